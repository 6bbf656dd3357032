namespace Vaultbreaker.Engine;

/// <summary>Suspends a timed sequence until the next frame (the same as yielding null).</summary>
public sealed class WaitForNextFrame
{
    public static readonly WaitForNextFrame Instance = new();
}
