using Raylib_cs;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;

namespace Vaultbreaker.Desktop.Audio;

/// <summary>
/// A looping clip streamed to the device in chunks that run on from the clip's end straight into its start, so the
/// loop has no gap; a sound restarted at its end would leave one of up to a frame.
/// </summary>
public sealed class LoopingVoice : IDisposable
{
    // A chunk of this many frames lasts 0.19 s at 44.1 kHz: far more than a frame, so the device never runs dry.
    private const int ChunkFrames = 8192;

    private readonly float[] samples;
    private readonly short[] chunk = new short[ChunkFrames];
    private readonly AudioStream stream;
    private int position;

    public LoopingVoice(AudioClip clip)
    {
        samples = clip.Samples;
        Raylib.SetAudioStreamBufferSizeDefault(ChunkFrames);
        stream = Raylib.LoadAudioStream((uint)Math.Max(1, clip.sampleRate), 16, 1);
        Refill();
        Raylib.PlayAudioStream(stream);
    }

    public void Follow(AudioSource source)
    {
        Raylib.SetAudioStreamVolume(stream, source.gameObject.scene.Mix.VolumeOf(source));
        Raylib.SetAudioStreamPitch(stream, Math.Max(0.01f, source.pitch));
    }

    /// <summary>Hands the device the next chunks of the loop as it finishes the ones it has (it holds two).</summary>
    public void Refill()
    {
        for (var chunks = 0; chunks < 2 && Raylib.IsAudioStreamProcessed(stream); chunks++)
            Feed();
    }

    public void Dispose()
    {
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
    }

    private unsafe void Feed()
    {
        for (var i = 0; i < ChunkFrames; i++)
        {
            chunk[i] = WavFile.ToPcm(samples[position]);
            position = position + 1 == samples.Length ? 0 : position + 1;
        }
        fixed (short* data = chunk)
            Raylib.UpdateAudioStream(stream, data, ChunkFrames);
    }
}
