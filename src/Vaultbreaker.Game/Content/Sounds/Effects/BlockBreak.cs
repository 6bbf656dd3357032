using Vaultbreaker.Game.Audio.Synthesis;

namespace Vaultbreaker.Game.Content.Sounds.Effects;

/// <summary>A block destroyed: a sharp crack, a low thud of the mass giving way, then a short rattle of falling debris.</summary>
public sealed class BlockBreak : SoundRecipe
{
    public override float Length => 0.45f;

    protected override void Render(Signal signal)
    {
        NoiseBurst.Play(signal, 0f, FilterMode.BandPass, 3000f, 1500f, 1.1f, 0.0005f, 0.014f, 1.6f, 139);
        ToneSweep.Play(signal, 0f, WaveShape.Sine, 190f, 90f, 0.06f, 0.002f, 0.05f, 0.6f);
        var debris = new NoiseSource(149);
        for (var k = 0; k < 16; k++)
        {
            var at = 0.02f + 0.3f * debris.NextUnit();
            var hz = debris.Range(700f, 3400f);
            NoiseBurst.Play(signal, at, FilterMode.BandPass, hz, hz * 0.8f, 3f, 0.0005f, debris.Range(0.006f, 0.018f), 0.9f * (1f - 2f * at), 150 + k);
        }
    }
}
