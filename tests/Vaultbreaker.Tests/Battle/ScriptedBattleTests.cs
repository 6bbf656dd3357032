/*
 * Plays four full turns in one battle and follows the state from release through flight and return
 * back to the player's turn. Every pass starts where the last one ended, so a turn that leaves
 * something unfinished makes a later one fail.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;

namespace Vaultbreaker.Tests.Battle;

public sealed class ScriptedBattleTests
{
    [Fact]
    public void SeveralVolleysFlyReturnAndHandTheTurnBackToThePlayer()
    {
        using var bed = new BattleTestBed();
        using var log = Log.Capture();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 3);
        var data = BattleTestBed.Data;
        Assert.Contains(data.fieldObjectsArray.Cast<object?>(), cell => cell is Vaultbreaker.Engine.GameObject obj && obj.GetComponent<Game.Blocks.Block>() is not null);

        var blockHits = 0;
        Vector2[] aims = [new(1.5f, 2f), new(-2f, 0.5f), new(0.2f, 4f), new(-0.5f, -4.5f)];
        for (var volley = 0; volley < aims.Length; volley++)
        {
            // Remembered before the release, because the end of the turn must raise it by exactly
            // one.
            var stage = data.currentStage;
            bed.AimAndRelease(aims[volley]);
            Assert.Equal(GameState.BALLS_MOVING, data.gameState);

            Assert.True(bed.StepUntilState(GameState.BALLS_DESTROIED, 30f), $"volley {volley} did not come back");
            Assert.True(data.numberOfBallsThatShouldReturn <= 0);
            // Added up once the balls are back and before the next turn begins. A single volley
            // may miss, so only the sum has to be above zero.
            blockHits += data.numberOfTimesABlockWasHitInThisStage;
            Assert.True(data.startingPointHasBeenReset);
            Assert.InRange(data.startingBallPosition.X, -3f, 3f);
            Assert.True(bed.StepUntilState(GameState.WAITING_FOR_THE_PLAYER, 5f), $"turn {volley} did not end");
            Assert.Equal(stage + 1, data.currentStage);
            Assert.False(bed.Menu.battleDestroyBallsButton!.activeSelf);
        }

        Assert.True(blockHits > 0, "no ball of four volleys hit a block");
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("ERROR", StringComparison.Ordinal));
    }
}
