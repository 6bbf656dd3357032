using Vaultbreaker.Game.Audio.Synthesis;

namespace Vaultbreaker.Game.Content.Sounds.Effects;

/// <summary>A ball bursting: a bubble-like pop, a sine jumping up in pitch in a few milliseconds, with a fizz of high noise.</summary>
public sealed class BallPop : SoundRecipe
{
    public override float Length => 0.12f;

    protected override void Render(Signal signal)
    {
        ToneSweep.Play(signal, 0f, WaveShape.Sine, 360f, 1500f, 0.028f, 0.001f, 0.02f, 0.9f);
        NoiseBurst.Play(signal, 0.002f, FilterMode.HighPass, 3500f, 3500f, 0.7f, 0.0005f, 0.012f, 0.35f, 107);
    }
}
