namespace Vaultbreaker.Engine;

/// <summary>The discarding log: diagnostic texts sent here are never shown.</summary>
public static class PrintWrapper
{
    public static void Print(string printText)
    {
    }
}
