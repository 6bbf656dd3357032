/*
 * Checks how a volley ends: by a direct call to AllBallsDied or by the button that destroys the
 * balls. The call counts only while balls are moving; it then leads through the falling of the
 * blocks back to the player's turn and raises the stage by one.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Content.Border;

namespace Vaultbreaker.Tests.Battle;

public sealed class AllBallsDiedTests
{
    /// <summary>
    /// Built from the enum itself, so a state added later is tested without a change here.
    /// </summary>
    public static TheoryData<GameState> StatesOtherThanBallsMoving() =>
        new(Enum.GetValues<GameState>().Where(state => state != GameState.BALLS_MOVING));

    [Theory]
    [MemberData(nameof(StatesOtherThanBallsMoving))]
    public void IsIgnoredOutsideAVolley(GameState state)
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 5);
        BattleTestBed.Data.gameState = state;

        BattleTestBed.Battle.AllBallsDied();
        // The turn advances with a delay, so a wrongly accepted call would show only after some
        // time.
        bed.Host.StepSeconds(2f);

        Assert.Equal(state, BattleTestBed.Data.gameState);
        Assert.Equal(1, BattleTestBed.Data.currentStage);
    }

    [Fact]
    public void EndsTheVolleyAndRunsTheTurnBackToThePlayer()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 5);
        BattleTestBed.Data.gameState = GameState.BALLS_MOVING;

        BattleTestBed.Battle.AllBallsDied();
        // The first call has already left the moving state, so the second must do nothing. If it
        // counted, the stage at the end could be 3 and not 2.
        BattleTestBed.Battle.AllBallsDied();

        Assert.Equal(GameState.BALLS_DESTROIED, BattleTestBed.Data.gameState);
        Assert.True(bed.StepUntilState(GameState.BLOCKS_MOVING_DOWN_OR_UP, 1f));
        Assert.True(bed.StepUntilState(GameState.WAITING_FOR_THE_PLAYER, 2f));
        Assert.Equal(2, BattleTestBed.Data.currentStage);
    }

    [Fact]
    public void AVolleyEndedByTheDestroyBallsButtonBeforeAnyBallCameBackShowsTheStartBallAtTheKeptPointForTheNextTurn()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 5);
        // No ball returns in this volley to set a new start, so this point has to survive it.
        var kept = BattleTestBed.Data.startingBallPosition;
        bed.AimAndRelease(new Vector2(0.3f, 3f));
        // Short enough that the balls are still on their way when the button is pressed.
        bed.Host.StepSeconds(0.3f);
        Assert.Equal(GameState.BALLS_MOVING, BattleTestBed.Data.gameState);

        bed.Menu.BattleDestroyAllBallsButtonPressed();
        Assert.True(bed.StepUntilState(GameState.WAITING_FOR_THE_PLAYER, 5f));
        bed.Host.StepSeconds(0.5f);

        var startBall = bed.Menu.lineStartPoint!;
        Assert.True(startBall.activeInHierarchy);
        // Only x and y are compared; the depth of the picture is no part of the kept point.
        Assert.Equal((kept.X, kept.Y), (startBall.transform.position.X, startBall.transform.position.Y));
        Assert.Equal(1f, startBall.transform.localScale.X, 3);
        // A higher sorting order is drawn in front.
        Assert.True(startBall.GetComponent<SpriteRenderer>()!.sortingOrder > BorderContent.PictureOrder, "the start ball is drawn behind the wall tiles");
    }
}
