/*
 * Checks the help a battle gives a hesitating player: the green arrow, the darkened info button,
 * the stirring start ball, the info mode and the gold counter. The tests open a battle in a
 * BattleTestBed, put the shared battle data into the state that should bring the hint, and step
 * the headless host past its waiting time. Several write the game state directly, so that no real
 * volley disturbs the timers. Two helpers at the end hold the geometry of the arrow.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;

namespace Vaultbreaker.Tests.Battle;

/// <summary>
/// Opening a battle steps until the player may aim, so the waiting times in these tests are counted
/// from about that moment.
/// </summary>
public sealed class BattleHintsTests
{
    [Theory]
    [InlineData(4, false, true)]
    [InlineData(3, false, false)]
    [InlineData(4, true, false)]
    public void ThePlayerWhoNeverOpenedTheInfoIsPointedAtItFromLevelFiveOn(int level, bool pressedBefore, bool shown)
    {
        using var bed = new BattleTestBed();
        // The flag is set before the battle opens, so that it already holds when the hint is
        // decided. Level 4 shows the arrow and level 3 does not; having pressed the button once
        // suppresses it at level 4 too.
        BattleTestBed.Profile.playerPressedMenuInfoButton = pressedBefore;
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, level);

        Assert.Equal(shown, bed.Menu.greenArrow!.activeSelf);
        if (shown)
            AssertArrowPointsAt(bed, bed.Menu.battleShowInfoButton!);
    }

    [Fact]
    public void AVolleyThatStopsHittingBlocksForFourSecondsPointsAtTheDestroyBallsButton()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 2);
        var data = BattleTestBed.Data;
        // Only the state says that balls are moving; none was fired, so no block is hit and the
        // time since the last hit runs on undisturbed. The hit count of 1 stands for a volley that
        // has already struck something.
        data.gameState = GameState.BALLS_MOVING;
        data.numberOfTimesABlockWasHitInThisStage = 1;

        bed.Host.StepSeconds(3.9f);
        Assert.False(bed.Menu.greenArrow!.activeSelf);
        // This takes the wait from 3.9 to 4.1 seconds, across the four-second limit.
        bed.Host.StepSeconds(0.2f);

        AssertArrowPointsAt(bed, bed.Menu.battleDestroyBallsButton!);
        // The timer must have restarted when the hint came; without that it would read about 4.1
        // here.
        Assert.True(data.timeSinceLastBlockHitByBall < 0.2f);
        AssertArrowLeavesClear(bed, bed.Menu.battleScreen!.transform.Find("battleMenuButton")!.gameObject);
    }

    [Fact]
    public void TheInfoButtonDarkensWhileThePlayerCannotUseItAndBrightensWhenTheTurnIsBack()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 2);
        bed.Host.StepSeconds(3.5f);
        var overlay = bed.Menu.battleShowInfoSolidSprite!.GetComponent<Animator>()!;
        BattleTestBed.Data.gameState = GameState.BALLS_MOVING;

        bed.Host.Step(2);
        Assert.True(bed.Menu.battleShowInfoSolidSpriteShown);
        Assert.Equal("dark", overlay.currentStateName);

        // Handing the turn back must undo both the flag and the animator state, since either could
        // be left behind alone.
        BattleTestBed.Data.gameState = GameState.WAITING_FOR_THE_PLAYER;
        bed.Host.Step(2);
        Assert.False(bed.Menu.battleShowInfoSolidSpriteShown);
        Assert.Equal("clear", overlay.currentStateName);
    }

    [Fact]
    public void TheStartingBallStirsAfterThreeSecondsOfWaiting()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 2);
        var startPoint = bed.Menu.lineStartPoint!.GetComponent<LegacyAnimation>()!;

        // Stepping stops on the frame in which the clip starts, so the timer is read right after
        // its restart and must lie close to zero. The limit of 3.2 seconds leaves a little room
        // past the three.
        bed.Host.StepUntil(() => startPoint.IsPlaying("StartingPointWhenNothingHappens"), 3.2f);

        Assert.True(startPoint.IsPlaying("StartingPointWhenNothingHappens"));
        Assert.InRange(BattleTestBed.Data.timerToShowStartingBallIdleAnimation, 0f, 0.1f);
    }

    [Fact]
    public void TheInfoModeIsEnteredAndLeftByTheInfoButton()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 2);
        var info = bed.Menu.battleShowInfoButton!.transform.position;

        bed.Host.ClickAt(new Vector2(info.X, info.Y));
        Assert.Equal(GameState.WAITING_FOR_PLAYER_TO_CHOOSE_BLOCK_TO_SHOW_INFO, BattleTestBed.Data.gameState);
        // The click on the button must not also count as the start of an aim.
        Assert.False(BattleTestBed.Data.fingerPositionIsTracked);
        Assert.True(BattleTestBed.Profile.playerPressedMenuInfoButton);

        bed.Host.ClickAt(new Vector2(info.X, info.Y));
        Assert.Equal(GameState.WAITING_FOR_THE_PLAYER, BattleTestBed.Data.gameState);
    }

    [Fact]
    public void GoldRaisesTheCounterAndItsText()
    {
        using var bed = new BattleTestBed();
        bed.Open(DungeonType.TREASURE, 0);

        // The two calls pass different flags, yet both amounts must count: 6 + 1250 = 1256, shown
        // with a thousands separator.
        BattleTestBed.Battle.IncreaseGoldByThisAmount(6, true);
        BattleTestBed.Battle.IncreaseGoldByThisAmount(1250, false);

        Assert.Equal(1256, BattleTestBed.Data.currentGold);
        Assert.Equal("1,256", bed.Menu.battleGoldText!.GetComponent<TextMesh>()!.text);
    }

    private static void AssertArrowLeavesClear(BattleTestBed bed, GameObject button)
    {
        var arrow = bed.Menu.greenArrow!.GetComponent<SpriteRenderer>()!;
        // The sprite is centred on its position, so half its width to the left is its edge. The
        // button's right edge, found the same way from its clickable area, must lie strictly left
        // of that.
        var arrowLeft = arrow.transform.position.X - arrow.sprite!.width / 2f;
        var clickable = button.GetComponent<Clickable>()!;
        Assert.True(clickable.worldCentre.X + clickable.worldSize.X / 2f < arrowLeft, "the hint arrow covers " + button.name);
    }

    private static void AssertArrowPointsAt(BattleTestBed bed, GameObject target)
    {
        // The position is set on the holder, while the arrow object itself carries the visibility.
        // The holder stands 1 unit left of the target and 0.03 below it: a button at (2, 1) puts
        // it at (1, 0.97), unscaled.
        var arrow = bed.Menu.greenArrowPositionHolder!.transform;
        Assert.True(bed.Menu.greenArrow!.activeSelf);
        Assert.Equal(target.transform.position.X - 1f, arrow.position.X, 4);
        Assert.Equal(target.transform.position.Y - 0.03f, arrow.position.Y, 4);
        Assert.Equal(Vector3.One, arrow.localScale);
    }
}
