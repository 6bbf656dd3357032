using Vaultbreaker.Game.Audio.Synthesis;

namespace Vaultbreaker.Game.Content.Sounds.Effects;

/// <summary>A bomb: a deep sub thump under a roar of noise whose filter closes as it dies away, sprinkled with debris crackle, saturated and echoing in the vault.</summary>
public sealed class BombBlast : SoundRecipe
{
    public override float Length => 1.1f;

    protected override void Render(Signal signal)
    {
        ToneSweep.Play(signal, 0f, WaveShape.Sine, 120f, 36f, 0.3f, 0.002f, 0.22f, 1f);
        NoiseBurst.Play(signal, 0f, FilterMode.LowPass, 4200f, 110f, 0.9f, 0.002f, 0.2f, 1.1f, 61);
        var crackle = new NoiseSource(67);
        for (var k = 0; k < 14; k++)
        {
            var at = 0.02f + 0.4f * crackle.NextUnit() * crackle.NextUnit();
            NoiseBurst.Play(signal, at, FilterMode.BandPass, crackle.Range(900f, 2600f), 700f, 2f, 0.0005f, 0.006f, 0.6f * (1f - at), 70 + k);
        }
        Saturation.Apply(signal, 2.2f);
        new Reverb(0.6f, 0.5f).Apply(signal, 0.25f);
    }
}
