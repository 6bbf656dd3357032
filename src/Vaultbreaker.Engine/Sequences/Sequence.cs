using System.Collections;

namespace Vaultbreaker.Engine;

/// <summary>A running timed sequence: an iterator of waits owned by the component that started it.</summary>
public sealed class Sequence
{
    // Most sequences never yield a nested iterator, so the one running is held apart and the stack made only for nesting.
    private IEnumerator? running;
    private Stack<IEnumerator>? outer;

    // A delayed call is a sequence that waits its seconds once and then makes its call, again each frame for a call that
    // is not yet done, with no iterator behind it.
    private TimedCall? call;
    private float callDelay;
    private bool callWaited;

    internal Sequence(Component owner, IEnumerator routine, long startOrder)
    {
        this.owner = owner;
        this.startOrder = startOrder;
        running = routine;
    }

    private Sequence(TimedCall call, float delay, long startOrder)
    {
        owner = call.Owner;
        isDelayedCall = true;
        Reuse(call, delay, startOrder);
    }

    public bool isDone { get; private set; }

    public Component owner { get; private set; }

    internal long startOrder { get; private set; }

    /// <summary>Delayed calls are never handed out, so their scheduler takes the sequence back once it ends.</summary>
    internal bool isDelayedCall { get; }

    internal WaitKind waitKind { get; private set; }

    internal double wakeTime { get; private set; }

    internal long waitFrame { get; private set; }

    internal long waitFixedStep { get; private set; }

    internal Sequence? awaited { get; private set; }

    public void Stop()
    {
        isDone = true;
        running = null;
        outer?.Clear();
        waitKind = WaitKind.None;
    }

    internal static Sequence ForCall(TimedCall call, float delay, long startOrder) => new(call, delay, startOrder);

    /// <summary>Makes an ended delayed-call sequence new for another call.</summary>
    internal void Reuse(TimedCall newCall, float delay, long order)
    {
        owner = newCall.Owner;
        startOrder = order;
        call = newCall;
        callDelay = delay;
        callWaited = false;
        isDone = false;
        waitKind = WaitKind.None;
        awaited = null;
    }

    /// <summary>Hands the ended call back to the pool.</summary>
    internal void ReleaseCall(TimedCallPool pool)
    {
        call?.Release(pool);
        call = null;
    }

    internal bool OwnerAlive => !owner.isDestroyed && owner.gameObject.activeInHierarchy;

    /// <summary>Runs until the next wait or the end; returns the kind of wait reached.</summary>
    internal WaitKind Advance(SequenceScheduler scheduler)
    {
        if (isDelayedCall)
            return AdvanceCall(scheduler);
        while (!isDone && running is not null)
        {
            bool moved;
            var top = running;
            try
            {
                moved = top.MoveNext();
            }
            catch (Exception ex)
            {
                LogFailure(ex);
                Stop();
                return WaitKind.None;
            }

            if (!moved)
            {
                running = outer is { Count: > 0 } ? outer.Pop() : null;
                continue;
            }

            if (top.Current is IEnumerator nested)
            {
                (outer ??= new Stack<IEnumerator>()).Push(top);
                running = nested;
                continue;
            }

            SetWait(top.Current, scheduler);
            return waitKind;
        }

        Stop();
        return WaitKind.None;
    }

    private WaitKind AdvanceCall(SequenceScheduler scheduler)
    {
        if (isDone || call is null)
            return WaitKind.None;
        if (!callWaited)
        {
            callWaited = true;
            SetSecondsWait(callDelay, scheduler.Clock);
            return waitKind;
        }

        try
        {
            if (!call.Run())
            {
                SetWait(null, scheduler);
                return waitKind;
            }
        }
        catch (Exception ex)
        {
            LogFailure(ex);
        }

        Stop();
        return WaitKind.None;
    }

    private void LogFailure(Exception ex) => Log.Error($"Timed sequence of '{owner.gameObject.name}' ({owner.GetType().Name}) failed: {ex}");

    private void SetSecondsWait(float seconds, GameClock clock)
    {
        waitFrame = clock.frameCount;
        waitFixedStep = clock.fixedStepCount;
        awaited = null;
        waitKind = WaitKind.Seconds;
        wakeTime = clock.preciseTime + seconds;
    }

    private void SetWait(object? current, SequenceScheduler scheduler)
    {
        var clock = scheduler.Clock;
        if (current is WaitForSeconds seconds)
        {
            SetSecondsWait(seconds.seconds, clock);
            return;
        }

        waitFrame = clock.frameCount;
        waitFixedStep = clock.fixedStepCount;
        awaited = null;
        switch (current)
        {
            case WaitForEndOfFrame:
                waitKind = WaitKind.EndOfFrame;
                wakeTime = clock.preciseTime;
                break;
            case WaitForFixedUpdate:
                waitKind = WaitKind.FixedStep;
                wakeTime = clock.preciseTime;
                break;
            case Sequence other:
                waitKind = WaitKind.OtherSequence;
                awaited = other;
                wakeTime = clock.preciseTime;
                break;
            default:
                waitKind = WaitKind.Frame;
                wakeTime = clock.preciseTime;
                break;
        }
    }
}
