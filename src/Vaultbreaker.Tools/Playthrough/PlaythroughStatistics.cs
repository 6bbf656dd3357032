namespace Vaultbreaker.Tools.Playthrough;

/// <summary>The figures the report draws, worked out from the battles' lines.</summary>
public sealed class PlaythroughStatistics
{
    public PlaythroughStatistics(IReadOnlyList<PlayedBattle> battles)
    {
        this.battles = battles.OrderBy(b => b.career).ThenBy(b => b.battle).ToList();
        careers = this.battles.GroupBy(b => b.career).OrderBy(g => g.Key).Select(g => g.OrderBy(b => b.battle).ToList()).ToList();
        basicLevels = BasicLevels(1);
    }

    public IReadOnlyList<PlayedBattle> battles { get; }

    /// <summary>Each career's battles in the order played.</summary>
    public IReadOnlyList<IReadOnlyList<PlayedBattle>> careers { get; }

    /// <summary>Every basic level played, lowest first.</summary>
    public IReadOnlyList<LevelFigures> basicLevels { get; }

    /// <summary>The basic levels played in groups of <paramref name="size"/> (1 to size, size + 1 to 2 size, ...), each under its first level.</summary>
    public IReadOnlyList<LevelFigures> BasicLevelGroups(int size) => BasicLevels(size);

    /// <summary>The longest career's number of battles.</summary>
    public int longestCareer => careers.Count == 0 ? 0 : careers.Max(c => c.Count);

    /// <summary>Where each career stopped: the basic level it last played and the battles it spent there without passing it.</summary>
    public IReadOnlyList<(int career, int level, int battlesWithoutPassing)> CareerEnds() =>
        careers.Where(c => c.Any(b => b.dungeon == PlayedBattle.Basic)).Select(c =>
        {
            var basic = c.Where(b => b.dungeon == PlayedBattle.Basic).ToList();
            var last = basic[^1];
            var stuck = last.won ? 0 : basic.AsEnumerable().Reverse().TakeWhile(b => b.level == last.level && !b.won).Count();
            return (last.career, last.won ? last.level + 1 : last.level, stuck);
        }).ToList();

    /// <summary>
    /// A figure by battle number in windows of <paramref name="window"/> battles, each under its first battle: the mean
    /// over the careers' battles in it, and the lowest and highest of the careers' own means there.
    /// </summary>
    public (double[] battle, double[] mean, double[] lowest, double[] highest) ByBattle(Func<PlayedBattle, double> figure, int window = 1)
    {
        var windows = (longestCareer + window - 1) / window;
        var battle = new double[windows];
        var mean = new double[windows];
        var lowest = new double[windows];
        var highest = new double[windows];
        for (var i = 0; i < windows; i++)
        {
            var byCareer = careers.Where(c => c.Count > i * window).Select(c => c.Skip(i * window).Take(window).Select(figure).ToList()).ToList();
            battle[i] = i * window + 1;
            mean[i] = byCareer.SelectMany(values => values).Average();
            lowest[i] = byCareer.Min(values => values.Average());
            highest[i] = byCareer.Max(values => values.Average());
        }
        return (battle, mean, lowest, highest);
    }

    /// <summary>A running total over each career of a figure, by battle number, as <see cref="ByBattle"/> gives it.</summary>
    public (double[] battle, double[] mean) RunningTotalByBattle(Func<PlayedBattle, double> figure)
    {
        var totals = careers.Select(c =>
        {
            var sum = 0.0;
            return c.Select(b => sum += figure(b)).ToList();
        }).ToList();
        var length = longestCareer;
        var battle = Enumerable.Range(1, length).Select(i => (double)i).ToArray();
        var mean = Enumerable.Range(0, length).Select(i => totals.Where(t => t.Count > i).Average(t => t[i])).ToArray();
        return (battle, mean);
    }

    /// <summary>Battles and wins of each treasure level played.</summary>
    public IReadOnlyList<(int level, int battles, int wins)> TreasureLevels() =>
        battles.Where(b => b.dungeon == PlayedBattle.Treasure).GroupBy(b => b.level).OrderBy(g => g.Key)
            .Select(g => (g.Key, g.Count(), g.Count(b => b.won))).ToList();

    /// <summary>The endless runs: when in the career each was played and the gold it scored.</summary>
    public IReadOnlyList<PlayedBattle> EndlessRuns() => battles.Where(b => b.dungeon == PlayedBattle.Endless).ToList();

    /// <summary>The basic levels of the lowest win rate, most battles first among equals; levels played once are left out.</summary>
    public IReadOnlyList<LevelFigures> HardestLevels(int count) =>
        basicLevels.Where(l => l.battles > 1).OrderBy(l => l.winRate).ThenByDescending(l => l.battles).ThenBy(l => l.level).Take(count).ToList();

    private List<LevelFigures> BasicLevels(int size) =>
        battles.Where(b => b.dungeon == PlayedBattle.Basic).GroupBy(b => (b.level - 1) / size).OrderBy(g => g.Key).Select(group =>
        {
            var byCareer = group.GroupBy(b => b.career).ToList();
            // Battles until each level's win, for every career and level of the group that was passed.
            var passes = group.GroupBy(b => (b.career, b.level)).Where(c => c.Any(b => b.won)).Select(c => c.TakeWhile(b => !b.won).Count() + 1).ToList();
            return new LevelFigures(
                group.Key * size + 1,
                group.Count(),
                group.Count(b => b.won),
                group.Average(b => b.turns),
                byCareer.Min(c => c.Count(b => b.won) / (double)c.Count()),
                byCareer.Max(c => c.Count(b => b.won) / (double)c.Count()),
                passes.Count == 0 ? 0 : passes.Average(),
                passes.Count == 0 ? 0 : passes.Max());
        }).ToList();
}
