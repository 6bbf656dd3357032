namespace Vaultbreaker.Engine;

/// <summary>Suspends a timed sequence until the end of the current frame, after rendering.</summary>
public sealed class WaitForEndOfFrame
{
    public static readonly WaitForEndOfFrame Instance = new();
}
