/*
 * Writes a 44-byte RIFF header and then each sample as two bytes, with Write passing the floats
 * through ToPcm.
 */
using System.Text;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Audio;

/// <summary>Writes a clip as a mono 16-bit PCM WAV file.</summary>
public static class WavFile
{
    public static void Write(string path, AudioClip clip)
    {
        using var stream = File.Create(path);
        using var writer = new BinaryWriter(stream, Encoding.ASCII);
        var dataBytes = clip.Samples.Length * 2;
        writer.Write("RIFF"u8);
        // The RIFF size leaves out the first 8 bytes: 100 samples give 200 data bytes and 236
        // here.
        writer.Write(36 + dataBytes);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)1);
        writer.Write(clip.sampleRate);
        writer.Write(clip.sampleRate * 2);
        writer.Write((short)2);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(dataBytes);
        foreach (var sample in clip.Samples)
            writer.Write(ToPcm(sample));
    }

    /// <summary>
    /// Clamping first keeps the cast from overflowing; 1 gives 32767 and -1 gives -32767.
    /// </summary>
    public static short ToPcm(float sample) => (short)MathF.Round(Math.Clamp(sample, -1f, 1f) * short.MaxValue);
}
