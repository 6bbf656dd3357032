using System.Runtime.CompilerServices;

namespace Vaultbreaker.Engine;

/// <summary>The interpolated-text handler of the discarding log: it declines every part, so the text is never built.</summary>
[InterpolatedStringHandler]
public readonly struct DiscardedText
{
    public DiscardedText(int literalLength, int formattedCount, out bool shouldAppend) => shouldAppend = false;

    public void AppendLiteral(string literal)
    {
    }

    public void AppendFormatted<T>(T value)
    {
    }
}
