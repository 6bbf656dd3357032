namespace Vaultbreaker.Engine;

/// <summary>The legacy clip player: plays a clip by name once (or looping) and can stop it.</summary>
public sealed class LegacyAnimation : Component
{
    private ClipSamplers? samplers;
    private ClipSampler? sampler;

    /// <summary>Clip played when the object is shown, if any.</summary>
    public string? playAutomatically { get; set; }

    private string? builtPlayAutomatically;

    public bool isPlaying => sampler is { finished: false };

    public string? currentClip => sampler?.clip.name;

    public bool IsPlaying(string clipName) => isPlaying && sampler!.clip.name == clipName;

    /// <summary>Starts the clip from its beginning; false (and a log line) when no clip has that name.</summary>
    public bool Play(string clipName)
    {
        var played = (samplers ??= new ClipSamplers()).Restart(gameObject, clipName);
        if (played is null)
        {
            Log.Warning($"The animation state {clipName} could not be played because it couldn't be found!");
            return false;
        }

        sampler = played;
        SetLateUpdateNeeded(true);
        return true;
    }

    public void Stop()
    {
        sampler = null;
        SetLateUpdateNeeded(false);
    }

    protected internal override bool canBeReused => true;

    protected internal override void RememberBuiltState() => builtPlayAutomatically = playAutomatically;

    /// <summary>A reused player has played nothing, as a fresh one; the samplers of its last life wait to be played again.</summary>
    protected internal override void RestoreBuiltState()
    {
        playAutomatically = builtPlayAutomatically;
        sampler = null;
        samplers?.ForgetPlays();
    }

    protected override void OnEnable()
    {
        if (playAutomatically is not null)
            Play(playAutomatically);
    }

    protected override void Awake() => SetLateUpdateNeeded(isPlaying);

    protected override void LateUpdate()
    {
        sampler?.Advance(Time.deltaTime);
        SetLateUpdateNeeded(isPlaying);
    }
}
