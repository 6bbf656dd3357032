/*
 * Feeds three frames of known timings and draw counts to FrameStats and compares the whole JSON
 * summary.
 */
using Vaultbreaker.Desktop.Hosting;
using Vaultbreaker.Desktop.Rendering;

namespace Vaultbreaker.Tests.Desktop;

public sealed class FrameStatsSumUpFrames
{
    [Fact]
    public void AFramesWorkIsItsUpdateAndDrawingTogetherNotTheWorstOfEach()
    {
        var stats = new FrameStats();
        // (drawing, rendering with the hand-over to the window, the whole frame) in milliseconds.
        foreach (var (drawing, rendering, frame, pictures) in new[] { (3.0, 3.5, 4.0, 90), (0.5, 1.0, 4.0, 10), (1.0, 1.0, 2.0, 20) })
        {
            stats.Rendered(TimeSpan.FromMilliseconds(drawing), TimeSpan.FromMilliseconds(rendering), new DrawCounts(pictures, pictures / 10, pictures / 40f));
            stats.Ran(TimeSpan.FromMilliseconds(frame));
        }

        // Update time is the frame less its rendering: 0.5, 3 and 1 ms. Adding each frame's own
        // drawing gives 3.5, 3.5 and 2, so the maximum is 3.5 and not 6, the sum of the two
        // separate maxima.
        Assert.Equal(
            "{\"frames\":3,\"updateMs\":{\"median\":1,\"p99\":3,\"max\":3},\"drawMs\":{\"median\":1,\"p99\":3,\"max\":3},"
            + "\"frameMs\":{\"median\":3.5,\"p99\":3.5,\"max\":3.5},\"pictures\":{\"median\":20,\"p99\":90,\"max\":90},"
            + "\"batches\":{\"median\":2,\"p99\":9,\"max\":9},\"overdraw\":{\"median\":0.5,\"p99\":2.25,\"max\":2.25}}",
            stats.ToJson());
    }
}
