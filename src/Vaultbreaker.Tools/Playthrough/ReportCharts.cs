/*
 * Turns the statistics of a playthrough into the report's PNG charts, in the order the page shows
 * them. Draw hands the same PlaythroughStatistics to one method per chart, and each of these asks
 * it for figures, adds them to a fresh plot and renders that plot to bytes. Small helpers at the
 * end give the charts a common look: NewPlot starts one, Line and Band add series, and Chart
 * renders it. Kinds of battle that were not played still get their chart, with empty axes, so the
 * report keeps its places filled.
 */
using ScottPlot;

namespace Vaultbreaker.Tools.Playthrough;

/// <summary>Draws the report's charts with ScottPlot, each as a PNG.</summary>
public static class ReportCharts
{
    /// <summary>
    /// Size in pixels of the rendered images, shared by all charts through Chart.
    /// </summary>
    public const int Width = 1100;
    public const int Height = 460;

    /// <summary>Basic levels drawn as one point, and battles of the career averaged into one, so that a long playthrough stays readable.</summary>
    public const int LevelGroup = 10;
    /// <summary>
    /// A career of 45 battles gives three points, at battles 1, 21 and 41; the last averages only
    /// five battles.
    /// </summary>
    public const int BattleWindow = 20;
    /// <summary>
    /// Wider than BattleWindow, since the endless runs are only some of a career's battles.
    /// </summary>
    public const int EndlessWindow = 100;

    /// <summary>
    /// Each chart method picks its id by index, so a change of order here must be made in those
    /// methods too, or charts land under the wrong id.
    /// </summary>
    public static readonly IReadOnlyList<string> Ids = ["basic-levels", "battles-to-pass", "gold", "upgrades", "adaptive-difficulty", "treasure", "endless"];

    private static readonly Color Win = Color.FromHex("#2E8B57");
    private static readonly Color Turns = Color.FromHex("#C0712A");
    /// <summary>
    /// The green of Win, mostly transparent, so that a line and the grid stay visible through the
    /// band.
    /// </summary>
    private static readonly Color Spread = Color.FromHex("#2E8B57").WithAlpha(0.18);
    private static readonly Color Stall = Color.FromHex("#B22222");

    public static IReadOnlyList<ReportChart> Draw(PlaythroughStatistics statistics) =>
    [
        BasicLevels(statistics),
        BattlesToPass(statistics),
        Gold(statistics),
        Upgrades(statistics),
        AdaptiveDifficulty(statistics),
        Treasure(statistics),
        Endless(statistics),
    ];

    private static ReportChart BasicLevels(PlaythroughStatistics statistics)
    {
        var plot = NewPlot($"Basic level (groups of {LevelGroup})", "Win rate (%)");
        var groups = statistics.BasicLevelGroups(LevelGroup);
        var x = groups.Select(g => (double)g.level).ToArray();
        if (groups.Count > 0)
        {
            Band(plot, x, groups.Select(g => 100 * g.lowestCareerWinRate).ToArray(), groups.Select(g => 100 * g.highestCareerWinRate).ToArray(), "win rate, lowest to highest career");
            // The rate pools the battles of all careers instead of averaging the careers: 8 wins
            // of 10 and 10 of 40 give 18 of 50, or 36%, inside a band from 25% to 80%.
            Line(plot, x, groups.Select(g => 100 * g.winRate).ToArray(), Win, "win rate, all careers");
            // Turns are no percentage, so this line is moved to the right axis, which keeps its
            // own scale.
            Line(plot, x, groups.Select(g => g.meanTurns).ToArray(), Turns, "turns per battle (right axis)").Axes.YAxis = plot.Axes.Right;
        }
        plot.Axes.Right.Label.Text = "Turns per battle";
        // Only the left axis is fixed; the margin above 100 keeps a line at full win rate off the
        // frame.
        plot.Axes.SetLimitsY(0, 105, plot.Axes.Left);
        return Chart(plot, Ids[0], "Win rate and turns per battle by basic level",
            $"Each point is a group of {LevelGroup} basic levels, placed at its first level: the share of its battles won over all careers (line) and between the career that found it easiest and the one that found it hardest (band); turns per battle on the right axis.");
    }

