using Vaultbreaker.Game.Audio.Synthesis;

namespace Vaultbreaker.Game.Content.Sounds.Effects;

/// <summary>A ball on a plank or a crate: the hollow, rounded knock of a wood block's few low modes, with a soft contact click.</summary>
public sealed class WoodenThud : SoundRecipe
{
    public override float Length => 0.2f;

    protected override void Render(Signal signal)
    {
        StruckModes.Play(signal, 0f, 196f, [1f, 2.52f, 4.13f, 6.8f], [1f, 0.45f, 0.22f, 0.08f], [0.06f, 0.035f, 0.02f, 0.01f], 0.8f);
        NoiseBurst.Play(signal, 0f, FilterMode.BandPass, 900f, 500f, 1f, 0.0005f, 0.008f, 1.2f, 23);
    }
}
