using Vaultbreaker.Game.Audio.Synthesis;

namespace Vaultbreaker.Game.Content.Sounds.Effects;

/// <summary>A ball on crystal: a clear, high glass tink, purer and shorter than gold, over a tiny click.</summary>
public sealed class GlassTink : SoundRecipe
{
    public override float Length => 0.35f;

    protected override void Render(Signal signal)
    {
        StruckModes.Play(signal, 0f, 2960f, [1f, 1.59f, 2.14f, 2.92f], [1f, 0.4f, 0.3f, 0.12f], [0.15f, 0.08f, 0.05f, 0.03f], 0.5f);
        NoiseBurst.Play(signal, 0f, FilterMode.HighPass, 5000f, 5000f, 0.7f, 0.0002f, 0.002f, 0.4f, 41);
    }
}
