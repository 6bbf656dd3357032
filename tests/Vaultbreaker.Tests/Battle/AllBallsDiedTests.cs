/*
 * Checks that AllBallsDied acts when the state is BALLS_MOVING and is ignored in the other states,
 * and that one volley's end brings exactly one new stage.
 */
using Vaultbreaker.Game.Battle;

namespace Vaultbreaker.Tests.Battle;

public sealed class AllBallsDiedTests
{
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
        // Two seconds is time enough for a delayed turn change to show, so a call that was merely
        // slow to act would still be caught.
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
        // The first call has already moved the state on, so this repeat falls outside a volley; if
        // it counted, the stage would pass 2.
        BattleTestBed.Battle.AllBallsDied();

        Assert.Equal(GameState.BALLS_DESTROIED, BattleTestBed.Data.gameState);
        Assert.True(bed.StepUntilState(GameState.BLOCKS_MOVING_DOWN_OR_UP, 1f));
        Assert.True(bed.StepUntilState(GameState.WAITING_FOR_THE_PLAYER, 2f));
        Assert.Equal(2, BattleTestBed.Data.currentStage);
    }
}
