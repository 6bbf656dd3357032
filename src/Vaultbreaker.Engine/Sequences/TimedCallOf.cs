namespace Vaultbreaker.Engine;

/// <summary>A delayed call with its owner and argument typed, so that a struct argument is held without boxing.</summary>
internal sealed class TimedCallOf<TOwner, TArgument> : TimedCall
    where TOwner : Component
{
    /// <summary>This kind's place in every scheduler's pool.</summary>
    public static readonly int PoolSlot = TimedCallPool.NewSlot();

    private TOwner? owner;
    private Action<TOwner, TArgument>? call;
    private TArgument? argument;

    public override Component Owner => owner!;

    public void Set(TOwner owner, Action<TOwner, TArgument> call, TArgument argument)
    {
        this.owner = owner;
        this.call = call;
        this.argument = argument;
    }

    public override void Run() => call!(owner!, argument!);

    public override void Release(TimedCallPool pool)
    {
        owner = null;
        call = null;
        argument = default;
        pool.Return(PoolSlot, this);
    }
}
