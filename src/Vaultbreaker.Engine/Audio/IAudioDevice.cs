namespace Vaultbreaker.Engine;

/// <summary>Where audio sources play: the desktop's sound device, or silence.</summary>
public interface IAudioDevice
{
    void Play(AudioSource source);

    void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale);

    void Stop(AudioSource source);

    bool IsPlaying(AudioSource source);

    /// <summary>Called once a frame to follow volume, pitch and mute changes and to release finished voices.</summary>
    void Update();
}
