namespace Vaultbreaker.Engine;

/// <summary>Suspends a timed sequence until after the next fixed step.</summary>
public sealed class WaitForFixedUpdate
{
    public static readonly WaitForFixedUpdate Instance = new();
}
