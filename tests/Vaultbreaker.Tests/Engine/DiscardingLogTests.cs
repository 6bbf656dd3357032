/*
 * Checks that PrintWrapper.Print discards its text, leaving the log empty and spending no memory
 * on interpolated strings.
 */
using Vaultbreaker.Engine;

namespace Vaultbreaker.Tests.Engine;

public sealed class DiscardingLogTests
{
    [Fact]
    public void AnInterpolatedTextIsNeverFormattedSoItAllocatesNothing()
    {
        var value = 1.25f;
        // The first call is made before the measurement so that one-time costs of running it are
        // not counted.
        PrintWrapper.Print($"warm up {value}, {value}");

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            PrintWrapper.Print($"WARNING: enter point = {value + i}, {value - i}");

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Fact]
    public void TheTextIsNotShownInTheLog()
    {
        using var log = Log.Capture();

        PrintWrapper.Print("plain text");
        PrintWrapper.Print($"interpolated {42}");

        Assert.Empty(log.Lines);
    }
}
