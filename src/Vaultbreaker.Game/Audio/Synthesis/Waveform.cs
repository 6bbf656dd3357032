namespace Vaultbreaker.Game.Audio.Synthesis;

/// <summary>One period of the basic waveforms, by phase in cycles from 0 to 1; saw and square are band-limited with a polynomial step so high notes do not alias.</summary>
public static class Waveform
{
    private const int TableSize = 4096;

    // A table read with linear interpolation is several times faster than a sine call and off by less than a millionth.
    private static readonly float[] SineTable = Enumerable.Range(0, TableSize + 1).Select(i => MathF.Sin(MathF.Tau * i / TableSize)).ToArray();

    /// <summary>The sine of a phase from 0 to 1.</summary>
    public static float Sine(float phase)
    {
        var at = phase * TableSize;
        var index = (int)at;
        if ((uint)index >= TableSize)
            return MathF.Sin(MathF.Tau * phase);
        var low = SineTable[index];
        return low + (SineTable[index + 1] - low) * (at - index);
    }

    public static float Triangle(float phase) => 4f * MathF.Abs(phase - 0.5f) - 1f;

    public static float Saw(float phase, float step) => 2f * phase - 1f - PolyStep(phase, step);

    /// <summary>A pulse high for <paramref name="duty"/> of the period, moved down by its mean so that a narrow pulse sits centred on zero too.</summary>
    public static float Square(float phase, float step, float duty = 0.5f)
    {
        var value = phase < duty ? 1f : -1f;
        value += PolyStep(phase, step);
        var shifted = phase - duty;
        if (shifted < 0f)
            shifted += 1f;
        return value - PolyStep(shifted, step) - (2f * duty - 1f);
    }

    // The residual of a band-limited step at the wrap of the phase (polyBLEP).
    private static float PolyStep(float phase, float step)
    {
        if (phase < step)
        {
            var t = phase / step;
            return t + t - t * t - 1f;
        }
        if (phase > 1f - step)
        {
            var t = (phase - 1f) / step;
            return t * t + t + t + 1f;
        }
        return 0f;
    }
}
