namespace Vaultbreaker.Game.Audio.Synthesis;

/// <summary>Mono samples a recipe adds its voices into. A looping signal wraps what is added past its end around to its start, so note tails cross the loop point as they would in a repeat.</summary>
public sealed class Signal
{
    public const int Rate = 44100;

    public Signal(float seconds, bool loops = false)
    {
        Samples = new float[LengthOf(seconds)];
        Loops = loops;
    }

    public float[] Samples { get; }

    public int Length => Samples.Length;

    public bool Loops { get; }

    public static int LengthOf(float seconds) => (int)MathF.Round(seconds * Rate);

    public static int IndexOf(float seconds) => (int)MathF.Round(seconds * Rate);

    public void Add(int index, float value)
    {
        if ((uint)index < (uint)Samples.Length)
        {
            Samples[index] += value;
            return;
        }
        // Past either end a looping signal wraps; a one-shot drops what falls outside it.
        if (!Loops)
            return;
        index %= Samples.Length;
        if (index < 0)
            index += Samples.Length;
        Samples[index] += value;
    }

    public float Peak()
    {
        var peak = 0f;
        foreach (var sample in Samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }

    public void Scale(float gain)
    {
        for (var i = 0; i < Samples.Length; i++)
            Samples[i] *= gain;
    }

    public void NormalizeTo(float peak)
    {
        var current = Peak();
        if (current > 0f)
            Scale(peak / current);
    }

    /// <summary>Brings a one-shot's last moments down to silence, so that its end is no click.</summary>
    public void FadeOutEnd(float seconds)
    {
        var count = Math.Min(Samples.Length, LengthOf(seconds));
        for (var i = 0; i < count; i++)
            Samples[Samples.Length - 1 - i] *= (float)i / count;
    }

    /// <summary>Rounds a one-shot's first samples in, so that a sound starting loud does not click.</summary>
    public void FadeInStart(float seconds)
    {
        var count = Math.Min(Samples.Length, LengthOf(seconds));
        for (var i = 0; i < count; i++)
            Samples[i] *= (float)i / count;
    }
}
