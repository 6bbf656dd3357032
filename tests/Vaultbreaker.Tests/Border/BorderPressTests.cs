/*
 * Presses on border blocks are tried in an opened battle: the test bed opens a basic dungeon,
 * steps until the battle waits for the player, and sends a press to the position of a block taken
 * from the field array. The outcome depends on the game state the press finds, so each test
 * settles that state first and reads the shared battle data afterwards.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks.Border;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Border;

public sealed class BorderPressTests
{
    [Fact]
    public void APressOnATopBlockStartsAimingWhileTheBattleWaits()
    {
        using var bed = new BattleTestBed();
        bed.Open(DungeonType.BASIC, 3);
        Assert.True(bed.StepUntilState(GameState.WAITING_FOR_THE_PLAYER));
        var top = BattleTestBed.Data.fieldObjectsArray[2, 11]!;
        Assert.NotNull(top.GetComponent<TopBlock>());

        bed.Host.PressAt(new Vector2(top.transform.position.X, top.transform.position.Y));

        Assert.True(BattleTestBed.Data.fingerPositionIsTracked);
    }

    [Fact]
    public void InInfoModeAPressOnASideWallShowsItsInfo()
    {
        using var bed = new BattleTestBed();
        bed.Open(DungeonType.BASIC, 3);
        Assert.True(bed.StepUntilState(GameState.WAITING_FOR_THE_PLAYER));
        var wall = BattleTestBed.Data.fieldObjectsArray[7, 5]!;
        // Set only after the wait, because the same press would be handled by whatever state the
        // battle is in.
        BattleTestBed.Data.gameState = GameState.WAITING_FOR_PLAYER_TO_CHOOSE_BLOCK_TO_SHOW_INFO;
        using var log = Log.Capture();

        bed.Host.PressAt(new Vector2(wall.transform.position.X, wall.transform.position.Y));

        Assert.Equal(GameState.INFO_IS_SHOWN, BattleTestBed.Data.gameState);
        Assert.Contains("hittableObjectNmeReference = SIDE_NORMAL", log.Lines);
        Assert.True(bed.Menu.battleInfoPanel!.activeSelf);
    }
}
