namespace Vaultbreaker.Engine;

/// <summary>Suspends a timed sequence for a number of seconds of game time; a wait of 0 still ends on a later frame.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) => this.seconds = seconds;

    public float seconds { get; }
}
