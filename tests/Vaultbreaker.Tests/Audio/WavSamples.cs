namespace Vaultbreaker.Tests.Audio;

/// <summary>A 16-bit PCM WAV file read back: its format and its samples from -1 to 1.</summary>
internal sealed record WavSamples(int Channels, int SampleRate, int BitsPerSample, float[] Samples)
{
    public static WavSamples Read(string path)
    {
        using var reader = new BinaryReader(File.OpenRead(path));
        Assert.Equal("RIFF", new string(reader.ReadChars(4)));
        reader.ReadInt32();
        Assert.Equal("WAVEfmt ", new string(reader.ReadChars(8)));
        reader.ReadInt32();
        reader.ReadInt16();
        int channels = reader.ReadInt16();
        var rate = reader.ReadInt32();
        reader.ReadInt32();
        reader.ReadInt16();
        int bits = reader.ReadInt16();
        Assert.Equal("data", new string(reader.ReadChars(4)));
        var samples = new float[reader.ReadInt32() / 2];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = reader.ReadInt16() / 32767f;
        return new WavSamples(channels, rate, bits, samples);
    }

    public float Peak => Samples.Max(MathF.Abs);

    public float Rms => MathF.Sqrt(Samples.Average(s => s * s));

    /// <summary>The root mean square of the loudest stretch of <paramref name="seconds"/>: how loud the sound is while it sounds.</summary>
    public float LoudestRms(float seconds)
    {
        var window = Math.Min(Samples.Length, (int)(seconds * SampleRate));
        var sum = 0.0;
        for (var i = 0; i < window; i++)
            sum += Samples[i] * Samples[i];
        var best = sum;
        for (var i = window; i < Samples.Length; i++)
        {
            sum += Samples[i] * Samples[i] - Samples[i - window] * Samples[i - window];
            best = Math.Max(best, sum);
        }
        return (float)Math.Sqrt(best / window);
    }
}
