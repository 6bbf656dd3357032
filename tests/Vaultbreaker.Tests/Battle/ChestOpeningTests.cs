/*
 * Checks how chests broken during a volley are opened and paid once the balls are gone. Breaking a
 * chest only sets chestWasOpened; AllBallsDied then moves the battle to OPENING_CHESTS, and the
 * payment and the next state follow as the host steps time. The tests therefore set BALLS_MOVING
 * by hand, call AllBallsDied and advance the clock in slices around the expected moments.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using static Vaultbreaker.Game.Blocks.Block;
using static Vaultbreaker.Game.Blocks.HittableObject;

namespace Vaultbreaker.Tests.Battle;

public sealed class ChestOpeningTests : IDisposable
{
    private readonly BattleTestBed bed = new();

    public ChestOpeningTests() => bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 5);

    public void Dispose() => bed.Dispose();

    private static BattleData Data => BattleTestBed.Data;

    [Fact]
    public void ChestsBrokenInAVolleyOpenTogetherPayAtThreeTenthsAndHandTheTurnBackAfterOnePointOneSeconds()
    {
        var chests = new[] { BlockType.ChestGold, BlockType.ChestSilver, BlockType.ChestRare }
            .Select((type, i) => BattleTestBed.PlaceBlock(type, 1 + 2 * i, 5, health: 4)).ToArray();
        // Ten damage exceeds the four health, yet the chests remain as opened chests until the
        // volley ends.
        foreach (var chest in chests)
            chest.TakeDamage(DamageSource.DAMAGE_FROM_BALL, 10, DamageDirection.FROM_DOWN, 0f);
        bed.Host.Step(2);
        Assert.All(chests, chest => Assert.True(chest.chestWasOpened));
        var gold = Data.currentGold;
        var chestGold = chests.Sum(chest => chest.goldForDestroingThisBlock);
        var sounds = new List<string>();
        // Subscribed only after the chests broke, so the list holds just the sounds of the
        // opening; three chests share one.
        Singleton<Sounds>.Instance!.SoundRequested += sounds.Add;
        Data.gameState = GameState.BALLS_MOVING;

        BattleTestBed.Battle.AllBallsDied();
        Assert.Equal(GameState.OPENING_CHESTS, Data.gameState);
        bed.Host.Step(2);
        Assert.All(chests, chest => Assert.False(chest.chestWasOpened));
        Assert.All(chests, chest => Assert.DoesNotContain(chest.gameObject, Data.fieldObjectsArray.Cast<GameObject?>()));
        Assert.Single(sounds, "PlayChestSound");

        // The slices straddle the deadlines: about 0.25 seconds is before the payment at 0.3, 0.35
        // after it, 0.95 before the hand-over at 1.1 and 1.15 after it.
        bed.Host.StepSeconds(0.25f);
        Assert.Equal(gold, Data.currentGold);
        bed.Host.StepSeconds(0.1f);
        Assert.Equal(gold + chestGold, Data.currentGold);
        bed.Host.StepSeconds(0.6f);
        Assert.All(chests, chest => Assert.False(chest.gameObject.Exists));
        Assert.Equal(GameState.OPENING_CHESTS, Data.gameState);

        bed.Host.StepSeconds(0.2f);
        Assert.NotEqual(GameState.OPENING_CHESTS, Data.gameState);
        Assert.True(bed.StepUntilState(GameState.WAITING_FOR_THE_PLAYER, 3f));
        Assert.Equal(2, Data.currentStage);
    }

    [Fact]
    public void AChestOpenedInTheLastWaveIsPaidBeforeTheBattleIsWon()
    {
        // ToList takes a snapshot first, because the loop removes blocks from the grid being read.
        foreach (var obj in Data.fieldObjectsArray.Cast<GameObject?>().Where(obj => obj?.GetComponent<Block>() is not null).ToList())
        {
            Data.RemoveThisBlockFromArray(obj!);
            GameObject.Destroy(obj!);
        }

        var chest = BattleTestBed.PlaceBlock(BlockType.ChestGold, 3, 4, health: 1);
        chest.TakeDamage(DamageSource.DAMAGE_FROM_BALL, 5, DamageDirection.FROM_DOWN, 0f);
        bed.Host.Step(2);
        // With the waves finished and no other block left, the opened chest is all that delays the
        // win, so the gold must arrive before END_GAME_WIN.
        Data.thisBattleStageState = StageState.WAVES_FINISHED;
        var gold = Data.currentGold;
        Data.gameState = GameState.BALLS_MOVING;

        BattleTestBed.Battle.AllBallsDied();
        Assert.Equal(GameState.OPENING_CHESTS, Data.gameState);
        bed.Host.StepSeconds(1.15f);

        Assert.Equal(gold + chest.goldForDestroingThisBlock, Data.currentGold);
        Assert.Equal(GameState.END_GAME_WIN, Data.gameState);
    }
}
