namespace Vaultbreaker.Engine;

/// <summary>
/// A gentle peak limiter for a sound device's final mix: below <see cref="Threshold"/> it leaves the sound alone;
/// above it the level is bent smoothly towards <see cref="Ceiling"/>, which no sample passes, and the gain comes
/// back over about a fifth of a second, so a volley of thirty hits over the music is held under full scale
/// instead of clipping. The channels of a frame share one gain, so the picture does not shift sideways.
/// </summary>
public sealed class MixLimiter
{
    public const float Threshold = 0.8f;
    public const float Ceiling = 0.98f;
    private const float ReleaseSeconds = 0.2f;

    private readonly float release;
    private float gain = 1f;

    public MixLimiter(int sampleRate) => release = 1f - MathF.Exp(-1f / (ReleaseSeconds * Math.Max(1, sampleRate)));

    /// <summary>The gain the last frame was given: 1 when nothing was limited.</summary>
    public float gainNow => gain;

    /// <summary>Limits interleaved frames of <paramref name="channels"/> samples in place.</summary>
    public void Process(Span<float> interleaved, int channels)
    {
        for (var frame = 0; frame + channels <= interleaved.Length; frame += channels)
        {
            var samples = interleaved.Slice(frame, channels);
            var peak = 0f;
            foreach (var sample in samples)
                peak = MathF.Max(peak, MathF.Abs(sample));
            var wanted = peak > Threshold ? Bent(peak) / peak : 1f;
            gain = wanted < gain ? wanted : gain + (wanted - gain) * release;
            // The bend keeps every sample under the ceiling; the clamp only catches the rounding of a huge peak.
            for (var c = 0; c < channels; c++)
                samples[c] = Math.Clamp(samples[c] * gain, -Ceiling, Ceiling);
        }
    }

    /// <summary>The level a peak above the threshold is brought to: rising like the peak at first, never reaching the ceiling.</summary>
    public static float Bent(float peak) => Threshold + (Ceiling - Threshold) * MathF.Tanh((peak - Threshold) / (Ceiling - Threshold));
}
