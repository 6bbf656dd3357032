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
    private readonly Stack<Sequence> spareCallSequences = new();
    private readonly TimedCallPool spareCalls = new();
    private long nextStartOrder;

    internal SequenceScheduler(GameClock clock) => Clock = clock;

    internal GameClock Clock { get; }

    public int WaitingCount => frameWaiters.Count + fixedWaiters.Count + endOfFrameWaiters.Count;

    public Sequence? Start(Component owner, IEnumerator routine)
    {
        if (!CanStartOn(owner))
            return null;
        var sequence = new Sequence(owner, routine, nextStartOrder++);
        Resume(sequence);
        return sequence;
    }

    /// <summary>
    /// Calls <paramref name="call"/> with the owner and the argument after <paramref name="seconds"/> of game time, exactly
    /// when and in the order a sequence started now that waits the seconds and then makes the call would: a wait of 0
    /// still calls on a later frame, and the call is dropped when the owner is destroyed or hidden first. Nothing is
    /// handed out, so the scheduler keeps the sequence and the call for the next one and a call with a cached delegate
    /// allocates nothing; false (and logged) when the owner is hidden, as for a sequence.
    /// </summary>
    public bool StartCall<TOwner, TArgument>(TOwner owner, float seconds, Action<TOwner, TArgument> call, TArgument argument)
        where TOwner : Component => StartPooled(owner, seconds, call, null, argument);

    /// <summary>
    /// Calls <paramref name="call"/> after <paramref name="seconds"/> and then once each frame until it answers true,
    /// exactly as a sequence that waits the seconds and then loops over the call, yielding a frame between calls, would.
    /// </summary>
    public bool StartRepeatedCall<TOwner, TArgument>(TOwner owner, float seconds, Func<TOwner, TArgument, bool> call, TArgument argument)
        where TOwner : Component => StartPooled(owner, seconds, null, call, argument);

    private bool StartPooled<TOwner, TArgument>(TOwner owner, float seconds, Action<TOwner, TArgument>? once, Func<TOwner, TArgument, bool>? untilDone, TArgument argument)
        where TOwner : Component
    {
        if (!CanStartOn(owner))
            return false;
        var timedCall = spareCalls.Rent<TOwner, TArgument>();
        timedCall.Set(owner, once, untilDone, argument);
        Sequence sequence;
        if (spareCallSequences.Count > 0)
        {
            sequence = spareCallSequences.Pop();
            sequence.Reuse(timedCall, seconds, nextStartOrder++);
        }
        else
        {
            sequence = Sequence.ForCall(timedCall, seconds, nextStartOrder++);
        }

        Resume(sequence);
        return true;
    }

    public void StopAllOf(Component owner)
    {
        StopOwnedBy(frameWaiters, owner);
        StopOwnedBy(fixedWaiters, owner);
        StopOwnedBy(endOfFrameWaiters, owner);
    }

    /// <summary>Stops the sequences and delayed calls of every component on <paramref name="root"/> and below it, hidden ones included.</summary>
    public void StopAllWithin(GameObject root)
    {
        StopOwnedWithin(frameWaiters, root);
        StopOwnedWithin(fixedWaiters, root);
        StopOwnedWithin(endOfFrameWaiters, root);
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
                frameWaiters.RemoveAt(i);
                Retire(s);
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
                Retire(s);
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

    private void StopOwnedBy(List<Sequence> list, Component owner)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var s = list[i];
            if (s.owner == owner)
            {
                list.RemoveAt(i);
                Retire(s);
            }
        }
    }

    private void StopOwnedWithin(List<Sequence> list, GameObject root)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var s = list[i];
            if (s.owner.isDestroyed || !IsWithin(s.owner.transform, root.transform))
                continue;
            list.RemoveAt(i);
            Retire(s);
        }
    }

    private static bool IsWithin(Transform? transform, Transform root)
    {
        for (; transform is not null; transform = transform.parent)
        {
            if (transform == root)
                return true;
        }

        return false;
    }

    private static bool CanStartOn(Component owner)
    {
        if (!owner.isDestroyed && owner.gameObject.activeInHierarchy)
            return true;
        Log.Info($"Coroutine couldn't be started because the game object '{owner.gameObject.name}' is inactive!");
        return false;
    }

    /// <summary>Stops a sequence that has left every list; a delayed call's sequence goes back to the pool.</summary>
    private void Retire(Sequence sequence)
    {
        sequence.Stop();
        if (!sequence.isDelayedCall)
            return;
        sequence.ReleaseCall(spareCalls);
        spareCallSequences.Push(sequence);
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
                Retire(s);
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
            default:
                Retire(sequence);
                break;
        }
    }
}
