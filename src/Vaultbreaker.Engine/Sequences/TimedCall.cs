namespace Vaultbreaker.Engine;

/// <summary>The call a delayed-call sequence makes when its wait is over; kept in its scheduler's pool between uses.</summary>
internal abstract class TimedCall
{
    public abstract Component Owner { get; }

    /// <summary>Makes the call; true when the sequence is over, false to be called again next frame.</summary>
    public abstract bool Run();

    /// <summary>Lets go of the owner and the argument and goes back to the scheduler's pool.</summary>
    public abstract void Release(TimedCallPool pool);
}
