/*
 * Feeds one TouchTracker a series of per-frame finger lists and checks the phases it derives by
 * comparing each list with the one before, which makes the order of the Update calls part of the
 * test.
 */
using System.Numerics;
using Vaultbreaker.Desktop.Input;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Tests.Desktop;

public class TouchTrackerGivesPhases
{
    [Fact]
    public void AFingerBeginsStaysMovesAndEndsOnce()
    {
        var tracker = new TouchTracker();

        var began = tracker.Update([(3, new Vector2(10, 10))]);
        var stayed = tracker.Update([(3, new Vector2(10, 10))]);
        var moved = tracker.Update([(3, new Vector2(30, 12)), (4, new Vector2(5, 5))]);
        var ended = tracker.Update([(4, new Vector2(5, 5))]);
        var after = tracker.Update([]);

        Assert.Equal([new Touch(3, new Vector2(10, 10), TouchPhase.Began)], began);
        Assert.Equal(TouchPhase.Stationary, Assert.Single(stayed).phase);
        Assert.Equal([TouchPhase.Moved, TouchPhase.Began], moved.Select(t => t.phase));
        // Finger 3 is missing from this list, so it is reported after the live finger, at its last
        // known position (30, 12).
        Assert.Equal([new Touch(4, new Vector2(5, 5), TouchPhase.Stationary), new Touch(3, new Vector2(30, 12), TouchPhase.Ended)], ended);
        Assert.Equal([new Touch(4, new Vector2(5, 5), TouchPhase.Ended)], after);
    }
}
