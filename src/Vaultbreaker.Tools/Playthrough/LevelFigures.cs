namespace Vaultbreaker.Tools.Playthrough;

/// <summary>A basic level, or a group of them, over all careers: battles, wins, turns, the spread of win rate between careers, and the battles taken to pass.</summary>
public sealed record LevelFigures(
    int level,
    int battles,
    int wins,
    double meanTurns,
    double lowestCareerWinRate,
    double highestCareerWinRate,
    double meanBattlesToPass,
    int mostBattlesToPass)
{
    public double winRate => battles == 0 ? 0 : (double)wins / battles;
}
