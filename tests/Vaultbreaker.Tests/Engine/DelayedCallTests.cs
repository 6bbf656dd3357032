/*
 * Pins down when delayed calls run, in what order, and what drops them, with coroutines as the
 * yardstick. Each test makes its objects while a headless host with frames of 1/60 second is live,
 * asks a Probe for calls, and moves time on with host.Step. The calls leave frame numbers in a
 * list or labels in the probe's Events, and these are compared once enough frames have passed.
 * Owners, pooling, failures and repeated calls are covered as well.
 */
using Vaultbreaker.Engine;

namespace Vaultbreaker.Tests.Engine;

/// <summary>A delayed call must act exactly when, and in the order, a sequence that waits and then calls would.</summary>
public sealed class DelayedCallTests : IDisposable
{
    private readonly HeadlessHost host = new(1f / 60f);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// A call runs on the first frame at or after its time, and never before frame 1: 0.01 s is
    /// less than one frame and gives 1, 0.05 × 60 = 3, and 1.1 × 60 = 66.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.01f, 1)]
    [InlineData(0.05f, 3)]
    [InlineData(1.1f, 66)]
    public void ActsOnTheFrameASequenceWaitingAsLongWouldResumeOn(float seconds, long expectedFrame)
    {
        var probe = new GameObject("probe").AddComponent<Probe>();
        var calledAt = new List<long>();
        // The lambda is static, so the list it writes to is passed as the argument and not
        // captured.
        probe.CallAfter(seconds, static (Probe _, List<long> frames) => frames.Add(Time.frameCount), calledAt);
        probe.Wait(new WaitForSeconds(seconds));

        // Runs past frame 66, the longest wait, so a call that ran twice would also show.
        host.Step(80);

        Assert.Equal(new[] { expectedFrame }, calledAt);
        Assert.Equal(expectedFrame, probe.ResumedAtFrame);
    }

    [Fact]
    public void CallsAndSequencesWakingInOneFrameGoByWakeTimeThenByStart()
    {
        var probe = new GameObject("probe").AddComponent<Probe>();
        probe.CallAfter(0.05f, static (Probe p, string label) => p.Events.Add(label), "late call");
        probe.Wait(new WaitForSeconds(0.05f), "late sequence");
        // 0.04 × 60 = 2.4, so this wakes on frame 3 like the 0.05 s ones. It still goes first,
        // because its wake time is earlier although it was started third.
        probe.CallAfter(0.04f, static (Probe p, string label) => p.Events.Add(label), "early call");
        probe.CallAfter(0.05f, static (Probe p, string label) => p.Events.Add(label), "late call, started last");

        host.Step(3);

        // Keeps only the labels given above. The call and the sequence with equal wake times stay
        // in the order they were started, so neither kind has priority.
        Assert.Equal(new[] { "early call", "late call", "late sequence", "late call, started last" }, probe.Events.Where(e => e.Contains(" call") || e.Contains(" sequence")));
    }

    [Theory]
    [InlineData("destroyed")]
    [InlineData("hidden")]
    [InlineData("stopped")]
    public void IsDroppedWhenItsOwnerGoesFirst(string how)
    {
        var obj = new GameObject("probe");
        var probe = obj.AddComponent<Probe>();
        var calls = new List<long>();
        probe.CallAfter(0.1f, static (Probe _, List<long> frames) => frames.Add(Time.frameCount), calls);
        // One frame passes and the call is due on about the sixth, so it is still waiting when its
        // owner goes.
        host.Step();

        switch (how)
        {
            case "destroyed":
                GameObject.Destroy(obj);
                break;
            case "hidden":
                obj.SetActive(false);
                break;
            default:
                probe.StopAllCoroutines();
                break;
        }

        host.Step(20);
        // Showing the object again must not bring back a call dropped while it was hidden.
        obj.SetActive(true);
        host.Step(20);

        Assert.Empty(calls);
    }

    [Fact]
    public void StoppingAllWithinATreeStopsTheCallsAndSequencesOfItsObjectsOnly()
    {
        var root = new GameObject("root");
        var child = new GameObject("child");
        child.SetParent(root);
        var grandchild = new GameObject("grandchild");
        grandchild.SetParent(child);
        var outside = new GameObject("outside").AddComponent<Probe>();
        var inside = grandchild.AddComponent<Probe>();
        var onRoot = root.AddComponent<Probe>();
        // The three probes get the same call and the same wait, so only their place in the tree
        // can make a difference.
        foreach (var probe in new[] { outside, inside, onRoot })
        {
            probe.CallAfter(0.1f, static (Probe p, string label) => p.Events.Add(label), "called");
            probe.Wait(new WaitForSeconds(0.1f));
        }

        // Covers the root's own probe and one two levels down, and leaves the object outside the
        // tree alone.
        host.Scene.Sequences.StopAllWithin(root);
        host.Step(20);

        Assert.Equal(new[] { "called", "resumed" }, outside.Events.Where(e => e is "called" or "resumed"));
        Assert.DoesNotContain(inside.Events, e => e is "called" or "resumed");
        Assert.DoesNotContain(onRoot.Events, e => e is "called" or "resumed");
    }

