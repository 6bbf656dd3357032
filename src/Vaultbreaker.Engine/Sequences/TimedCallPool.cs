/*
 * Keeps released delayed calls for reuse, each closed TimedCallOf type having one slot number that
 * indexes the stacks of every pool.
 */
namespace Vaultbreaker.Engine;

/// <summary>Spare delayed calls of one scheduler, one stack per kind of call.</summary>
internal sealed class TimedCallPool
{
    private static int slotCount;

    private readonly List<Stack<TimedCall>> spares = new();

    public static int NewSlot() => Interlocked.Increment(ref slotCount) - 1;

    public TimedCallOf<TOwner, TArgument> Rent<TOwner, TArgument>()
        where TOwner : Component
    {
        var stack = StackOf(TimedCallOf<TOwner, TArgument>.PoolSlot);
        // The cast holds because Release returns a call under its own type's PoolSlot.
        return stack.Count > 0 ? (TimedCallOf<TOwner, TArgument>)stack.Pop() : new TimedCallOf<TOwner, TArgument>();
    }

    public void Return(int slot, TimedCall call) => StackOf(slot).Push(call);

    private Stack<TimedCall> StackOf(int slot)
    {
        // Slots are numbered across all pools, so a new pool first asked for slot 2 adds stacks 0
        // to 2.
        while (spares.Count <= slot)
            spares.Add(new Stack<TimedCall>());
        return spares[slot];
    }
}
