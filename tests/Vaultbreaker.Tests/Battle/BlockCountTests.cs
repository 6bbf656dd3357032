/*
 * Checks that a block flagged willDestroy drops out of both the destroyed check and the block
 * count while its object still sits in the grid.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;

namespace Vaultbreaker.Tests.Battle;

public sealed class BlockCountTests
{
    [Theory]
    [InlineData(new bool[0], true, 0)]
    [InlineData(new[] { true, true }, true, 0)]
    [InlineData(new[] { true, false, true }, false, 1)]
    [InlineData(new[] { false, false }, false, 2)]
    public void BlocksMarkedForDestructionNoLongerCount(bool[] willDestroy, bool allDestroyed, int count)
    {
        using var bed = new BattleTestBed();
        bed.Open(DungeonType.BASIC, 2);
        var field = BattleTestBed.Data.fieldObjectsArray;
        // Clears columns 1 to 6 of rows 2 to 10, so that blocks from opening the dungeon cannot
        // change the count.
        for (var column = 1; column <= 6; column++)
        {
            for (var row = 2; row <= 10; row++)
                field[column, row] = null;
        }

        for (var i = 0; i < willDestroy.Length; i++)
        {
            var block = new GameObject("Block" + i).AddComponent<Block>();
            block.willDestroy = willDestroy[i];
            // Indexes 0, 1 and 2 land on (1, 2), (2, 5) and (3, 8).
            field[1 + i, 2 + 3 * i] = block.gameObject;
        }

        Assert.Equal(allDestroyed, BattleTestBed.Battle.AreAllBlocksOnTheFieldDestroied());
        Assert.Equal(count, BattleTestBed.Battle.GetNumberOfBlocksOnTheField());
    }
}
