using Vaultbreaker.Game.Audio.Synthesis;

namespace Vaultbreaker.Game.Content.Sounds.Effects;

/// <summary>The plain hit of anything without a sound of its own: a neutral, soft tock, lighter than stone and rounder than wood.</summary>
public sealed class BaseImpact : SoundRecipe
{
    public override float Length => 0.12f;

    protected override void Render(Signal signal)
    {
        ToneSweep.Play(signal, 0f, WaveShape.Sine, 440f, 310f, 0.02f, 0.001f, 0.028f, 0.8f);
        NoiseBurst.Play(signal, 0f, FilterMode.BandPass, 1700f, 1200f, 1f, 0.0005f, 0.009f, 0.9f, 113);
    }
}
