/*
 * Checks the timing summary that FrameStats writes as JSON after being told, for each frame, first
 * the drawing and rendering times and then the whole frame's time.
 */
using Vaultbreaker.Desktop.Hosting;

namespace Vaultbreaker.Tests.Desktop;

public sealed class FrameStatsSumUpFrames
{
    [Fact]
    public void AFramesWorkIsItsUpdateAndDrawingTogetherNotTheWorstOfEach()
    {
        var stats = new FrameStats();
        // (drawing, rendering with the hand-over to the window, the whole frame) in milliseconds.
        foreach (var (drawing, rendering, frame) in new[] { (3.0, 3.5, 4.0), (0.5, 1.0, 4.0), (1.0, 1.0, 2.0) })
        {
            stats.Rendered(TimeSpan.FromMilliseconds(drawing), TimeSpan.FromMilliseconds(rendering));
            stats.Ran(TimeSpan.FromMilliseconds(frame));
        }

        // Update is the frame less rendering: 0.5, 3 and 1. Adding drawing per frame gives 3.5,
        // 3.5 and 2, so the maximum is 3.5, not 3 + 3.
        Assert.Equal(
            "{\"frames\":3,\"updateMs\":{\"median\":1,\"p99\":3,\"max\":3},\"drawMs\":{\"median\":1,\"p99\":3,\"max\":3},"
            + "\"frameMs\":{\"median\":3.5,\"p99\":3.5,\"max\":3.5}}",
            stats.ToJson());
    }
}
