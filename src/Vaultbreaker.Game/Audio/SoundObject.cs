using Vaultbreaker.Engine;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Game.Audio;

/// <summary>
/// A sound effect's own object: each request plays its clip at a random volume (and pitch, if it varies), and a
/// request within 0.08 s of the last start is dropped, so a volley hitting stone gives a bounded number of restarts.
/// </summary>
public sealed class SoundObject : Component
{
    public const float ShortestRestart = 0.08f;

    /// <summary>Each play takes off a random part of the volume, up to this share of it.</summary>
    public const float VolumeVariation = 0.5f;

    public bool pitchIsVariable;
    public float timeSinceLastActivation;
    public AudioSource? audioSource;
    public bool isAwake;
    public float baseVolume;
    public float basePitch;

    public void PlayAttachedSound() => PlayAttachedSound(GameRandom.Shared);

    /// <summary>Plays the clip with its volume and pitch varied by <paramref name="random"/>, drawn whether or not sound is on.</summary>
    public void PlayAttachedSound(GameRandom random)
    {
        if (!isAwake)
            SetUp();
        audioSource!.volume = baseVolume * (1f - VolumeVariation * random.value);
        if (pitchIsVariable)
            audioSource.pitch = basePitch * (0.875f + 0.25f * random.value);
        if (!Singleton<GameData>.Instance!.sounIsOn)
            return;
        if (gameObject.activeSelf)
        {
            if (timeSinceLastActivation <= ShortestRestart)
                return;
            gameObject.SetActive(false);
        }
        gameObject.SetActive(true);
        timeSinceLastActivation = 0f;
    }

    protected override void Awake()
    {
        if (!isAwake)
            SetUp();
    }

    protected override void Update() => timeSinceLastActivation += Time.deltaTime;

    private void SetUp()
    {
        audioSource = GetComponent<AudioSource>();
        baseVolume = audioSource?.volume ?? 1f;
        basePitch = audioSource?.pitch ?? 1f;
        timeSinceLastActivation = 0f;
        isAwake = true;
    }
}
