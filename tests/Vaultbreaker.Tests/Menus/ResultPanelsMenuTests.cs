/*
 * Exercises the end of a battle as the menu shows it: win, loss and score panels counting gold up,
 * the way back to the main menu, and quitting midway. Tests here start from a running battle
 * opened through BattleTestBed, then call the menu's refresh or button methods directly. Where a
 * panel is tested it is activated by hand first, since no battle is played to its end. Counters
 * are animated, so their texts are awaited by stepping the host instead of being read at once.
 */
using System.Globalization;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Menus;

/// <summary>The result panels count their gold up and lead back to the main menu.</summary>
public sealed class ResultPanelsMenuTests
{
    [Fact]
    public void TheWinPanelCountsTheLootAndThenTheFourFoldBonus()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 0);
        bed.Menu.levelCompletedPanel!.SetActive(true);

        bed.Menu.RefreshLevelCompletedPanel(DungeonType.BASIC, 23);

        // The loot must reach 23 while the bonus still reads 0, which proves the order of the two
        // counters. Only then does the bonus run up to four times the loot, 4 × 23 = 92.
        Assert.True(bed.Host.StepUntil(() => TextOf(bed.Menu.goldLootValue) == "23", 2f));
        Assert.Equal("0", TextOf(bed.Menu.goldBonusValue));
        Assert.True(bed.Host.StepUntil(() => TextOf(bed.Menu.goldBonusValue) == "92", 2f));
    }

    [Fact]
    public void AHintArrowOfTheBattleIsPutAwayWhenAResultPanelOpens()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 0);
        bed.Menu.ShowGreenArrowAbsolutePos(0f, -4f, true);
        bed.Menu.levelFailedPanel!.SetActive(true);

        bed.Menu.RefreshLevelFailedPanel(3);

        // The arrow was shown by the battle hint just before, so refreshing the panel is what
        // hides it.
        Assert.False(bed.Menu.greenArrow!.activeSelf);
    }

    [Theory]
    [InlineData(false, 17)]
    [InlineData(true, 40)]
    public void TheLossAndScorePanelsCountTheGoldOfTheBattle(bool endless, int gold)
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(endless ? DungeonType.ENDLESS : DungeonType.BASIC, 0);
        var panel = endless ? bed.Menu.levelScorePanel! : bed.Menu.levelFailedPanel!;
        var counter = endless ? bed.Menu.scoreGoldLootText : bed.Menu.failedGoldLootText;
        panel.SetActive(true);

        if (endless)
            bed.Menu.RefreshLevelScorePanel(gold);
        else
            bed.Menu.RefreshLevelFailedPanel(gold);

        Assert.True(bed.Host.StepUntil(() => TextOf(counter) == gold.ToString(CultureInfo.InvariantCulture), 2f));
    }

    [Theory]
    [InlineData("levelCompletedPanel", "levelCompletedMenuButton")]
    [InlineData("levelFailedPanel", "levelFailedMenuButton")]
    [InlineData("levelScorePanel", "levelScoreMenuButton")]
    public void EachResultPanelHasAButtonToTheMainMenu(string panelName, string buttonName)
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 0);
        var panel = Scene.Current.FindIncludingHidden(panelName)!;
        // Opening the bed left the battle screen showing, so it is hidden by hand and the panel
        // shown in its place before the click.
        bed.Menu.battleScreen!.SetActive(false);
        panel.SetActive(true);

        bed.ClickOn(panel.transform.Find(buttonName)!.gameObject);
        Assert.True(bed.StepUntilTheTransitionEnds());

        Assert.Same(bed.Menu.mainMenuScreen, bed.Menu.activeScreen);
        Assert.False(panel.activeSelf);
        Assert.False(bed.Menu.battleScreen.activeSelf);
    }

    [Fact]
    public void QuittingABattleKeepsItsGoldAndEasesTheNextOnes()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.adaptiveDifficulty = 3;
        BattleTestBed.Profile.goldInPosession = 100;
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 0);
        BattleTestBed.Data.currentGold = 25;

        bed.Menu.BattleReturnToMainMenu();
        bed.Menu.BattleQuitToMenuOK();
        Assert.True(bed.StepUntilTheTransitionEnds());

        // The 25 gold of the running battle joins the 100 already owned, giving 125, and adaptive
        // difficulty drops by one from 3 to 2.
        Assert.Equal((125L, 2, GameState.NULL), (BattleTestBed.Profile.goldInPosession, BattleTestBed.Profile.adaptiveDifficulty, BattleTestBed.Data.gameState));
        Assert.Same(bed.Menu.mainMenuScreen, bed.Menu.activeScreen);
        // Reading the file back shows the gold was written to disk, not just changed in memory.
        Assert.Equal(125L, BattleTestBed.ReadMainSaveFile().goldInPosession);
    }

    /// <summary>
    /// Yields null for a missing object or TextMesh, so a StepUntil condition stays false instead
    /// of throwing.
    /// </summary>
    private static string? TextOf(GameObject? text) => text?.GetComponent<TextMesh>()?.text;
}
