/*
 * Checks when coroutines start, resume and end, mostly through the frame numbers and labels that
 * Probe records. At 60 frames a second a wait in seconds turns into a frame count, which the tests
 * compare exactly. Frames advance only through the host, so the results do not depend on real
 * time.
 */
using System.Collections;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Tests.Engine;

public sealed class TimedSequenceTests : IDisposable
{
    private readonly HeadlessHost host = new(1f / 60f);

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Gives the frame of resumption for each wait: 0.05 s is 3 frames and 1.1 s is 66. Even zero
    /// seconds or null costs one frame, and rounding must not push a wait one frame further.
    /// </summary>
    public static TheoryData<string, object, long> Waits => new()
    {
        { "zero seconds", new WaitForSeconds(0f), 1 },
        { "one frame", WaitForNextFrame.Instance, 1 },
        { "null", null!, 1 },
        { "0.05 s", new WaitForSeconds(0.05f), 3 },
        { "1.1 s", new WaitForSeconds(1.1f), 66 },
        { "fixed step", WaitForFixedUpdate.Instance, 2 },
        { "end of frame", WaitForEndOfFrame.Instance, 1 },
    };

    [Theory]
    [MemberData(nameof(Waits))]
    public void ResumesAtTheFrameWhereTheWaitIsFirstReached(string label, object wait, long expectedFrame)
    {
        var probe = new GameObject("probe").AddComponent<Probe>();
        probe.Wait(wait, label);

        host.Step(80);

        Assert.Equal(expectedFrame, probe.ResumedAtFrame);
    }

    [Fact]
    public void StartingRunsSynchronouslyUpToTheFirstWait()
    {
        var probe = new GameObject("probe").AddComponent<Probe>();
        var steps = new List<string>();
        probe.StartCoroutine(Routine());
        Assert.Equal(new[] { "before" }, steps);

        IEnumerator Routine()
        {
            steps.Add("before");
            yield return null;
            steps.Add("after");
        }
    }

    [Fact]
    public void SequencesWakingInOneFrameResumeByWakeTimeThenByStart()
    {
        var probe = new GameObject("probe").AddComponent<Probe>();
        probe.Wait(new WaitForSeconds(0.05f), "a late wake");
        // 0.04 s is 2.4 frames and so ends in frame 3 together with the others, where the earlier
        // wake time must put it first despite its later start.
        probe.Wait(new WaitForSeconds(0.04f), "an early wake");
        probe.Wait(new WaitForSeconds(0.05f), "a late wake, started second");

        host.Step(3);

        // The leading space in the filter keeps out the "awake" hook.
        Assert.Equal(new[] { "an early wake", "a late wake", "a late wake, started second" }, probe.Events.Where(e => e.Contains(" wake")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void EndsWhenItsObjectIsDestroyedOrHidden(bool destroy)
    {
        var obj = new GameObject("probe");
        var probe = obj.AddComponent<Probe>();
        var sequence = probe.Wait(new WaitForSeconds(0.1f));
        host.Step();

        if (destroy)
            GameObject.Destroy(obj);
        else
            obj.SetActive(false);
        // The wait would end around frame 6, so 20 more frames leave ample time for a wrong
        // resumption to show.
        host.Step(20);

        Assert.Null(probe.ResumedAtFrame);
        Assert.True(sequence!.isDone);
    }

    [Fact]
    public void StartingOnAHiddenObjectIsRefusedAndLogged()
    {
        var obj = new GameObject("hidden");
        var probe = obj.AddComponent<Probe>();
        obj.SetActive(false);
        using var log = Log.Capture();

        Assert.Null(probe.Wait(null!));
        Assert.Contains("Coroutine couldn't be started because the game object 'hidden' is inactive!", log.Lines);
    }

    [Fact]
    public void NestedIteratorsRunInline()
    {
        var probe = new GameObject("probe").AddComponent<Probe>();
        var steps = new List<long>();
        probe.StartCoroutine(Outer());
        host.Step(10);
        // Inner starts in frame 0 within the same call, resumes in frame 1, and Outer goes on in
        // frame 2 as soon as Inner ends, with no extra frame for the nesting.
        Assert.Equal(new long[] { 0, 1, 2 }, steps);

        IEnumerator Outer()
        {
            steps.Add(Time.frameCount);
            yield return Inner();
            steps.Add(Time.frameCount);
        }

        IEnumerator Inner()
        {
            yield return null;
            steps.Add(Time.frameCount);
            yield return null;
        }
    }
}
