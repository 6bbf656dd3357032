using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Desktop.Audio;

/// <summary>
/// Plays audio sources through the default sound device at the volumes of their scene's mix; each playing source has
/// its own voice sharing its clip's samples, looping sources stream their clip without a gap at the loop, and the
/// device's final mix goes through a gentle limiter, so no pile of hits clips.
/// </summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
    // Raylib mixes in 32-bit floats, two channels a frame, at the device's own rate: most devices run at 48 kHz,
    // and at another rate only the limiter's release is a little longer or shorter.
    private const int MixChannels = 2;
    private const int MixRate = 48000;

    private static readonly MixLimiter Limiter = new(MixRate);

    private readonly Dictionary<AudioClip, Sound> clips = [];
    private readonly Dictionary<AudioSource, Voice> voices = [];
    private readonly List<Voice> oneShots = [];
    private readonly Dictionary<AudioSource, LoopingVoice> loops = [];

    private RaylibAudioDevice()
    {
    }

    /// <summary>The default device, or silence with one log line when there is none.</summary>
    public static IAudioDevice Open(Action<string> log)
    {
        // Raylib's own warning and ALSA's lines are replaced by the one line below.
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        QuietNativeErrors.Run(Raylib.InitAudioDevice);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        if (Raylib.IsAudioDeviceReady())
        {
            AttachLimiter();
            return new RaylibAudioDevice();
        }
        log("No audio device found: the game runs without sound.");
        return new SilentAudioDevice();
    }

    public void Play(AudioSource source)
    {
        // Playing again restarts the source. The old voice is stopped even when the clip is
        // missing or empty, which leaves the source silent.
        Stop(source);
        if (source.clip is not { Samples.Length: > 0 } clip)
        {
            return;
        }
        if (source.loop)
        {
            var loop = new LoopingVoice(clip);
            loop.Follow(source);
            loops[source] = loop;
        }
        else
        {
            voices[source] = Start(clip, source, 1);
        }
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale)
    {
        if (clip.Samples.Length > 0)
        {
            oneShots.Add(Start(clip, source, volumeScale));
        }
    }

    public void Stop(AudioSource source)
    {
        if (voices.Remove(source, out var voice))
        {
            Release(voice);
        }
        if (loops.Remove(source, out var loop))
        {
            loop.Dispose();
        }
    }

    /// <summary>
    /// A loop counts as playing until it is stopped, without asking the device.
    /// </summary>
    public bool IsPlaying(AudioSource source) =>
        loops.ContainsKey(source) || (voices.TryGetValue(source, out var voice) && Raylib.IsSoundPlaying(voice.Sound));

    public void Update()
    {
        foreach (var (source, loop) in loops)
        {
            loop.Follow(source);
            loop.Refill();
        }
        foreach (var (source, voice) in voices.ToArray())
        {
            Follow(voice, source);
            if (!Raylib.IsSoundPlaying(voice.Sound))
            {
                Stop(source);
            }
        }
        oneShots.RemoveAll(voice =>
        {
            var finished = !Raylib.IsSoundPlaying(voice.Sound);
            if (finished)
            {
                Release(voice);
            }
            else
            {
                Follow(voice, voice.Source);
            }
            return finished;
        });
    }

    public void Dispose()
    {
        foreach (var voice in voices.Values.Concat(oneShots))
        {
            Release(voice);
        }
        foreach (var loop in loops.Values)
        {
            loop.Dispose();
        }
        voices.Clear();
        oneShots.Clear();
        loops.Clear();
        foreach (var sound in clips.Values)
        {
            Raylib.UnloadSound(sound);
        }
        clips.Clear();
        DetachLimiter();
        Raylib.CloseAudioDevice();
    }

    private static unsafe void AttachLimiter() => Raylib.AttachAudioMixedProcessor(&LimitFinalMix);

    private static unsafe void DetachLimiter() => Raylib.DetachAudioMixedProcessor(&LimitFinalMix);

    // Called by the device's thread with each buffer of the final mix, after every voice is added in.
    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static unsafe void LimitFinalMix(void* buffer, uint frames) =>
        Limiter.Process(new Span<float>(buffer, (int)frames * MixChannels), MixChannels);

    private Voice Start(AudioClip clip, AudioSource source, float volumeScale)
    {
        var voice = new Voice(Raylib.LoadSoundAlias(SoundOf(clip)), source, volumeScale);
        Follow(voice, source);
        Raylib.PlaySound(voice.Sound);
        return voice;
    }

    private static void Follow(Voice voice, AudioSource source)
    {
        Raylib.SetSoundVolume(voice.Sound, source.gameObject.scene.Mix.VolumeOf(source, voice.VolumeScale));
        Raylib.SetSoundPitch(voice.Sound, Math.Max(0.01f, source.pitch));
    }

    private static void Release(Voice voice)
    {
        Raylib.StopSound(voice.Sound);
        Raylib.UnloadSoundAlias(voice.Sound);
    }

    private unsafe Sound SoundOf(AudioClip clip)
    {
        if (clips.TryGetValue(clip, out var loaded))
        {
            return loaded;
        }
        // Samples are clamped before they are scaled to 16 bits, so 1.5 becomes 32767 and does not
        // overflow.
        var samples = clip.Samples.Select(s => (short)(Math.Clamp(s, -1f, 1f) * short.MaxValue)).ToArray();
        Sound sound;
        // The array is pinned just for this call, since raylib copies the wave into a buffer of
        // its own.
        fixed (short* data = samples)
        {
            var wave = new Wave { SampleCount = (uint)samples.Length, SampleRate = (uint)Math.Max(1, clip.sampleRate), SampleSize = 16, Channels = 1, Data = data };
            sound = Raylib.LoadSoundFromWave(wave);
        }
        clips[clip] = sound;
        return sound;
    }

    private sealed record Voice(Sound Sound, AudioSource Source, float VolumeScale);
}
