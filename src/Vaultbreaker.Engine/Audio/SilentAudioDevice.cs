namespace Vaultbreaker.Engine;

/// <summary>Plays nothing but keeps the playing state a real device would report, by clip length and pitch.</summary>
public sealed class SilentAudioDevice : IAudioDevice
{
    private readonly Dictionary<AudioSource, double> endsAt = new();
    private readonly Func<double> clock;

    public SilentAudioDevice(Func<double>? clock = null) => this.clock = clock ?? (() => Scene.HasCurrent ? Scene.Current.Clock.unscaledTime : 0);

    /// <summary>How many clips <see cref="Played"/> holds at most; the older half goes when it is full.</summary>
    public const int PlayedKept = 4096;

    /// <summary>The most recent clips started, in order, for tests: a long headless run keeps only the last thousands.</summary>
    public List<string> Played { get; } = new();

    public void Play(AudioSource source)
    {
        if (source.clip is null)
            return;
        Remember(source.clip.name);
        endsAt[source] = source.loop ? double.PositiveInfinity : clock() + source.clip.length / Math.Max(0.01f, Math.Abs(source.pitch));
    }

    public void PlayOneShot(AudioSource source, AudioClip clip, float volumeScale) => Remember(clip.name);

    public void Stop(AudioSource source) => endsAt.Remove(source);

    public bool IsPlaying(AudioSource source) => endsAt.TryGetValue(source, out var end) && clock() < end;

    public void Update()
    {
    }

    private void Remember(string clip)
    {
        if (Played.Count >= PlayedKept)
            Played.RemoveRange(0, PlayedKept / 2);
        Played.Add(clip);
    }
}