    [Fact]
    public void OnAHiddenObjectIsRefusedAndLoggedAsASequenceIs()
    {
        var obj = new GameObject("hidden");
        var probe = obj.AddComponent<Probe>();
        obj.SetActive(false);
        using var log = Log.Capture();

        // The refusal shows as a false return and in the log, with the same message a coroutine
        // gets. The capture must already be running when the call is made.
        Assert.False(probe.CallAfter(0f, static (Probe p, string label) => p.Events.Add(label), "called"));
        host.Step(3);

        Assert.DoesNotContain("called", probe.Events);
        Assert.Contains("Coroutine couldn't be started because the game object 'hidden' is inactive!", log.Lines);
    }

    [Fact]
    public void AReusedCallCarriesOnlyItsOwnOwnerAndArgument()
    {
        var first = new GameObject("first").AddComponent<Probe>();
        var second = new GameObject("second").AddComponent<Probe>();
        first.CallAfter(0f, static (Probe p, (string label, int n) a) => p.Events.Add($"{a.label} {a.n}"), ("one", 1));
        host.Step();
        // The second call is made from the first's pooled records; a dropped call is pooled as well.
        var dropped = new GameObject("dropped").AddComponent<Probe>();
        // This call never runs, as its owner is destroyed first. If its record kept the owner or
        // the argument, the next call could show "never 0".
        dropped.CallAfter(0f, static (Probe p, (string label, int n) a) => p.Events.Add($"{a.label} {a.n}"), ("never", 0));
        GameObject.Destroy(dropped.gameObject);
        host.Step();
        second.CallAfter(0f, static (Probe p, (string label, int n) a) => p.Events.Add($"{a.label} {a.n}"), ("two", 2));
        host.Step();

        Assert.Equal(new[] { "one 1" }, first.Events.Where(e => e.Contains(' ')));
        Assert.Equal(new[] { "two 2" }, second.Events.Where(e => e.Contains(' ')));
        Assert.DoesNotContain(dropped.Events, e => e.Contains(' '));
    }

    [Fact]
    public void ACallStartedByACallWaitsForALaterFrameAndAFailureIsLoggedWithoutStoppingOthers()
    {
        var probe = new GameObject("probe").AddComponent<Probe>();
        using var log = Log.Capture();
        // Started first, so it throws before the other call of the same frame has run; that call
        // must still run.
        probe.CallAfter(0f, static (Probe p, int _) => throw new InvalidOperationException("boom"), 0);
        probe.CallAfter(0f, static (Probe p, int _) =>
        {
            p.Events.Add($"outer {Time.frameCount}");
            // A delay of zero asked for during frame 1 runs on frame 2. If it ran in the same
            // frame, a call that kept renewing itself would never let the frame end.
            p.CallAfter(0f, static (Probe q, int _) => q.Events.Add($"inner {Time.frameCount}"), 0);
        }, 0);

        host.Step(3);

        Assert.Equal(new[] { "outer 1", "inner 2" }, probe.Events.Where(e => e.Contains(' ')));
        Assert.Contains(log.Lines, line => line.Contains("Timed sequence of 'probe' (Probe) failed") && line.Contains("boom"));
    }

    [Fact]
    public void AllocatesNothingOnceItsRecordsArePooled()
    {
        var probe = new GameObject("probe").AddComponent<Probe>();
        var state = new List<long>(capacity: 8);
        // The first round fills the pools and creates the cached delegates, so the measurement
        // covers only reuse.
        RunCalls();
        var before = GC.GetAllocatedBytesForCurrentThread();

        RunCalls();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        void RunCalls()
        {
            // The delays are 0, 0.02, 0.04 and 0.06 s. The last falls on frame 4 (0.06 × 60 =
            // 3.6), so six frames finish the round and its records are free for the next. The
            // calls only clear the list, so it does not grow and allocate.
            for (var i = 0; i < 4; i++)
                probe.CallAfter(0.02f * i, static (Probe _, List<long> s) => s.Clear(), state);
            host.Step(6);
        }
    }

    [Fact]
    public void ARepeatedCallRunsOnTheFramesALoopingSequenceWouldUntilItAnswersTrue()
    {
        var probe = new GameObject("probe").AddComponent<Probe>();
        var calls = new List<long>();
        var loop = new List<long>();
        // Returning true ends the repetition. The wait ends on frame 3, so the calls fall on 3, 4
        // and 5, and the remaining frames show that no more follow.
        probe.CallEachFrameAfter(0.05f, static (Probe _, List<long> frames) =>
        {
            frames.Add(Time.frameCount);
            return frames.Count == 3;
        }, calls);
        probe.StartCoroutine(Loop());

        host.Step(20);

        Assert.Equal(new long[] { 3, 4, 5 }, calls);
        Assert.Equal(loop, calls);

        System.Collections.IEnumerator Loop()
        {
            // The coroutine form of the same thing: wait once, then go round once a frame until
            // the third time.
            yield return new WaitForSeconds(0.05f);
            while (true)
            {
                loop.Add(Time.frameCount);
                if (loop.Count == 3)
                    yield break;
                yield return null;
            }
        }
    }

    [Fact]
    public void ARepeatedCallStopsWithItsOwner()
    {
        var obj = new GameObject("probe");
        var probe = obj.AddComponent<Probe>();
        var calls = new List<long>();
        probe.CallEachFrameAfter(0f, static (Probe _, List<long> frames) =>
        {
            frames.Add(Time.frameCount);
            return false;
        }, calls);
        host.Step(3);

        // The call answers false each time, so only hiding its owner can end it. It ran on frames
        // 1 to 3 and must not resume when the object is shown again.
        obj.SetActive(false);
        host.Step(3);
        obj.SetActive(true);
        host.Step(3);

        Assert.Equal(new long[] { 1, 2, 3 }, calls);
    }
}
