namespace Vaultbreaker.Engine;

/// <summary>A sound object: a clip with volume, pitch and loop, played through the scene's audio device.</summary>
public sealed class AudioSource : Component
{
    public AudioClip? clip { get; set; }

    public float volume { get; set; } = 1f;

    public float pitch { get; set; } = 1f;

    public bool loop { get; set; }

    public bool mute { get; set; }

    /// <summary>Which of the player's volumes it follows besides the master volume.</summary>
    public AudioChannel channel { get; set; }

    /// <summary>Starts the clip each time the object is switched on.</summary>
    public bool playOnAwake { get; set; }

    public bool isPlaying => gameObject.scene.Audio.IsPlaying(this);

    public void Play() => gameObject.scene.Audio.Play(this);

    public void Stop() => gameObject.scene.Audio.Stop(this);

    public void PlayOneShot(AudioClip clip, float volumeScale = 1f) => gameObject.scene.Audio.PlayOneShot(this, clip, volumeScale);

    protected override void OnEnable()
    {
        if (playOnAwake && clip is not null)
            Play();
    }

    protected override void OnDisable() => Stop();
}
