using System.Collections;

namespace Vaultbreaker.Engine;

/// <summary>Keeps the waiting timed sequences of a scene and resumes them in their phases of the frame.</summary>
public sealed class SequenceScheduler
{
    private const double TimeTolerance = 1e-6;

    private readonly List<Sequence> frameWaiters = new();
    private readonly List<Sequence> fixedWaiters = new();
    private readonly List<Sequence> endOfFrameWaiters = new();
    private readonly List<Sequence> due = new();
    private readonly List<Sequence> resuming = new();
    private long nextStartOrder;

    internal SequenceScheduler(GameClock clock) => Clock = clock;

    internal GameClock Clock { get; }

    public int WaitingCount => frameWaiters.Count + fixedWaiters.Count + endOfFrameWaiters.Count;

    public Sequence? Start(Component owner, IEnumerator routine)
    {
        if (owner.isDestroyed || !owner.gameObject.activeInHierarchy)
        {
            Log.Info($"Coroutine couldn't be started because the game object '{owner.gameObject.name}' is inactive!");
            return null;
        }

        var sequence = new Sequence(owner, routine, nextStartOrder++);
        Resume(sequence);
        return sequence;
    }

    public void StopAllOf(Component owner)
    {
        StopOwnedBy(frameWaiters, owner);
        StopOwnedBy(fixedWaiters, owner);
        StopOwnedBy(endOfFrameWaiters, owner);
    }

    internal void RunFrameWaiters()
    {
        due.Clear();
        var now = Clock.preciseTime;
        var frame = Clock.frameCount;
        for (var i = frameWaiters.Count - 1; i >= 0; i--)
        {
            var s = frameWaiters[i];
            if (s.isDone || !s.OwnerAlive)
            {
                s.Stop();
                frameWaiters.RemoveAt(i);
                continue;
            }

            if (s.waitFrame >= frame || !IsDue(s, now))
                continue;
            frameWaiters.RemoveAt(i);
            due.Add(s);
        }

        due.Sort(CompareWake);
        ResumeAll(due);
    }

    internal void RunFixedWaiters()
    {
        due.Clear();
        var step = Clock.fixedStepCount;
        for (var i = fixedWaiters.Count - 1; i >= 0; i--)
        {
            var s = fixedWaiters[i];
            if (s.waitFixedStep >= step && !s.isDone && s.OwnerAlive)
                continue;
            fixedWaiters.RemoveAt(i);
            if (!s.isDone && s.OwnerAlive)
                due.Add(s);
            else
                s.Stop();
        }

        due.Sort(CompareWake);
        ResumeAll(due);
    }

    internal void RunEndOfFrameWaiters()
    {
        due.Clear();
        due.AddRange(endOfFrameWaiters);
        endOfFrameWaiters.Clear();
        due.Sort(CompareWake);
        ResumeAll(due);
    }

    private static bool IsDue(Sequence s, double now) => s.waitKind switch
    {
        WaitKind.Seconds => s.wakeTime <= now + TimeTolerance,
        WaitKind.OtherSequence => s.awaited is null || s.awaited.isDone,
        _ => true,
    };

    private static int CompareWake(Sequence x, Sequence y)
    {
        var byTime = x.wakeTime.CompareTo(y.wakeTime);
        return byTime != 0 ? byTime : x.startOrder.CompareTo(y.startOrder);
    }

    private static void StopOwnedBy(List<Sequence> list, Component owner)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            if (list[i].owner == owner)
            {
                list[i].Stop();
                list.RemoveAt(i);
            }
        }
    }

    private void ResumeAll(List<Sequence> sequences)
    {
        // A resumed sequence may start others, which must not join this pass.
        resuming.Clear();
        resuming.AddRange(sequences);
        sequences.Clear();
        foreach (var s in resuming)
        {
            if (s.isDone || !s.OwnerAlive)
            {
                s.Stop();
                continue;
            }

            Resume(s);
        }

        resuming.Clear();
    }

    private void Resume(Sequence sequence)
    {
        switch (sequence.Advance(this))
        {
            case WaitKind.Frame:
            case WaitKind.Seconds:
            case WaitKind.OtherSequence:
                frameWaiters.Add(sequence);
                break;
            case WaitKind.FixedStep:
                fixedWaiters.Add(sequence);
                break;
            case WaitKind.EndOfFrame:
                endOfFrameWaiters.Add(sequence);
                break;
        }
    }
}
