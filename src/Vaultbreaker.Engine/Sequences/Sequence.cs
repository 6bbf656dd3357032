using System.Collections;

namespace Vaultbreaker.Engine;

/// <summary>A running timed sequence: an iterator of waits owned by the component that started it.</summary>
public sealed class Sequence
{
    // Most sequences never yield a nested iterator, so the one running is held apart and the stack made only for nesting.
    private IEnumerator? running;
    private Stack<IEnumerator>? outer;

    internal Sequence(Component owner, IEnumerator routine, long startOrder)
    {
        this.owner = owner;
        this.startOrder = startOrder;
        running = routine;
    }

    public bool isDone { get; private set; }

    public Component owner { get; }

    internal long startOrder { get; }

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

    internal bool OwnerAlive => !owner.isDestroyed && owner.gameObject.activeInHierarchy;

    /// <summary>Runs until the next wait or the end; returns the kind of wait reached.</summary>
    internal WaitKind Advance(SequenceScheduler scheduler)
    {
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
                Log.Error($"Timed sequence of '{owner.gameObject.name}' ({owner.GetType().Name}) failed: {ex}");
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

    private void SetWait(object? current, SequenceScheduler scheduler)
    {
        var clock = scheduler.Clock;
        waitFrame = clock.frameCount;
        waitFixedStep = clock.fixedStepCount;
        awaited = null;
        switch (current)
        {
            case WaitForSeconds seconds:
                waitKind = WaitKind.Seconds;
                wakeTime = clock.preciseTime + seconds.seconds;
                break;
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
