using Vaultbreaker.Game.Audio.Synthesis;

namespace Vaultbreaker.Game.Content.Sounds.Effects;

/// <summary>A block striking the player's base: a heavy, saturated body blow with a crunch, meant to be felt as damage taken.</summary>
public sealed class BottomStrike : SoundRecipe
{
    public override float Length => 0.7f;

    protected override void Render(Signal signal)
    {
        ToneSweep.Play(signal, 0f, WaveShape.Sine, 100f, 44f, 0.16f, 0.002f, 0.16f, 1f);
        NoiseBurst.Play(signal, 0f, FilterMode.LowPass, 1100f, 180f, 0.9f, 0.002f, 0.1f, 0.9f, 131);
        NoiseBurst.Play(signal, 0.004f, FilterMode.BandPass, 1400f, 800f, 1.5f, 0.001f, 0.04f, 1.1f, 137);
        Saturation.Apply(signal, 1.8f);
        new Reverb(0.45f, 0.55f).Apply(signal, 0.2f);
    }
}
