using Vaultbreaker.Game.Audio.Synthesis;

namespace Vaultbreaker.Game.Content.Sounds.Effects;

/// <summary>Burning damage: a soft whoomp of noise whose band opens as the flame catches, over a low puff, then a few crackles of embers.</summary>
public sealed class FirePuff : SoundRecipe
{
    public override float Length => 0.55f;

    protected override void Render(Signal signal)
    {
        NoiseBurst.Play(signal, 0f, FilterMode.BandPass, 350f, 1600f, 0.8f, 0.035f, 0.09f, 1.6f, 83);
        ToneSweep.Play(signal, 0f, WaveShape.Sine, 110f, 70f, 0.1f, 0.01f, 0.07f, 0.5f);
        var embers = new NoiseSource(89);
        for (var k = 0; k < 9; k++)
        {
            var at = 0.06f + 0.36f * embers.NextUnit();
            NoiseBurst.Play(signal, at, FilterMode.HighPass, 2500f, 2500f, 0.7f, 0.0002f, 0.0025f, 0.7f * (1f - at), 90 + k);
        }
    }
}
