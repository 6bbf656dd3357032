namespace Vaultbreaker.Engine;

/// <summary>
/// Mono PCM samples from -1 to 1 at a sample rate, made by a sound recipe. A clip may be made before its samples: its
/// length is known from its sample count, and the samples are synthesised on first use, so a silent device (headless
/// runs) never pays for them.
/// </summary>
public sealed class AudioClip
{
    private readonly Lazy<float[]> samples;

    public AudioClip(string name, float[] samples, int sampleRate)
    {
        this.name = name;
        this.samples = new Lazy<float[]>(samples);
        sampleCount = samples.Length;
        this.sampleRate = sampleRate;
    }

    /// <param name="synthesise">Makes exactly <paramref name="sampleCount"/> samples; called once, on first use, from whichever thread asks first.</param>
    public AudioClip(string name, int sampleCount, int sampleRate, Func<float[]> synthesise)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(sampleCount);
        this.name = name;
        this.sampleCount = sampleCount;
        this.sampleRate = sampleRate;
        samples = new Lazy<float[]>(() => Checked(synthesise()), LazyThreadSafetyMode.ExecutionAndPublication);
    }

    public string name { get; }

    /// <summary>The samples, synthesised now if they were not yet.</summary>
    public float[] Samples => samples.Value;

    public int sampleCount { get; }

    public int sampleRate { get; }

    public bool isSynthesised => samples.IsValueCreated;

    public float length => sampleRate == 0 ? 0f : (float)sampleCount / sampleRate;

    /// <summary>Makes the samples now, for players that must not wait for them at their first play.</summary>
    public AudioClip Synthesise()
    {
        _ = samples.Value;
        return this;
    }

    private float[] Checked(float[] made) => made.Length == sampleCount
        ? made
        : throw new InvalidOperationException($"The sound '{name}' was announced with {sampleCount} samples but its recipe made {made.Length}.");
}
