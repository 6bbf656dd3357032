namespace Vaultbreaker.Game.Battle;

/// <summary>Whether the last wave of new rows has been generated.</summary>
public enum StageState
{
    WAVES_NOT_FINISHED = 0,
    WAVES_FINISHED = 1,
}
