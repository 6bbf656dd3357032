namespace Vaultbreaker.Game.Autoplay;

/// <summary>How an autoplayed battle ended: won, lost, or cut off by the turn or stall limit.</summary>
public enum BattleResult
{
    WIN,
    LOSS,
    LIMIT,
}
