namespace Vaultbreaker.Engine;

/// <summary>The discarding log: diagnostic texts sent here are never shown.</summary>
public static class PrintWrapper
{
    public static void Print(string printText)
    {
    }

    /// <summary>An interpolated text for the discarding log: it is never formatted, so code on hot paths can pass one without allocating.</summary>
    public static void Print(ref DiscardedText printText)
    {
    }
}
