/*
 * Runs whole battles headlessly and checks the reports: that a seed repeats, that battles follow
 * one another, that the gold reaches the save, and how a report is written as JSON. Play collects
 * the reports of a run from a new profile. The gold test passes a session callback as well,
 * because it has to look at the game and its save while the run is going on.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Tests.Battle;
using Vaultbreaker.Tools.Autoplay;

namespace Vaultbreaker.Tests.Autoplay;

public sealed class HeadlessAutoplayTests
{
    [Theory]
    [InlineData(DungeonType.BASIC, 2)]
    [InlineData(DungeonType.TREASURE, 0)]
    [InlineData(DungeonType.ENDLESS, null)]
    public void ASeedPlaysTheSameBattlesEveryTime(DungeonType dungeon, int? level)
    {
        var settings = new AutoplaySettings(dungeon, level, battles: 2, seed: 17) { turnLimit = 4 };

        var first = Play(settings);
        var second = Play(settings);

        Assert.Equal(2, first.Count);
        Assert.Equal(first.Select(r => r.RepeatablePart), second.Select(r => r.RepeatablePart));
        // No battle here may end by itself before the limit of four turns.
        Assert.All(first, r => Assert.Equal(4, r.turns));
        Assert.All(first, r => Assert.True(r.ballsFired >= r.turns && r.simulatedSeconds > 0));
        // Guards against a repeatable part that stays the same whatever the seed is.
        Assert.NotEqual(first.Select(r => r.RepeatablePart), Play(settings with { seed = 18 }).Select(r => r.RepeatablePart));
    }

    /// <summary>
    /// Levels are set from zero and reported from one, so a fixed level 0 shows as 1 both times,
    /// while no level lets the run move on from 1 to 2.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { 1, 2 })]
    [InlineData(0, new[] { 1, 1 })]
    public void TheResultPanelLeadsOnToTheNextBattleOrTheFixedLevel(int? level, int[] shownLevels)
    {
        var reports = Play(new AutoplaySettings(DungeonType.BASIC, level, battles: 2, seed: 1));

        Assert.Equal(shownLevels, reports.Select(r => r.level));
        Assert.All(reports, r => Assert.Equal(BattleResult.WIN, r.result));
        Assert.All(reports, r => Assert.True(r.blocksDestroyed > 0 && r.gold > 0 && r.health > 0));
    }

    [Theory]
    [InlineData(44, 1, BattleResult.LOSS, 1)]
    [InlineData(0, 1, BattleResult.WIN, BattleScript.WinGoldMultiplier)]
    public void TheLinesGoldIsWhatTheProfileGetsAndTheRunEndsOnceItIsSaved(int level, int seed, BattleResult result, int multiplier)
    {
        var reports = new List<BattleReport>();
        // Minus one means not read yet; zero wouldn't do, as it is a possible amount of gold.
        long goldAtStart = -1, goldInTheSave = -1;
        HeadlessAutoplay.Run(new AutoplaySettings(DungeonType.BASIC, level, battles: 1, seed: seed), null, reports.Add, session =>
        {
            // Taken once, at the first callback, before the battle's gold can be added.
            if (goldAtStart < 0)
                goldAtStart = Singleton<GameData>.Instance!.goldInPosession;
            // The save is read only once the session reports itself settled. If that never
            // happened, the amount would stay at -1 and fail the comparison.
            if (session.settled)
                goldInTheSave = BattleTestBed.ReadMainSaveFile().goldInPosession;
            // Never asks for a stop, so the run has to end by its own rules.
            return true;
        });

        var report = Assert.Single(reports);
        Assert.Equal(result, report.result);
        // The report holds the gold before the multiplier: after a loss with 37 gold, a profile
        // that began with 100 must be saved with 137.
        Assert.Equal(goldAtStart + multiplier * report.gold, goldInTheSave);
    }

    [Fact]
    public void AReportIsOneJsonLineInTheDocumentedOrder()
    {
        var report = new BattleReport(1, DungeonType.BASIC, 1, BattleResult.WIN, false, 14, 37, 3, 3, 70, 52, 182.44, 0.414);
        var stalled = report with { result = BattleResult.LIMIT, stalled = true };
        // Explosion is added first on purpose: the JSON must follow the enum order, which puts
        // Laser first, and not the order of adding or the alphabet.
        var casting = report with { spellsCast = new SortedDictionary<SpellType, int> { [SpellType.Explosion] = 1, [SpellType.Laser] = 2 } };

        Assert.Equal(
            "{\"battle\":1,\"dungeon\":\"BASIC\",\"level\":1,\"result\":\"WIN\",\"turns\":14,\"gold\":37,\"health\":3,\"startingHealth\":3,"
            + "\"ballsFired\":70,\"blocksDestroyed\":52,\"spellsCast\":{},\"simulatedSeconds\":182.4,\"wallSeconds\":0.41}",
            report.ToJson());
        // The stalled field is written only when it is true, right after the result; the ordinary
        // line above has none.
        Assert.StartsWith("{\"battle\":1,\"dungeon\":\"BASIC\",\"level\":1,\"result\":\"LIMIT\",\"stalled\":true,\"turns\":14,", stalled.ToJson());
        Assert.Contains(",\"blocksDestroyed\":52,\"spellsCast\":{\"Laser\":2,\"Explosion\":1},\"simulatedSeconds\":182.4,", casting.ToJson());
        // Real time differs between runs and would break every comparison of equal seeds.
        Assert.DoesNotContain("wallSeconds", report.RepeatablePart);
    }

    private static List<BattleReport> Play(AutoplaySettings settings)
    {
        var reports = new List<BattleReport>();
        HeadlessAutoplay.Run(settings, null, reports.Add);
        return reports;
    }
}
