/*
 * Checks what the autoplayer buys and equips before a battle, as told by the shop section of the
 * battle's report. FirstBattleFrom writes a save with the given amounts, runs one battle of a
 * single turn with shopping on and returns its report. Other tests cover what happens between two
 * battles and a run without shopping.
 */
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Tools.Autoplay;
using Vaultbreaker.Tools.Autoplay.Shopping;

namespace Vaultbreaker.Tests.Autoplay;

public sealed class ShoppingTests : IDisposable
{
    private readonly string folder = Directory.CreateTempSubdirectory("vaultbreaker-shop-").FullName;

    /// <summary>
    /// Each row gives the save assignments, the expected purchases in order, the gold left and the
    /// spells equipped. In the first row two laser levels at 100 each take 250 gold down to 50; in
    /// the second a damage level takes 250 of 300.
    /// </summary>
    public static TheoryData<string[], string[], long, string[]> Profiles => new()
    {
        // The laser's next levels add more of its strength per gold than the first damage level adds to a volley.
        { ["goldInPosession=250"], ["level Laser", "level Laser"], 50, ["Laser"] },
        { ["goldInPosession=300", "spellLevels=9,1,1,1,1,1,1,1,1,1,1,1,1"], ["damage"], 50, ["Laser"] },
        // Gems wait while the battle takes no more spells than are unlocked, and no gem artifact costs five.
        { ["gemsInPosession=5"], [], 0, ["Laser"] },
        { ["gemsInPosession=5", "currentBaseDungeonLevel=11", "numberOfSpellsThatPlayerCanTakeToBattle=2"], ["unlock SetballsOnFire"], 0, ["Laser", "SetballsOnFire"] },
        { ["gemsInPosession=12"], ["artifact 1"], 0, ["Laser"] },
        // The first ten keys open the endless dungeon; five more then open a treasure level.
        { ["keysInPosession=10"], ["endless dungeon"], 0, ["Laser"] },
        { ["keysInPosession=6", "endlessDungeonIsUnlocked=true"], ["treasure level"], 0, ["Laser"] },
    };

    [Theory]
    [MemberData(nameof(Profiles))]
    public void TheShopBuysThroughTheScreensWhatTheRuleSays(string[] profile, string[] bought, long goldLeft, string[] equipped)
    {
        var report = FirstBattleFrom(profile);

        Assert.NotNull(report.shop);
        Assert.Equal(bought, report.shop.bought);
        Assert.Equal(goldLeft, report.shop.gold);
        // Unlocking a spell isn't enough: it must also be taken into battle, which this list
        // shows.
        Assert.Equal(equipped, report.shop.equipped);
    }

    [Fact]
    public void AnOpenTreasureLevelIsPlayedNextAndTheLineCountsWhatWasSpent()
    {
        var report = FirstBattleFrom(["keysInPosession=7", "endlessDungeonIsUnlocked=true", "goldInPosession=100"]);

        // The settings name no dungeon, so the treasure level comes from the purchase alone.
        Assert.Equal(DungeonType.TREASURE, report.dungeon);
        // Of seven keys the treasure level takes five and leaves two; the 100 gold went into the
        // laser level.
        Assert.Equal((100L, 0L, 5L, 2L), (report.shop!.goldSpent, report.shop.gemsSpent, report.shop.keysSpent, report.shop.keys));
        Assert.Contains(",\"shop\":{\"bought\":[\"level Laser\",\"treasure level\"],\"goldSpent\":100,", report.ToJson());
    }

    [Fact]
    public void ABattleCutOffIsLeftThroughItsQuitPanelWithItsGoldAndTheNextOneFollows()
    {
        var reports = new List<BattleReport>();
        HeadlessAutoplay.Run(new AutoplaySettings(battles: 2, seed: 1) { shop = true, turnLimit = 1 }, null, reports.Add);

        Assert.Equal([BattleResult.LIMIT, BattleResult.LIMIT], reports.Select(r => r.result));
        // This is the shopping done between the two battles, so it shows what the first one left
        // behind.
        var next = reports[1].shop!;
        Assert.Equal(0, next.goldSpent);
        // The new profile brought no gold of its own and nothing was spent, so the amount must
        // equal the first battle's gold, without a win's multiplier.
        Assert.Equal(reports[0].gold, next.gold);
        // Giving a battle up lowers the adaptive difficulty of a new profile (4) by one.
        Assert.Equal(3, next.adaptiveDifficulty);
    }

    [Fact]
    public void WithoutTheShopALineHasNoShoppingAndTheBattleIsTheOneAskedFor()
    {
        var reports = new List<BattleReport>();
        HeadlessAutoplay.Run(new AutoplaySettings(DungeonType.ENDLESS, battles: 1, seed: 3) { turnLimit = 2 }, null, reports.Add);

        // Shopping is off unless the settings turn it on, and the JSON then omits the section
        // altogether.
        Assert.Null(Assert.Single(reports).shop);
        Assert.DoesNotContain("shop", reports[0].ToJson());
    }

    public void Dispose() => Directory.Delete(folder, recursive: true);

    private BattleReport FirstBattleFrom(string[] assignments)
    {
        // A fixed name is enough, because xUnit creates a new instance, and with it a new folder,
        // for each test case.
        var file = Path.Combine(folder, "gameSave.dat");
        Assert.Equal(0, SaveTool.Run(["set", file, .. assignments], DesktopSystemLanguage.ForCurrentProcess(), TextWriter.Null, TextWriter.Null));
        var reports = new List<BattleReport>();
        // Shopping comes before the battle, so a single turn is enough to get the report.
        HeadlessAutoplay.Run(new AutoplaySettings(battles: 1, seed: 1) { shop = true, turnLimit = 1 }, file, reports.Add);
        return Assert.Single(reports);
    }
}
