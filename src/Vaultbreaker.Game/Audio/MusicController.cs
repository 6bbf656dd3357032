using System.Collections;
using System.Collections.Concurrent;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Audio;

/// <summary>
/// Fades a music object's track in each time the object is switched on: silence for 2 s, then the track starts and
/// rises to its volume over 5 s, a step at each fixed step. The track is synthesised on a worker the first time it
/// is needed, so the frame never waits for it; should it not be ready after the 2 s, it starts when it is.
/// </summary>
public sealed class MusicController : Component
{
    public const float WaitBeforeStart = 2f;
    public const float FadeSeconds = 5f;
    public const int MostFadeSteps = 1000;

    private static readonly ConcurrentDictionary<string, Task<AudioClip?>> Tracks = new();

    public AudioSource? source;
    public float startingVolume;

    /// <summary>The resource path of the track's clip.</summary>
    public string? trackPath;

    private Task<AudioClip?>? track;
    private bool fading;
    private float fadeStartTime;
    private int fadeSteps;

    /// <summary>The track at the path, synthesised once on a worker however many objects or scenes ask for it.</summary>
    public static Task<AudioClip?> PrepareTrack(string path) => Tracks.GetOrAdd(path, static p => Task.Run(() => Resources.LoadSound(p)?.Synthesise()));

    protected override void Awake()
    {
        source = GetComponent<AudioSource>();
        startingVolume = source?.volume ?? 1f;
    }

    protected override void OnEnable()
    {
        fading = false;
        if (source is null)
            return;
        source.volume = 0f;
        source.Stop();
        PrepareTrack();
        StartCoroutine(StartTrackAfterWait());
    }

    protected override void FixedUpdate()
    {
        if (!fading || source is null)
            return;
        var elapsed = Time.time - fadeStartTime;
        source.volume = MathF.Min(startingVolume, startingVolume * (elapsed / FadeSeconds));
        fadeSteps++;
        if (fadeSteps >= MostFadeSteps || elapsed >= FadeSeconds)
            fading = false;
    }

    private void PrepareTrack()
    {
        if (track is null && trackPath is not null)
            track = PrepareTrack(trackPath);
    }

    private IEnumerator StartTrackAfterWait()
    {
        yield return new WaitForSeconds(WaitBeforeStart);
        while (track is { IsCompleted: false })
            yield return null;
        if (track is { IsCompletedSuccessfully: true, Result: { } clip })
            source!.clip = clip;
        source!.Play();
        fadeStartTime = Time.time;
        fadeSteps = 0;
        fading = true;
    }
}
