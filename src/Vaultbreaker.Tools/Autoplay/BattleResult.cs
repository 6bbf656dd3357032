namespace Vaultbreaker.Tools.Autoplay;

/// <summary>How a battle ended: won, lost, cut off by the autoplayer's turn or stall limit, or, for a replayed player's battle, left or still running when the recording ended.</summary>
public enum BattleResult
{
    WIN,
    LOSS,
    LIMIT,
    UNFINISHED,
}
