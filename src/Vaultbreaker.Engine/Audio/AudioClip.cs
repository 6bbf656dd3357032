namespace Vaultbreaker.Engine;

/// <summary>Mono PCM samples from -1 to 1 at a sample rate, made by a sound recipe.</summary>
public sealed class AudioClip
{
    public AudioClip(string name, float[] samples, int sampleRate)
    {
        this.name = name;
        Samples = samples;
        this.sampleRate = sampleRate;
    }

    public string name { get; }

    public float[] Samples { get; }

    public int sampleRate { get; }

    public float length => sampleRate == 0 ? 0f : (float)Samples.Length / sampleRate;
}
