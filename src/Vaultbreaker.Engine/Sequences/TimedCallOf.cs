namespace Vaultbreaker.Engine;

/// <summary>
/// A delayed call with its owner and argument typed, so that a struct argument is held without boxing: made once, or
/// made again each frame until it answers true.
/// </summary>
internal sealed class TimedCallOf<TOwner, TArgument> : TimedCall
    where TOwner : Component
{
    /// <summary>This kind's place in every scheduler's pool.</summary>
    public static readonly int PoolSlot = TimedCallPool.NewSlot();

    private TOwner? owner;
    private Action<TOwner, TArgument>? once;
    private Func<TOwner, TArgument, bool>? untilDone;
    private TArgument? argument;

    public override Component Owner => owner!;

    public override bool Run()
    {
        if (untilDone is not null)
            return untilDone(owner!, argument!);
        once!(owner!, argument!);
        return true;
    }

    public override void Release(TimedCallPool pool)
    {
        Set(null, null, null, default);
        pool.Return(PoolSlot, this);
    }

    /// <summary>Holds a call made once or one made until it answers true, with its owner and argument.</summary>
    public void Set(TOwner? newOwner, Action<TOwner, TArgument>? newOnce, Func<TOwner, TArgument, bool>? newUntilDone, TArgument? newArgument)
    {
        owner = newOwner;
        once = newOnce;
        untilDone = newUntilDone;
        argument = newArgument;
    }
}
