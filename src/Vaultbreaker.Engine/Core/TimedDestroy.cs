namespace Vaultbreaker.Engine;

/// <summary>Destroys its object a number of seconds of game time after it was last shown: for short-lived effects nothing else removes.</summary>
[ReadsNoLooks]
public sealed class TimedDestroy : Component
{
    private float shownFor;

    public float seconds { get; set; } = 1f;

    private float builtSeconds;

    protected internal override bool canBeReused => true;

    protected internal override void RememberBuiltState() => builtSeconds = seconds;

    protected internal override void RestoreBuiltState()
    {
        seconds = builtSeconds;
        shownFor = 0f;
    }

    protected override void OnEnable() => shownFor = 0f;

    protected override void Update()
    {
        shownFor += Time.deltaTime;
        if (shownFor >= seconds)
            GameObject.Destroy(gameObject);
    }
}
