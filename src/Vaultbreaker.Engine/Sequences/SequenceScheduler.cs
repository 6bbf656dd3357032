using System.Collections;

namespace Vaultbreaker.Engine;

/// <summary>Keeps the waiting timed sequences of a scene and resumes them in their phases of the frame.</summary>
public sealed class SequenceScheduler
{
    private const double TimeTolerance = 1e-6;

    private readonly List<Sequence> frameWaiters = new();
    private readonly List<Sequence> fixedWaiters = new();
    private readonly List<Sequence> endOfFrameWaiters = new();
    private List<Sequence> due = new();
    private List<Sequence> resuming = new();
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
        // Most components own no waiting sequence, and every object destroyed or hidden asks for each of its components.
        if (owner.waitingSequences == 0)
            return;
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

    // The waiting lists are compacted in one pass from the front, so the sequences due come out in about the order
    // they started waiting, which their wake order mostly is.
    internal void RunFrameWaiters()
    {
        due.Clear();
        var now = Clock.preciseTime;
        var frame = Clock.frameCount;
        var kept = 0;
        for (var i = 0; i < frameWaiters.Count; i++)
        {
            var s = frameWaiters[i];
            var alive = !s.isDone && s.OwnerAlive;
            if (alive && (s.waitFrame >= frame || !IsDue(s, now)))
            {
                if (kept != i)
                    frameWaiters[kept] = s;
                kept++;
                continue;
            }

            LeaveWaiting(s, alive);
        }

        frameWaiters.RemoveRange(kept, frameWaiters.Count - kept);
        MostlyOrderedSort.Sort<Sequence, WakeOrder>(due);
        ResumeDue();
    }

    internal void RunFixedWaiters()
    {
        due.Clear();
        var step = Clock.fixedStepCount;
        var kept = 0;
        for (var i = 0; i < fixedWaiters.Count; i++)
        {
            var s = fixedWaiters[i];
            var alive = !s.isDone && s.OwnerAlive;
            if (alive && s.waitFixedStep >= step)
            {
                if (kept != i)
                    fixedWaiters[kept] = s;
                kept++;
                continue;
            }

            LeaveWaiting(s, alive);
        }

        fixedWaiters.RemoveRange(kept, fixedWaiters.Count - kept);
        MostlyOrderedSort.Sort<Sequence, WakeOrder>(due);
        ResumeDue();
    }

    internal void RunEndOfFrameWaiters()
    {
        due.Clear();
        due.AddRange(endOfFrameWaiters);
        foreach (var s in endOfFrameWaiters)
            s.owner.waitingSequences--;
        endOfFrameWaiters.Clear();
        MostlyOrderedSort.Sort<Sequence, WakeOrder>(due);
        ResumeDue();
    }

    private static bool IsDue(Sequence s, double now) => s.waitKind switch
    {
        WaitKind.Seconds => s.wakeTime <= now + TimeTolerance,
        WaitKind.OtherSequence => s.awaited is null || s.awaited.isDone,
        _ => true,
    };

    private readonly struct WakeOrder : IComparer<Sequence>
    {
        public int Compare(Sequence? x, Sequence? y)
        {
            var byTime = x!.wakeTime.CompareTo(y!.wakeTime);
            return byTime != 0 ? byTime : x.startOrder.CompareTo(y.startOrder);
        }
    }

    // A sequence leaving a waiting list is due (it joins this pass) or is over.
    private void LeaveWaiting(Sequence s, bool due)
    {
        s.owner.waitingSequences--;
        if (due)
            this.due.Add(s);
        else
            Retire(s);
    }

    private void StopOwnedBy(List<Sequence> list, Component owner)
    {
        for (var i = list.Count - 1; i >= 0; i--)
        {
            var s = list[i];
            if (s.owner == owner)
            {
                list.RemoveAt(i);
                owner.waitingSequences--;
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
            s.owner.waitingSequences--;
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

    private void ResumeDue()
    {
        // A resumed sequence may start others, which must not join this pass; the lists trade places instead of copying.
        (resuming, due) = (due, resuming);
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
                Wait(frameWaiters, sequence);
                break;
            case WaitKind.FixedStep:
                Wait(fixedWaiters, sequence);
                break;
            case WaitKind.EndOfFrame:
                Wait(endOfFrameWaiters, sequence);
                break;
            default:
                Retire(sequence);
                break;
        }
    }

    private static void Wait(List<Sequence> list, Sequence sequence)
    {
        list.Add(sequence);
        sequence.owner.waitingSequences++;
    }
}
