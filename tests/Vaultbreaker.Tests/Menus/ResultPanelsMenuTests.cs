/*
 * Checks the panels at the end of a battle and what remains of a battle that the player leaves.
 * The counter tests show a panel, call its refresh method with an amount of gold and step until
 * the text reaches it. The quit tests call BattleReturnToMainMenu, which asks the question, and
 * then BattleQuitToMenuOK, which confirms it. They compare the profile and the battle data
 * afterwards, and one also reads the save file.
 */
using System.Globalization;
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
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

        // The counters run one after the other: the bonus still shows 0 when the loot reaches 23,
        // and then climbs to 4 times 23, which is 92. Each has two seconds of game time.
        Assert.True(bed.Host.StepUntil(() => TextOf(bed.Menu.goldLootValue) == "23", 2f));
        Assert.Equal("0", TextOf(bed.Menu.goldBonusValue));
        Assert.True(bed.Host.StepUntil(() => TextOf(bed.Menu.goldBonusValue) == "92", 2f));
    }

    [Fact]
    public void AHintArrowOfTheBattleIsPutAwayWhenAResultPanelOpens()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 0);
        // The arrow is shown first, so the refresh has something to put away.
        bed.Menu.ShowGreenArrowAbsolutePos(0f, -4f, true);
        bed.Menu.levelFailedPanel!.SetActive(true);

        bed.Menu.RefreshLevelFailedPanel(3);

        Assert.False(bed.Menu.greenArrow!.activeSelf);
    }

    [Theory]
    [InlineData(false, 17)]
    [InlineData(true, 40)]
    public void TheLossAndScorePanelsCountTheGoldOfTheBattle(bool endless, int gold)
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(endless ? DungeonType.ENDLESS : DungeonType.BASIC, 0);
        // An endless battle ends on the score panel and a basic one on the failed panel, each with
        // its own text and refresh method.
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
        // The panel is still hidden at this point, so the search has to include inactive objects.
        var panel = Scene.Current.FindIncludingHidden(panelName)!;
        bed.Menu.battleScreen!.SetActive(false);
        panel.SetActive(true);

        bed.ClickOn(panel.transform.Find(buttonName)!.gameObject);
        Assert.True(bed.StepUntilTheTransitionEnds());

        Assert.Same(bed.Menu.mainMenuScreen, bed.Menu.activeScreen);
        Assert.False(panel.activeSelf);
        // The battle screen was hidden by hand above, so this checks that leaving through the
        // panel does not bring it back.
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

        // The 25 gold of the battle joins the 100 in the profile to make 125, and quitting lowers
        // the adaptive difficulty by one, from 3 to 2.
        Assert.Equal((125L, 2, GameState.NULL), (BattleTestBed.Profile.goldInPosession, BattleTestBed.Profile.adaptiveDifficulty, BattleTestBed.Data.gameState));
        Assert.Same(bed.Menu.mainMenuScreen, bed.Menu.activeScreen);
        // Reading the file shows that the gold was saved and not just changed in memory.
        Assert.Equal(125L, BattleTestBed.ReadMainSaveFile().goldInPosession);
    }

    [Fact]
    public void QuittingWhileTheBallsFlyEndsTheBattleThereAndCountsOnlyTheQuit()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.adaptiveDifficulty = 5;
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 2);
        // With one point of health, a single hit after the quit would lose the battle, so a battle
        // that secretly went on would show.
        BattleTestBed.Data.currentHealth = 1;
        // A block is placed only if the cell is empty, so a piece that the stage already put there
        // stays.
        if (BattleTestBed.Data.fieldObjectsArray[1, 2] is null)
            BattleTestBed.PlaceBlock(Block.BlockType.StoneA, 1, 2).attack = 1;
        var stage = BattleTestBed.Data.currentStage;
        bed.AimAndRelease(new Vector2(0.3f, 3f));
        // The quit has to come in mid-flight, so the test waits until more than two balls are on
        // the map.
        Assert.True(bed.Host.StepUntil(() => BattleTestBed.Data.listOfAllBallsOnTheMap.Count > 2, 2f));

        bed.Menu.BattleReturnToMainMenu();
        bed.Menu.BattleQuitToMenuOK();
        // Fifteen seconds give a volley that was not stopped time to finish and change the health,
        // the stage or the panels.
        bed.Host.StepSeconds(15f);

        Assert.Same(bed.Menu.mainMenuScreen, bed.Menu.activeScreen);
        Assert.Equal((GameState.NULL, 1, stage), (BattleTestBed.Data.gameState, BattleTestBed.Data.currentHealth, BattleTestBed.Data.currentStage));
        // The quit alone takes the difficulty from 5 to 4 and adds no fail. A counted loss would
        // leave 3 and 1, as the next test shows.
        Assert.Equal((4, 0), (BattleTestBed.Profile.adaptiveDifficulty, BattleTestBed.Profile.numberOfFailsAtCurrentBaseDungeon));
        Assert.DoesNotContain(BattleTestBed.AnalyticsEvents(), name => name.EndsWith("_loose", StringComparison.Ordinal));
        Assert.False(bed.Menu.levelFailedPanel!.activeSelf);
    }

    [Fact]
    public void ABattleLostUnderTheOpenQuitPanelKeepsItsLossWhenTheQuitIsConfirmed()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.adaptiveDifficulty = 5;
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 2);
        bed.Menu.BattleReturnToMainMenu();
        // The loss arrives while the quit question is still open, so the confirmation finds a
        // battle that is already over.
        BattleTestBed.Battle.HealthBecameZero();

        bed.Menu.BattleQuitToMenuOK();

        Assert.False(bed.Menu.battleScreenQuitToMenuPanel!.activeSelf);
        Assert.True(bed.StepUntilShown(bed.Menu.levelFailedPanel));
        // A loss lowers the difficulty by two, from 5 to 3, and counts one fail. Charging the quit
        // as well would give 2, and treating it as a plain quit would leave the state at NULL.
        Assert.Equal((GameState.GAME_OVER, 3, 1), (BattleTestBed.Data.gameState, BattleTestBed.Profile.adaptiveDifficulty, BattleTestBed.Profile.numberOfFailsAtCurrentBaseDungeon));
    }

    /// <summary>
    /// A missing object or text gives null instead of an exception, so a wait on it runs out and
    /// the assertion fails.
    /// </summary>
    private static string? TextOf(GameObject? text) => text?.GetComponent<TextMesh>()?.text;
}
