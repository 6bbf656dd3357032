namespace Vaultbreaker.Game.Audio.Mix;

/// <summary>
/// What a listener's meter says of one clip: its length, its highest sample, its offset from zero (the mean sample),
/// its loudness, and for a loop how the join compares with the steps around it.
/// </summary>
/// <param name="loudness">K-weighted loudness in LUFS: of the loudest <see cref="SoundingWindow"/> seconds for a one-shot (how loud it is while it sounds), of the whole clip for a loop.</param>
/// <param name="joinStep">For a loop, the step from its last sample to its first, over the largest step among the samples around the join (above 1 is a jump); 0 for a one-shot.</param>
public sealed record ClipMeasurement(string name, float seconds, float peak, float dcOffset, float loudness, float joinStep)
{
    public const float SoundingWindow = 0.1f;
    public const float Silence = -120f;
    private const int SamplesAroundTheJoin = 200;

    public static ClipMeasurement Of(string name, float[] samples, int sampleRate, bool loops)
    {
        var weighted = Weighted(samples, sampleRate);
        var loudness = loops ? Lufs(MeanSquare(weighted, 0, weighted.Length)) : Lufs(LoudestMeanSquare(weighted, (int)(SoundingWindow * sampleRate)));
        return new ClipMeasurement(name, (float)samples.Length / sampleRate, Peak(samples), Mean(samples), loudness, loops ? JoinStep(samples) : 0f);
    }

    /// <summary>Loudness in LUFS of a mean square of K-weighted samples.</summary>
    public static float Lufs(double meanSquare) => meanSquare <= 0 ? Silence : (float)(-0.691 + 10 * Math.Log10(meanSquare));

    /// <summary>Loudness in LUFS of a stretch of K-weighted samples.</summary>
    public static float Lufs(float[] weighted, int start, int count) => Lufs(MeanSquare(weighted, start, count));

    public static float Db(float gain) => gain <= 0f ? Silence : 20f * MathF.Log10(gain);

    public static float[] Weighted(float[] samples, int sampleRate)
    {
        var filter = new KWeighting(sampleRate);
        var weighted = new float[samples.Length];
        for (var i = 0; i < samples.Length; i++)
            weighted[i] = filter.Next(samples[i]);
        return weighted;
    }

    private static double MeanSquare(float[] samples, int start, int count)
    {
        var sum = 0.0;
        var end = Math.Min(samples.Length, start + count);
        for (var i = Math.Max(0, start); i < end; i++)
            sum += (double)samples[i] * samples[i];
        return end > start ? sum / (end - start) : 0;
    }

    private static double LoudestMeanSquare(float[] samples, int window)
    {
        window = Math.Clamp(window, 1, Math.Max(1, samples.Length));
        var sum = 0.0;
        for (var i = 0; i < Math.Min(window, samples.Length); i++)
            sum += (double)samples[i] * samples[i];
        var best = sum;
        for (var i = window; i < samples.Length; i++)
        {
            sum += (double)samples[i] * samples[i] - (double)samples[i - window] * samples[i - window];
            best = Math.Max(best, sum);
        }
        return best / window;
    }

    private static float Peak(float[] samples)
    {
        var peak = 0f;
        foreach (var sample in samples)
            peak = MathF.Max(peak, MathF.Abs(sample));
        return peak;
    }

    private static float Mean(float[] samples)
    {
        var sum = 0.0;
        foreach (var sample in samples)
            sum += sample;
        return samples.Length == 0 ? 0f : (float)(sum / samples.Length);
    }

    private static float JoinStep(float[] samples)
    {
        if (samples.Length < 4 * SamplesAroundTheJoin)
            return 0f;
        var largest = 0f;
        for (var i = 1; i < SamplesAroundTheJoin; i++)
        {
            largest = MathF.Max(largest, MathF.Abs(samples[i] - samples[i - 1]));
            largest = MathF.Max(largest, MathF.Abs(samples[^i] - samples[^(i + 1)]));
        }
        var join = MathF.Abs(samples[0] - samples[^1]);
        return largest > 0f ? join / largest : join > 0f ? float.PositiveInfinity : 0f;
    }
}
