using Vaultbreaker.Game.Audio.Synthesis;

namespace Vaultbreaker.Game.Content.Sounds.Effects;

/// <summary>A ball leaving the start point: a soft, short upward "pip", round enough to repeat thirty times a volley without tiring.</summary>
public sealed class BallLaunch : SoundRecipe
{
    public override float Length => 0.09f;

    protected override void Render(Signal signal)
    {
        ToneSweep.Play(signal, 0f, WaveShape.Sine, 520f, 980f, 0.045f, 0.004f, 0.022f, 0.8f);
        ToneSweep.Play(signal, 0f, WaveShape.Triangle, 1040f, 1960f, 0.045f, 0.004f, 0.012f, 0.12f);
    }
}
