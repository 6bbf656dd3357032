namespace Vaultbreaker.Game.Flight;

/// <summary>The look and damage kind of a ball in flight.</summary>
public enum BallState
{
    NORMAL = 0,
    BURNING = 1,
    GOLD = 2,
}
