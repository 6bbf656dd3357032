using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio.Synthesis;

namespace Vaultbreaker.Game.Content.Sounds;

/// <summary>How one clip is synthesised: its exact length, whether it loops, the peak it is brought to, and the voices it is made of.</summary>
public abstract class SoundRecipe
{
    /// <summary>Seconds of the clip; the rendered clip has exactly this many samples at <see cref="Signal.Rate"/>.</summary>
    public abstract float Length { get; }

    public virtual bool Loops => false;

    /// <summary>The loudest sample of the finished clip, from 0 to 1; effects leave headroom, music sits well below them.</summary>
    public virtual float Peak => 0.85f;

    public int SampleCount => Signal.LengthOf(Length);

    /// <summary>The clip, whose samples are synthesised when they are first asked for.</summary>
    public AudioClip Make(string name) => new(name, SampleCount, Signal.Rate, Synthesise);

    private float[] Synthesise()
    {
        var signal = new Signal(Length, Loops);
        Render(signal);
        Centring.Apply(signal);
        signal.NormalizeTo(Peak);
        if (!Loops)
        {
            signal.FadeInStart(0.0005f);
            signal.FadeOutEnd(0.015f);
        }
        return signal.Samples;
    }

    protected abstract void Render(Signal signal);
}
