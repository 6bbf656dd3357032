using Vaultbreaker.Game.Audio.Synthesis;

namespace Vaultbreaker.Game.Content.Sounds.Effects;

/// <summary>A ball on stone: a dry, low thock with a gritty crack on top, gone in a few hundredths of a second.</summary>
public sealed class StoneKnock : SoundRecipe
{
    public override float Length => 0.16f;

    protected override void Render(Signal signal)
    {
        ToneSweep.Play(signal, 0f, WaveShape.Sine, 290f, 150f, 0.03f, 0.001f, 0.03f, 0.7f);
        NoiseBurst.Play(signal, 0f, FilterMode.BandPass, 2600f, 1300f, 1.4f, 0.0008f, 0.016f, 1.6f, 11);
        StruckModes.Play(signal, 0f, 830f, [1f, 1.57f, 2.31f], [0.25f, 0.18f, 0.12f], [0.018f, 0.012f, 0.008f], 1f);
    }
}
