/*
 * Checks what happens as a battle ends: how long the result panel is held back, which levels send
 * analytics events, when an advert slot is taken and when the rating prompt appears. The tests
 * build a fresh BattleTestBed, set the level or door state through its static accessors, and call
 * the ending step directly instead of playing volleys. Results are read from the panels, the
 * captured log, the stored preferences and the analytics events. Time moves only when the host is
 * stepped, so a pause can be tested just before and just after it runs out.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks.Border;
using Vaultbreaker.Game.Menus;

namespace Vaultbreaker.Tests.Battle;

public sealed class BattleEndingTimingAndReportsTests
{
    [Theory]
    [InlineData(5, 3f)]
    [InlineData(4, 3f)]
    [InlineData(3, 1.1f)]
    [InlineData(0, 1.1f)]
    public void TheResultPanelWaitsLongerWhileTheGoldDoorIsInItsLastStages(int doorDamageState, float pause)
    {
        // The door's stage is written after the battle has opened, because the door block only
        // then stands in cell 3, 11. Stages 4 and 5 give the long pause, 3 and 0 the short one.
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.TREASURE, 0);
        BattleTestBed.Data.fieldObjectsArray[3, 11]!.GetComponent<GoldDoorBlock>()!.damageState = doorDamageState;

        BattleTestBed.Battle.AllBlocksWereDestroiedAndItsTheFinalWave();
        // The two steps straddle the pause: with 3 seconds the panel must be hidden at 2.9 and
        // visible at 3.1.
        bed.Host.StepSeconds(pause - 0.1f);
        var shownEarly = bed.Menu.levelCompletedPanel!.activeInHierarchy;
        bed.Host.StepSeconds(0.2f);

        Assert.Equal(pause, BattleTestBed.Battle.GetEndPause());
        Assert.False(shownEarly);
        Assert.True(bed.Menu.levelCompletedPanel.activeInHierarchy);
    }

    [Fact]
    public void ABasicBattleWithoutAGoldDoorPausesForTheShortTime()
    {
        // A basic battle is the case in which there is no door to ask for its stage, so the pause
        // must fall back to the constant.
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 0);

        Assert.Equal(BattleScript.EndPause, BattleTestBed.Battle.GetEndPause());
    }

    [Theory]
    [InlineData(0, true)]
    [InlineData(1, true)]
    [InlineData(2, true)]
    [InlineData(3, true)]
    [InlineData(4, true)]
    [InlineData(5, false)]
    [InlineData(10, false)]
    [InlineData(11, true)]
    [InlineData(21, true)]
    [InlineData(41, true)]
    [InlineData(101, true)]
    [InlineData(300, false)]
    [InlineData(301, true)]
    public void WinsAndLossesOfTheListedLevelsAreReportedAndOthersNot(int level, bool reported)
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Data.currentLevel = level;

        BattleTestBed.Battle.SendAnalyticsAfterWin();
        BattleTestBed.Battle.SendAnalyticsAfterDefeate();

        // A listed level gives exactly two events, the win before the loss, as they were sent;
        // level 5 or 300 must leave the list empty.
        Assert.Equal(reported ? ["Level_" + level + "_win", "Level_" + level + "_loose"] : [], BattleTestBed.AnalyticsEvents());
    }

    [Fact]
    public void WinningLevel5ThroughTheTurnLoopSendsNoEventAndAnEndlessLossNone()
    {
        // Both endings run in one scene, so a single check at the end covers them. The endless
        // battle opens with 0, a level number that is reported when the senders are called
        // directly, so the silence must come from the kind of dungeon.
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 5);
        BattleTestBed.Battle.AllBlocksWereDestroiedAndItsTheFinalWave();
        bed.OpenAndWaitForThePlayer(DungeonType.ENDLESS, 0);
        BattleTestBed.Battle.HealthBecameZero();

        Assert.Empty(BattleTestBed.AnalyticsEvents());
    }

    [Theory]
    [InlineData(49, 1)]
    [InlineData(50, 2)]
    public void AnEndlessRunDrawsForTheAdvertSlotOnlyFrom50Gold(int score, int valueThatFollows)
    {
        using var bed = new BattleTestBed();
        // Seeding comes after the scene is built, so draws made during building can't shift the
        // sequence under test.
        GameRandom.Shared.InitState(99);

        BattleTestBed.Battle.DesideIfAdsShouldBeShownAfterEndlessDungeon(score);

        // A second generator with the same seed tells how many draws were used. At 49 gold none
        // was, so the shared one still gives its first value; at 50 one was, so it gives its
        // second.
        var expected = new GameRandom(99);
        for (var k = 1; k < valueThatFollows; k++)
            _ = expected.value;
        Assert.Equal(expected.value, GameRandom.Shared.value);
    }

    [Theory]
    [InlineData(3, false)]
    [InlineData(7, false)]
    [InlineData(15, true)]
    public void AWinAtLevel15TakesTheAdvertSlotAndTheFirstLevelsNever(int level, bool advert)
    {
        using var bed = new BattleTestBed();
        // The advert slot is seen only through its log line, so capture must begin before the
        // decision is made.
        using var log = Log.Capture();
        BattleTestBed.Data.currentLevel = level;

        BattleTestBed.Battle.DesideIfAdsShouldBeShownAfterWin();

        Assert.Equal(advert, log.Contains(BattleScript.AdSlotLogText));
    }

    [Fact]
    public void TheRatingPromptIsShownOnceAfterAWinAboveLevel10()
    {
        using var bed = new BattleTestBed();
        var preferences = BattleTestBed.Services.Preferences;
        BattleTestBed.Data.currentLevel = 10;
        bed.Menu.ShowRateGameIfConditionsAreMet();
        var shownAtLevel10 = bed.Menu.rateTheGamePanel!.activeSelf;
        // The default of -1 separates a key that was never written from one stored as 0; level 10
        // must store 0.
        var keyAfterLevel10 = preferences.GetInt(MenuManager.RatingPromptShownKey, -1);

        BattleTestBed.Data.currentLevel = 11;
        bed.Menu.ShowRateGameIfConditionsAreMet();
        var shownAtLevel11 = bed.Menu.rateTheGamePanel.activeSelf;
        bed.Menu.RatePanelNoButton();
        // Asking again at the same level after the No answer must change nothing: the panel stays
        // closed, and the event list below holds one showing, not two.
        bed.Menu.ShowRateGameIfConditionsAreMet();

        Assert.Equal((false, 0, true), (shownAtLevel10, keyAfterLevel10, shownAtLevel11));
        Assert.False(bed.Menu.rateTheGamePanel.activeSelf);
        Assert.Equal(1, preferences.GetInt(MenuManager.RatingPromptShownKey));
        Assert.Equal(["PleaseRateWindowShown", "PleaseRateNoClick"], BattleTestBed.AnalyticsEvents());
    }
}
