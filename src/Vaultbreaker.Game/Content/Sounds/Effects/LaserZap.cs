using Vaultbreaker.Game.Audio.Synthesis;

namespace Vaultbreaker.Game.Content.Sounds.Effects;

/// <summary>A laser block firing: a classic zap, a bright square wave diving from a whistle to a buzz, doubled by a slightly detuned saw.</summary>
public sealed class LaserZap : SoundRecipe
{
    public override float Length => 0.3f;

    protected override void Render(Signal signal)
    {
        ToneSweep.Play(signal, 0f, WaveShape.Square, 2600f, 240f, 0.2f, 0.002f, 0.09f, 0.45f);
        ToneSweep.Play(signal, 0f, WaveShape.Saw, 2650f, 250f, 0.22f, 0.002f, 0.08f, 0.3f);
        ToneSweep.Play(signal, 0f, WaveShape.Sine, 5200f, 480f, 0.12f, 0.001f, 0.04f, 0.25f);
    }
}
