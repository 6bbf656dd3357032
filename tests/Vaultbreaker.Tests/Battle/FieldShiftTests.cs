/*
 * Checks how the whole field moves: down a row with its strikes on the base, up by a spell, and
 * back in from the stored rows. BattleMoveBlocks changes the grid array within the call, while the
 * objects slide, start or vanish over later frames, so the tests assert the grid first and then
 * step the host. A cell's world position is its column minus 3.5 and its row minus 5.46. Signs lie
 * in an array of their own and act on the block that lands on them.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Blocks.Border;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Tests.Blocks;

namespace Vaultbreaker.Tests.Battle;

public sealed class FieldShiftTests : IDisposable
{
    /// <summary>
    /// The test framework makes a new instance of this class for each case, so each starts with its
    /// own field and disposes it afterwards.
    /// </summary>
    private readonly BlockField bed = new();

    public void Dispose() => bed.Dispose();

    private BattleMoveBlocks Mover => Singleton<BattleMoveBlocks>.Instance!;

    [Fact]
    public void EveryBlockMovesOneRowDownInTheGridAtOnceAndSlidesThereAfterwards()
    {
        var low = bed.Place(Block.BlockType.StoneA, 1, 3);
        var high = bed.Place(Block.BlockType.StoneA, 6, 10);
        var time = 0.1f;

        Mover.MoveAllBlocksThisNumberOfRowsDown(1, ref time);

        // The wait passed in is raised to at least 0.6 seconds: 0.1 becomes 0.6, and the next test
        // shows that 2 stays 2, so nothing is added to it.
        Assert.Equal(0.6f, time);
        Assert.Same(low.gameObject, bed.Data.fieldObjectsArray[1, 2]);
        Assert.Same(high.gameObject, bed.Data.fieldObjectsArray[6, 9]);
        Assert.Null(bed.Data.fieldObjectsArray[6, 10]);
        // The pending move is already used up when the call returns, although the block still
        // stands at its old height, 10 - 5.46 = 4.54.
        Assert.Equal((0, 0f), (high.numberOfRowsToMove, high.timeToMove));
        Assert.Equal(4.54f, high.transform.position.Y, 3);

        bed.Host.StepSeconds(0.5f);

        Assert.Equal(new Vector3(-2.5f, -3.46f, 0f), low.transform.position);
        Assert.Equal(new Vector3(2.5f, 3.54f, 0f), high.transform.position);
    }

    [Fact]
    public void ALongerWaitThanTheShiftIsKept()
    {
        var time = 2f;

        Mover.MoveAllBlocksThisNumberOfRowsDown(1, ref time);

        Assert.Equal(2f, time);
    }

    [Theory]
    [InlineData(4, 10, 6)]
    [InlineData(0, 10, 10)]
    public void ABlockLeavingRowTwoStrikesTheBaseAndLeavesTheGridBeforeTheNextRow(int attack, int baseHealth, int expected)
    {
        // The two blocks stand in one column, so the upper one can take row 2 only if the lower
        // one has left the grid earlier in the same call.
        var bottom = bed.Place(Block.BlockType.StoneA, 2, 2);
        bottom.attack = attack;
        var above = bed.Place(Block.BlockType.StoneA, 2, 3);
        bed.Data.currentHealth = baseHealth;
        using var log = Log.Capture();
        var time = 0f;

        Mover.MoveAllBlocksThisNumberOfRowsDown(1, ref time);

        // The block's attack comes off the base health, 10 - 4 = 6; an attack of 0 costs nothing,
        // yet the block is still removed.
        Assert.Equal(expected, bed.Data.currentHealth);
        Assert.True(bottom.willDestroy);
        Assert.Same(above.gameObject, bed.Data.fieldObjectsArray[2, 2]);
        Assert.False(above.willDestroy);
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("ERROR!", StringComparison.Ordinal));
        // The mark for destruction is set at once, but the object goes only in a later frame.
        bed.Host.StepSeconds(0.1f);
        Assert.False(bottom.gameObject.Exists);
    }

    [Fact]
    public void AHealingBlockReachingTheBaseAfterTheLastHealthWasTakenHealsNothing()
    {
        var striking = bed.Place(Block.BlockType.StoneA, 1, 2);
        striking.attack = 2;
        // A negative attack heals. The strike of 2 takes the last 2 health, and if the healing
        // still counted the base would end at 1 instead of 0.
        bed.Place(Block.BlockType.Healing, 4, 2).attack = -1;
        bed.Data.currentHealth = 2;
        var time = 0f;

        Mover.MoveAllBlocksThisNumberOfRowsDown(1, ref time);

        Assert.Equal((GameState.GAME_OVER, 0), (bed.Data.gameState, bed.Data.currentHealth));
    }

    [Fact]
    public void RowsStartOneAfterAnotherFromTheBottom()
    {
        var blocks = new[] { bed.Place(Block.BlockType.StoneA, 3, 2), bed.Place(Block.BlockType.StoneA, 3, 5), bed.Place(Block.BlockType.StoneA, 3, 9) };
        // Heights are noted before the shift, as the reference for telling when each block first
        // moves.
        var startY = blocks.Select(b => b.transform.position.Y).ToArray();
        var time = 0f;
        var startedAt = new float?[3];

        Mover.MoveAllBlocksThisNumberOfRowsDown(1, ref time);
        for (var frame = 0; frame < 40; frame++)
        {
            bed.Host.Step();
            for (var i = 0; i < 3; i++)
            {
                // The small margin keeps rounding from passing as movement. The check for a
                // missing time comes first, so a block's position is no longer read once its start
                // is known, which matters for the row 2 block that is removed after its strike.
                if (startedAt[i] is null && blocks[i].transform.position.Y < startY[i] - 1e-4f)
                    startedAt[i] = Time.time;
            }
        }

        Assert.All(startedAt, started => Assert.True(started.HasValue));
        Assert.True(startedAt[0] <= startedAt[1] && startedAt[1] <= startedAt[2]);
        // The top block may start at most about 0.159 seconds after the bottom one, the last 1/60
        // allowing for a single frame of rounding.
        Assert.InRange(startedAt[2]!.Value - startedAt[0]!.Value, 0f, 0.0625f + 0.08f + 1f / 60f);
    }

    [Fact]
    public void AnEmptyFieldShiftsWithoutEffect()
    {
        using var log = Log.Capture();
        var time = 0f;

        Mover.MoveAllBlocksThisNumberOfRowsDown(1, ref time);

        // The base keeps its starting health of 10, since no block was there to strike it.
        Assert.Equal(10, bed.Data.currentHealth);
        Assert.Empty(log.Lines);
    }

    [Theory]
    [InlineData(4, false, 2)]
    [InlineData(4, true, 3)]
    [InlineData(3, false, -1)]
    public void ADownSignPullsTheBlockThatLandsOnItOneRowFurther(int row, bool rowTwoFilledByTheShift, int expectedRow)
    {
        // The sign lies where the block lands after one row. From row 4 it lands on 3 and is
        // pulled to 2; if another block has just moved into row 2 it stays on 3; from row 3 it
        // lands on 2 and is pulled out of the field.
        Sign(3, row - 1, SignObject.SignObjectType.DOWN);
        if (rowTwoFilledByTheShift)
            bed.Place(Block.BlockType.StoneA, 3, 3);
        var block = bed.Place(Block.BlockType.StoneA, 3, row);
        block.attack = 2;
        var time = 0f;

        Mover.MoveAllBlocksThisNumberOfRowsDown(1, ref time);

        // A negative expected row means that the block reached the base, where its attack of 2
        // leaves 8 of 10 health.
        if (expectedRow < 0)
        {
            Assert.Equal(8, bed.Data.currentHealth);
            Assert.True(block.willDestroy);
            return;
        }

        Assert.Same(block.gameObject, bed.Data.fieldObjectsArray[3, expectedRow]);
        bed.Host.StepSeconds(0.5f);
        Assert.Equal(expectedRow - 5.46f, block.transform.position.Y, 3);
    }

    [Fact]
    public void AShieldSignShieldsTheBlockThatLandsOnItAndLeavingItDropsTheShield()
    {
        Sign(5, 6, SignObject.SignObjectType.SHIELD);
        var block = bed.Place(Block.BlockType.StoneA, 5, 7);
        var time = 0f;

        // The first shift brings the block from row 7 to the sign's row 6, the second takes it on
        // to row 5.
        Mover.MoveAllBlocksThisNumberOfRowsDown(1, ref time);
        Assert.True(block.shieldIsActive);
        Mover.MoveAllBlocksThisNumberOfRowsDown(1, ref time);
        Assert.False(block.shieldIsActive);
    }

    private void Sign(int column, int row, SignObject.SignObjectType type)
    {
        var sign = new GameObject("sign").AddComponent<SignObject>();
        sign.signObjectType = type;
        // The sign is kept apart from the block grid, so a block can enter the same cell without
        // replacing it.
        bed.Data.tileSignArray[column, row] = sign.gameObject;
    }

    [Fact]
    public void ALiftOfThreeRowsStoresTheFieldMovesItUpAndRemovesTheTopRowsAfterTheirDelays()
    {
        // One block per row from 2 to 9, spread over the columns: rows 2 to 7 use columns 1 to 6,
        // and rows 8 and 9 use columns 2 and 3.
        var blocks = Enumerable.Range(2, 8).ToDictionary(row => row, row => bed.Place(Block.BlockType.StoneA, row - 1 > 6 ? row - 6 : row - 1, row));
        // An unusual health marks this block, so the stored copy can be told from a default one.
        blocks[9].currentHealth = 3;
        var store = Singleton<BlocksUpSpellController>.Instance!;
        var step = 0.2f / 3f;

        Mover.MoveAllBlocksThisNumberOfRowsUp(3);

        // Rows 2 to 6 end on 5 to 9. Rows 7 to 9 would reach 10 to 12 and must be gone from the
        // grid at once, though their objects last a little longer.
        for (var row = 2; row <= 6; row++)
            Assert.Same(blocks[row].gameObject, bed.Data.fieldObjectsArray[blocks[row].column, row + 3]);
        var grid = bed.Data.fieldObjectsArray.Cast<object?>().ToList();
        Assert.All(new[] { 7, 8, 9 }, row => Assert.DoesNotContain(blocks[row].gameObject, grid));
        Assert.Equal((Block.BlockType.StoneA, 3), (store.storedBlockDataArray[blocks[9].column, 9]!.blockType, store.storedBlockDataArray[blocks[9].column, 9]!.currentHealth));
        // Row 2 stays on the field and is stored all the same, so the store holds more than the
        // rows that were pushed out.
        Assert.NotNull(store.storedBlockDataArray[blocks[2].column, 2]);

        var removedAt = new Dictionary<int, float>();
        var counterAt = new List<float>();
        var start = Time.time;
        while (Time.time - start < 0.5f)
        {
            bed.Host.Step();
            foreach (var row in new[] { 7, 8, 9 })
            {
                if (!removedAt.ContainsKey(row) && !blocks[row].gameObject.Exists)
                    removedAt[row] = Time.time - start;
            }

            // One time is noted for each step of the counter, even if it rises by more than one
            // within a frame.
            while (counterAt.Count < store.numberOfRowsShiftedUp)
                counterAt.Add(Time.time - start);
        }

        const float frame = 1f / 60f;
        // Removal runs from the top down at 1, 3 and 5 steps of a fifteenth of a second, about
        // 0.067, 0.2 and 0.333, each allowed one frame of lateness.
        Assert.InRange(removedAt[9], step, step + frame);
        Assert.InRange(removedAt[8], 3 * step, 3 * step + frame);
        Assert.InRange(removedAt[7], 5 * step, 5 * step + frame);
        Assert.Equal(3, counterAt.Count);
        Assert.InRange(counterAt[0], step, step + frame);
        Assert.InRange(counterAt[2], 5 * step, 5 * step + frame);
        // With three rows lifted and none returned, the next to come back is 10 - 3 = 7, the
        // lowest of those removed.
        Assert.Equal(7, store.GetPendingRow());
    }

    [Fact]
    public void AStoredRowComesBackWithItsOwnFiguresAndItsGaps()
    {
        var store = Singleton<BlocksUpSpellController>.Instance!;
        store.storedBlockDataArray[2, 8] = new StoredBlockData { blockType = Block.BlockType.WoodA, currentHealth = 5, maxHealth = 40, attackValue = 3, goldValue = 7 };
        store.storedBlockDataArray[5, 8] = new StoredBlockData { blockType = Block.BlockType.BombA, currentHealth = 9, maxHealth = 9, attackValue = 2, goldValue = 1 };
        // Two rows lifted and none shown again make row 8 the next to return, which is why the
        // figures above are stored there.
        store.numberOfRowsShiftedUp = 2;
        store.numberOfHiddenRowsShown = 0;

        bed.Creator.PopulateTopRowFromStoredValues();

        var row = Enumerable.Range(1, 6).Select(c => bed.Data.fieldObjectsArray[c, 10]?.GetComponent<Block>()).ToList();
        // Only columns 2 and 5 were stored, so the other four cells of row 10 must stay empty
        // instead of being filled with new blocks.
        Assert.Equal([false, true, false, false, true, false], row.Select(b => b is not null));
        var wood = row[1]!;
        Assert.Equal((Block.BlockType.WoodA, 5, 40, 3, 7), (wood.blockType, wood.currentHealth, wood.maxHealth, wood.attack, wood.goldForDestroingThisBlock));
        Assert.True(wood.gameObject.activeSelf);
        // The bar follows the restored health, not a full one: 0.6 × 5 / 40 = 0.075.
        Assert.Equal(0.6f * 5f / 40f, wood.healthBar!.barTransform!.localScale.X, 4);
        Assert.EndsWith("WoodA_0", wood.bottomSpriteRenderer!.sprite!.path);
    }
}
