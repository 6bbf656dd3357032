/*
 * Checks how the wave counter rises, when a battle counts its waves as finished, and what a turn
 * does to the field after that. Most tests call MoveBlocksDownThisAmount directly, where the
 * second argument decides whether the call counts a wave. One test goes through AllBallsDied
 * instead, to see the rows themselves move.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Tests.Battle;

public sealed class WaveCounterTests
{
    [Theory]
    [InlineData(DungeonType.BASIC, 0, 10)]
    [InlineData(DungeonType.BASIC, 1, 15)]
    [InlineData(DungeonType.BASIC, 5, 20)]
    [InlineData(DungeonType.TREASURE, 0, 20)]
    public void TheLastWaveFinishesTheWavesAndTheCounterStopsThere(DungeonType dungeonType, int level, int waves)
    {
        using var bed = new BattleTestBed();
        bed.Open(dungeonType, level);
        var data = BattleTestBed.Data;

        // The counter starts at 1, so ten waves take nine calls. The state is checked before each
        // call, which proves that it does not finish early.
        for (var turn = 1; turn < waves; turn++)
        {
            Assert.Equal(StageState.WAVES_NOT_FINISHED, data.thisBattleStageState);
            BattleTestBed.Battle.MoveBlocksDownThisAmount(0, true);
            Assert.Equal(turn + 1, data.currentStage);
        }

        Assert.Equal(StageState.WAVES_FINISHED, data.thisBattleStageState);
        // One call beyond the last wave must leave both the counter and its "10/10" style text as
        // they are.
        BattleTestBed.Battle.MoveBlocksDownThisAmount(0, true);
        Assert.Equal(waves, data.currentStage);
        Assert.Equal(Singleton<TranslationData>.Instance!.GetTextBasedOnTextID("stage") + " " + waves + "/" + waves, bed.Menu.stageText!.GetComponent<TextMesh>()!.text);
    }

    [Theory]
    [InlineData(StageState.WAVES_NOT_FINISHED, true)]
    [InlineData(StageState.WAVES_FINISHED, false)]
    public void OnceTheWavesAreFinishedATurnStillMovesTheFieldButBringsNoRow(StageState stageState, bool newRow)
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 5);
        var data = BattleTestBed.Data;
        // The objects themselves are kept, so the later check proves that the same blocks moved
        // from row 9 to row 8.
        var firstRow = Enumerable.Range(1, 6).Select(column => data.fieldObjectsArray[column, 9]).ToArray();
        // Forced here rather than reached by playing all the waves. The game state is set as well,
        // so that AllBallsDied finds a volley in flight to end.
        data.thisBattleStageState = stageState;
        data.gameState = GameState.BALLS_MOVING;

        BattleTestBed.Battle.AllBallsDied();

        Assert.True(bed.StepUntilState(GameState.WAITING_FOR_THE_PLAYER, 3f));
        Assert.Equal(firstRow, Enumerable.Range(1, 6).Select(column => data.fieldObjectsArray[column, 8]));
        Assert.Equal(newRow, Enumerable.Range(1, 6).Any(column => data.fieldObjectsArray[column, 9] is not null));
    }

    [Fact]
    public void TheEndlessDungeonCountsPastTwentyAndNeverFinishes()
    {
        using var bed = new BattleTestBed();
        bed.Open(DungeonType.ENDLESS, 0);

        // Thirty counted calls on top of the starting 1 give 31, and the text shows no total after
        // it.
        for (var turn = 0; turn < 30; turn++)
            BattleTestBed.Battle.MoveBlocksDownThisAmount(0, true);

        Assert.Equal(31, BattleTestBed.Data.currentStage);
        Assert.Equal(StageState.WAVES_NOT_FINISHED, BattleTestBed.Data.thisBattleStageState);
        Assert.Equal(Singleton<TranslationData>.Instance!.GetTextBasedOnTextID("stage") + " 31", bed.Menu.stageText!.GetComponent<TextMesh>()!.text);
    }

    [Fact]
    public void RowsBroughtBackFromALiftDoNotCountAWave()
    {
        using var bed = new BattleTestBed();
        bed.Open(DungeonType.BASIC, 5);

        // With false the rows move without counting, so the stage stays at 1 after two calls.
        BattleTestBed.Battle.MoveBlocksDownThisAmount(0, false);
        BattleTestBed.Battle.MoveBlocksDownThisAmount(0, false);

        Assert.Equal(1, BattleTestBed.Data.currentStage);
    }
}