    private static ReportChart BattlesToPass(PlaythroughStatistics statistics)
    {
        var plot = NewPlot($"Basic level (groups of {LevelGroup})", "Battles to pass a level");
        // Groups in which no level was passed have 0 here, which has no logarithm.
        var groups = statistics.BasicLevelGroups(LevelGroup).Where(g => g.mostBattlesToPass > 0).ToList();
        if (groups.Count > 0)
        {
            // Bars are centred on their group: levels 11 to 20 stand at 15.5. Heights are
            // logarithms, so a mean of 10 battles is 1 high and a mean of exactly 1 has no height.
            var bars = plot.Add.Bars(groups.Select(g => g.level + (LevelGroup - 1) / 2.0).ToArray(), groups.Select(g => Math.Log10(g.meanBattlesToPass)).ToArray());
            bars.Color = Win;
            foreach (var bar in bars.Bars)
            {
                // Measured in levels: 8 of the 10 a group spans, which leaves a gap between
                // neighbours.
                bar.Size = LevelGroup * 0.8;
                bar.LineWidth = 0;
            }
            bars.LegendText = "mean battles to pass a level of the group";
            var most = plot.Add.Markers(groups.Select(g => g.level + (LevelGroup - 1) / 2.0).ToArray(), groups.Select(g => Math.Log10(g.mostBattlesToPass)).ToArray(), MarkerShape.FilledCircle, 6, Turns);
            most.LegendText = "most battles a career needed for one of its levels";
        }
        var ends = statistics.CareerEnds();
        if (ends.Count > 0)
        {
            // A career that had just won has 0 losses, raised to 1 so that its logarithm is 0 and
            // the triangle sits on the base line.
            var stalls = plot.Add.Markers(ends.Select(e => (double)e.level).ToArray(), ends.Select(e => Math.Log10(Math.Max(1, e.battlesWithoutPassing))).ToArray(), MarkerShape.FilledTriangleUp, 12, Stall);
            stalls.LegendText = "where a career ended: battles lost there in a row";
        }
        // No career can spend more battles on a level than it played, so the longest career bounds
        // every value drawn.
        LogarithmicLeftAxis(plot, statistics.longestCareer);
        return Chart(plot, Ids[1], "Battles needed to pass each basic level, and where careers stall",
            $"Bars: the battles a career played at a level until its win, averaged over the levels of each group of {LevelGroup} and the careers that passed them; dots: the most any career needed for one level of the group. Red triangles: the level each career was left at when its battles ran out, and how many battles it had lost there in a row (drawn at 1 when it had just won). The scale is logarithmic.");
    }

    private static ReportChart Gold(PlaythroughStatistics statistics)
    {
        var plot = NewPlot("Battle of the career", "Gold (running total, mean of careers)");
        // From the battle where a shorter career ends, the mean covers only the longer ones, so a
        // running total can step down there.
        var earned = statistics.RunningTotalByBattle(b => b.goldEarned);
        var spent = statistics.RunningTotalByBattle(b => b.goldSpent);
        var inHand = statistics.ByBattle(b => b.goldInHand, BattleWindow);
        Line(plot, earned.battle, earned.mean, Win, "gold earned");
        Line(plot, spent.battle, spent.mean, Stall, "gold spent");
        Line(plot, inHand.battle, inHand.mean, Color.FromHex("#DAA520"), "gold in hand as a battle begins (right axis)").Axes.YAxis = plot.Axes.Right;
        plot.Axes.Right.Label.Text = "Gold in hand";
        return Chart(plot, Ids[2], "Gold earned against gold spent over the career",
            $"Running totals averaged over the careers: the gold the profile got from battles (a win pays its gold five times) and the gold the autoplayer spent on upgrades, spell levels and artifacts; on the right axis the gold left unspent as a battle begins (mean over windows of {BattleWindow} battles).");
    }

    private static ReportChart Upgrades(PlaythroughStatistics statistics)
    {
        var plot = NewPlot("Battle of the career", "Upgrade level (mean of careers)");
        // With the default window of 1, each battle number is a point of its own.
        var damage = statistics.ByBattle(b => b.damageLevel);
        var balls = statistics.ByBattle(b => b.ballsLevel);
        var health = statistics.ByBattle(b => b.healthLevel);
        Line(plot, damage.battle, damage.mean, Stall, "ball damage level");
        Line(plot, balls.battle, balls.mean, Win, "ball count level (right axis)").Axes.YAxis = plot.Axes.Right;
        Line(plot, health.battle, health.mean, Color.FromHex("#4169E1"), "base health level (right axis)").Axes.YAxis = plot.Axes.Right;
        plot.Axes.Right.Label.Text = "Ball count and base health level";
        return Chart(plot, Ids[3], "Upgrade levels over the career",
            "The three upgrade levels as each battle began, averaged over the careers: ball damage on the left axis, ball count and base health on the right.");
    }

    private static ReportChart AdaptiveDifficulty(PlaythroughStatistics statistics)
    {
        var plot = NewPlot("Battle of the career", "Adaptive difficulty");
        var difficulty = statistics.ByBattle(b => b.adaptiveDifficulty, BattleWindow);
        // Without battles the arrays are empty and there is no band to fill.
        if (difficulty.battle.Length > 0)
        {
            Band(plot, difficulty.battle, difficulty.lowest, difficulty.highest, "lowest to highest career");
        }
        Line(plot, difficulty.battle, difficulty.mean, Win, "mean of careers");
        // Room on both sides keeps lines at 0 and at 8 clear of the frame.
        plot.Axes.SetLimitsY(-0.3, 8.5);
        return Chart(plot, Ids[4], "Adaptive difficulty over the career",
            $"The profile's adaptive difficulty (0 to 8) as each battle began, averaged over windows of {BattleWindow} battles: a flawless win raises it by one, a loss lowers it.");
    }

