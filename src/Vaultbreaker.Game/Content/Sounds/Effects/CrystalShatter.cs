using Vaultbreaker.Game.Audio.Synthesis;

namespace Vaultbreaker.Game.Content.Sounds.Effects;

/// <summary>A crystal block destroyed: a burst of many high glass tinks at random pitches, tumbling over a bright hiss in a small glassy room.</summary>
public sealed class CrystalShatter : SoundRecipe
{
    public override float Length => 0.8f;

    protected override void Render(Signal signal)
    {
        NoiseBurst.Play(signal, 0f, FilterMode.HighPass, 4500f, 3000f, 0.8f, 0.001f, 0.05f, 0.7f, 163);
        var shards = new NoiseSource(167);
        for (var k = 0; k < 20; k++)
        {
            var at = 0.3f * shards.NextUnit() * shards.NextUnit();
            var hz = shards.Range(2200f, 5600f);
            StruckModes.Play(signal, at, hz, [1f, 1.62f, 2.37f], [1f, 0.4f, 0.2f], [shards.Range(0.04f, 0.16f), 0.05f, 0.025f], 0.22f * (1f - at));
        }
        new Reverb(0.35f, 0.2f).Apply(signal, 0.3f);
    }
}
