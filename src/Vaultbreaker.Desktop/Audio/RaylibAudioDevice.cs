/*
 * Plays audio sources through raylib, from Open, which returns a silent device when none is ready,
 * to Dispose, which closes it. Play gives a source at most one voice: a looping stream, or an
 * alias of a sound loaded once per clip. PlayOneShot adds voices that may overlap and that Stop
 * does not reach. Update has to be called regularly: it copies volume, mute and pitch from the
 * sources to their voices, refills the loops and releases voices that have ended.
 */
using Raylib_cs;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Desktop.Audio;

/// <summary>Plays audio sources through the default sound device; each playing source has its own voice sharing its clip's samples, and looping sources stream their clip without a gap at the loop.</summary>
public sealed class RaylibAudioDevice : IAudioDevice, IDisposable
{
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
        // Walks a copy, because Stop removes entries from the dictionary during the loop.
        foreach (var (source, voice) in voices.ToArray())
        {
            Follow(voice, source);
            if (!Raylib.IsSoundPlaying(voice.Sound))
            {
                Stop(source);
            }
        }
        // One-shots keep the volume and pitch they started with, as their source is not stored.
        // The predicate also releases each voice it removes.
        oneShots.RemoveAll(voice =>
        {
            var finished = !Raylib.IsSoundPlaying(voice.Sound);
            if (finished)
            {
                Release(voice);
            }
            return finished;
        });
    }

    public void Dispose()
    {
        // Voices go before the clips' sounds, because an alias uses the sample data of its sound;
        // the device is closed last.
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
        Raylib.CloseAudioDevice();
    }

    private Voice Start(AudioClip clip, AudioSource source, float volumeScale)
    {
        // An alias shares the sound's samples but plays on its own, so one clip can be heard
        // several times at once.
        var voice = new Voice(Raylib.LoadSoundAlias(SoundOf(clip)), volumeScale);
        Follow(voice, source);
        Raylib.PlaySound(voice.Sound);
        return voice;
    }

    private static void Follow(Voice voice, AudioSource source)
    {
        // A source volume of 0.8 with a scale of 0.5 plays at 0.4; products above 1 are held at 1.
        Raylib.SetSoundVolume(voice.Sound, source.mute ? 0 : Math.Clamp(source.volume * voice.VolumeScale, 0, 1));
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

    private sealed record Voice(Sound Sound, float VolumeScale);
}
