/*
 * Checks the count of broken blocks when the engine hands a destroyed block's object out again for
 * a new block. The test lets the watcher note the field, destroys a block, puts the reused object
 * into the same cell and lets the watcher note the field again.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Content.Blocks;
using Vaultbreaker.Tests.Battle;
using Vaultbreaker.Tools.Autoplay;

namespace Vaultbreaker.Tests.Autoplay;

public sealed class BattleWatcherTests
{
    [Fact]
    public void ABrokenBlockWhoseObjectComesBackInALaterRowIsCountedAsBrokenAndTheNewBlockIsNot()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 0);
        var data = BattleTestBed.Data;
        var watcher = new BattleWatcher(() => bed.Host.Scene.Clock.preciseTime);
        watcher.Begin(1);
        var block = data.fieldObjectsArray.Cast<GameObject?>().Select(o => o?.GetComponent<Block>()).First(b => b is not null)!;
        var (column, row) = (block.column, block.row);
        NextTurn(watcher, data);

        GameObject.Destroy(block.gameObject);
        // The wait gives the engine time to make the destroyed object available for reuse.
        bed.Host.StepSeconds(12f);
        var again = GameObject.Instantiate(Resources.LoadTemplate(BlockContent.TemplatePath(block.blockType))!);
        data.fieldObjectsArray[column, row] = again;
        NextTurn(watcher, data);

        // Without this reuse the test would prove nothing. The life number is what tells the new
        // block from the old one.
        Assert.Same(block.gameObject, again);
        Assert.Equal(1, again.life);
        // Comparing object references alone would find the cell unchanged and give 0.
        Assert.Equal(1, watcher.Report(BattleResult.WIN, stalled: false).blocksDestroyed);
    }

    // The watcher notes the field each time the player's turn comes back.
    private static void NextTurn(BattleWatcher watcher, BattleData data)
    {
        // A frame in another state has to come first, or the watcher would see no return to the
        // player's turn.
        data.gameState = GameState.BALLS_MOVING;
        watcher.AfterFrame();
        data.gameState = GameState.WAITING_FOR_THE_PLAYER;
        watcher.AfterFrame();
    }
}
