namespace Vaultbreaker.Engine;

/// <summary>
/// The player's volumes over everything a scene plays: a master volume and one for each channel, each from 0 to 1.
/// A sound device asks it for every voice's volume each frame, so a change is heard at once.
/// </summary>
public sealed class AudioMix
{
    private float masterVolume = 1f;
    private float musicVolume = 1f;
    private float effectsVolume = 1f;

    public float master
    {
        get => masterVolume;
        set => masterVolume = Math.Clamp(value, 0f, 1f);
    }

    public float music
    {
        get => musicVolume;
        set => musicVolume = Math.Clamp(value, 0f, 1f);
    }

    public float effects
    {
        get => effectsVolume;
        set => effectsVolume = Math.Clamp(value, 0f, 1f);
    }

    public float GainOf(AudioChannel channel) => master * (channel == AudioChannel.Music ? music : effects);

    /// <summary>The volume a voice of the source is played at, from 0 to 1: its own volume times <paramref name="scale"/> and the mix's volumes; 0 when muted.</summary>
    public float VolumeOf(AudioSource source, float scale = 1f) =>
        source.mute ? 0f : Math.Clamp(source.volume * scale * GainOf(source.channel), 0f, 1f);
}
