using Vaultbreaker.Game.Audio.Synthesis;

namespace Vaultbreaker.Game.Content.Sounds.Effects;

/// <summary>A ball on the dungeon's walls, top blocks or door: a deeper, duller knock than a stone block, the sound of a thick wall.</summary>
public sealed class BorderKnock : SoundRecipe
{
    public override float Length => 0.14f;

    protected override void Render(Signal signal)
    {
        ToneSweep.Play(signal, 0f, WaveShape.Sine, 170f, 105f, 0.035f, 0.001f, 0.035f, 0.8f);
        NoiseBurst.Play(signal, 0f, FilterMode.BandPass, 950f, 600f, 1.3f, 0.0008f, 0.015f, 1.3f, 127);
        StruckModes.Play(signal, 0f, 510f, [1f, 1.73f], [0.2f, 0.1f], [0.02f, 0.012f], 1f);
    }
}