    private static ReportChart Treasure(PlaythroughStatistics statistics)
    {
        var plot = NewPlot("Treasure level", "Treasure win rate (%)");
        var treasure = statistics.TreasureLevels();
        if (treasure.Count > 0)
        {
            // Starting with 100.0 makes the division fractional: 3 wins of 4 give 75. A listed
            // level has at least one battle, so the divisor is not zero.
            var bars = plot.Add.Bars(treasure.Select(t => (double)t.level).ToArray(), treasure.Select(t => 100.0 * t.wins / t.battles).ToArray());
            bars.Color = Color.FromHex("#DAA520");
            bars.LegendText = "treasure win rate by treasure level";
        }
        plot.Axes.SetLimitsY(0, 105);
        return Chart(plot, Ids[5], "Treasure results",
            treasure.Count == 0
                ? "No career opened a treasure level."
                : $"The share of treasure battles won at each treasure level, over {treasure.Sum(t => t.battles)} treasure battles of all careers.");
    }

    private static ReportChart Endless(PlaythroughStatistics statistics)
    {
        var plot = NewPlot("Battle of the career", "Endless score (gold)");
        var runs = statistics.EndlessRuns();
        if (runs.Count > 0)
        {
            var scores = plot.Add.Markers(runs.Select(r => (double)r.battle).ToArray(), runs.Select(r => (double)r.gold).ToArray(), MarkerShape.FilledCircle, 4, Color.FromHex("#6A5ACD").WithAlpha(0.45));
            scores.LegendText = "one endless run";
            // Battles count from 1, so one is subtracted to keep battle 100 in the first window.
            // Battles 1 to 100 are drawn at 50 and 101 to 200 at 150; a window without runs gets
            // no point, and the line passes straight over it.
            var windows = runs.GroupBy(r => (r.battle - 1) / EndlessWindow).OrderBy(g => g.Key).ToList();
            Line(plot, windows.Select(w => w.Key * EndlessWindow + EndlessWindow / 2.0).ToArray(), windows.Select(w => w.Average(r => r.gold)).ToArray(), Stall,
                $"mean score of the runs in each {EndlessWindow} battles");
        }
        return Chart(plot, Ids[6], "Endless results",
            runs.Count == 0
                ? "No career opened the endless dungeon."
                : $"The gold each of the {runs.Count} endless runs scored (its score), placed at the battle of its career, and the mean over each {EndlessWindow} battles.");
    }

    private static Plot NewPlot(string xLabel, string yLabel)
    {
        var plot = new Plot();
        plot.XLabel(xLabel);
        plot.YLabel(yLabel);
        plot.ShowLegend(Edge.Bottom);
        return plot;
    }

    // Values are drawn as their logarithms; the ticks name the battles they stand for.
    private static void LogarithmicLeftAxis(Plot plot, int highest)
    {
        // Whole-number ticks 0, 1 and 2 read 1, 10 and 100; a tick at 0.5 would be labelled with a
        // rounded 3.
        plot.Axes.Left.TickGenerator = new ScottPlot.TickGenerators.NumericAutomatic
        {
            LabelFormatter = value => Math.Pow(10, value).ToString("N0", System.Globalization.CultureInfo.InvariantCulture),
            MinorTickGenerator = new ScottPlot.TickGenerators.LogMinorTickGenerator(),
            IntegerTicksOnly = true,
        };
        // A longest career of 1000 battles puts the top at 3.05. The floor of 10 keeps at least
        // one full decade and avoids the logarithm of 0 when there are no careers.
        plot.Axes.SetLimitsY(0, Math.Log10(Math.Max(10, highest)) + 0.05, plot.Axes.Left);
    }

    private static void Band(Plot plot, double[] x, double[] low, double[] high, string legend)
    {
        var band = plot.Add.FillY(x, low, high);
        band.FillColor = Spread;
        band.LineWidth = 0;
        band.LegendText = legend;
    }

    /// <summary>
    /// Returns the series so that a caller can move it to the right axis.
    /// </summary>
    private static ScottPlot.Plottables.Scatter Line(Plot plot, double[] x, double[] y, Color color, string legend)
    {
        var line = plot.Add.ScatterLine(x, y, color);
        line.LineWidth = 2;
        line.LegendText = legend;
        return line;
    }

    /// <summary>
    /// Renders at once, so series, labels and limits must be set before this call; later changes to
    /// the plot do not reach the image.
    /// </summary>
    private static ReportChart Chart(Plot plot, string id, string title, string caption)
    {
        return new ReportChart(id, title, caption, plot.GetImageBytes(Width, Height, ImageFormat.Png));
    }
}
