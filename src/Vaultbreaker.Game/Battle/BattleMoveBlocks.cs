/*
 * Moves the blocks of the battle grid by whole rows, down toward the base or up for the lift. A
 * shift walks the rows starting from the side the blocks move toward, so a cell is vacated before
 * the block behind it is written there. For a row it plans the distance and the fate of the
 * blocks, starts their animation, then rewrites the grid without waiting for that animation. The
 * plan lives in fields of the blocks themselves, which are zeroed at the end of the shift because
 * the next plan adds to them. The two public wrappers also have BattleScript recalculate the block
 * neighbours once the grid is final.
 */
using System.Collections;
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Blocks.Border;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Spells;

namespace Vaultbreaker.Game.Battle;

/// <summary>Shifts the block area down one row per turn and up for the lift, updating the grid at once and animating after.</summary>
public sealed class BattleMoveBlocks : Component
{
    private const int FirstColumn = 1;
    private const int LastColumn = 6;
    private const int LowestRow = 2;
    private const int EntryRow = 10;

    /// <summary>
    /// One buffer shared by the row queries, so a list returned by BlocksOfRow is valid only until
    /// the next call.
    /// </summary>
    private readonly List<(int column, Block block)> rowBlocks = new(LastColumn);
    /// <summary>
    /// Indexed directly by column, hence seven entries for columns 1 to 6; entry 0 is filled but no
    /// block reads it.
    /// </summary>
    private readonly float[] columnOffsets = new float[7];

    /// <summary>
    /// Raises the caller's wait to at least 0.6 s and leaves a longer one alone. The slide takes up
    /// to 0.2 s, the row cascade adds at most 0.12 s and the column offset about 0.06 s, so the
    /// motion ends within that wait.
    /// </summary>
    public void MoveAllBlocksThisNumberOfRowsDown(int numberOfRowsDown, ref float timeBeforeChangingState)
    {
        timeBeforeChangingState = Math.Max(timeBeforeChangingState, 0.6f);
        ShiftBlocksDown(numberOfRowsDown, 0.2f);
        Singleton<BattleScript>.Instance!.CalculateBlockNeighbors();
    }

    public void MoveAllBlocksThisNumberOfRowsUp(int numberOfRowsUp)
    {
        ShiftBlocksUp(numberOfRowsUp, 0.2f);
        var battleScript = Singleton<BattleScript>.Instance!;
        battleScript.CalculateBlockNeighbors();
        battleScript.NotifyAllBlocksThatTheyWereMoved();
    }

    private static bool IsDownSign(int column, int row) =>
        Singleton<BattleData>.Instance!.tileSignArray[column, row]?.GetComponent<SignObject>() is { signObjectType: SignObject.SignObjectType.DOWN };

    /// <summary>
    /// Needs at least one row: the step time divides by the count, and the commit clears the source
    /// cell after writing the target, which would erase a block that had not moved.
    /// </summary>
    public void ShiftBlocksDown(int numberOfRowsDown, float totalMoveTime)
    {
        var battleData = Singleton<BattleData>.Instance!;
        var field = battleData.fieldObjectsArray;
        var random = GameRandom.Shared;
        var columnOffsets = this.columnOffsets;
        for (var i = 0; i < columnOffsets.Length; i++)
            columnOffsets[i] = random.value * 0.0625f;
        var occupiedRows = CountOccupiedRows(field);
        // Shares 0.12 s of delay among the occupied rows. With four of them the step is 0.03 s,
        // and a row then adds 0.03, 0.015 or 0.01 s depending on the random divisor 1, 2 or 3.
        var cascadeStep = occupiedRows == 0 ? 1f : 0.12f / occupiedRows;
        var stepTime = totalMoveTime / numberOfRowsDown;
        var cascade = 0f;
        // Lowest row first: by the time a row is planned, the rows beneath it already stand in
        // their new cells, which both the target cell and the down-sign test rely on.
        for (var r = LowestRow; r <= EntryRow; r++)
        {
            var blocks = BlocksOfRow(field, r);
            foreach (var (c, block) in blocks)
                PlanMoveDown(battleData, block, c, r, numberOfRowsDown, stepTime);
            foreach (var (c, block) in blocks)
                IssueMove(block, block.timeToMove, new Vector3(0f, -block.numberOfRowsToMove, 0f), cascade + columnOffsets[c]);
            // Rows without blocks add no delay, so gaps in the field do not hold back the rows
            // above them.
            if (blocks.Count > 0)
                cascade += cascadeStep / random.Range(1, 4);
            foreach (var (c, block) in blocks)
                CommitMoveDown(battleData, block, c, r);
        }

        ResetMovementBookkeeping(field);
        battleData.fieldChanges++;
    }

    /// <summary>
    /// Counts the rows one at a time and stops at the row where the block is lost. From row 3 a
    /// shift of one ends in row 2 and the block survives; from row 2 it reaches row 1, which marks
    /// it for destruction.
    /// </summary>
    private static void PlanMoveDown(BattleData battleData, Block block, int c, int r, int numberOfRowsDown, float stepTime)
    {
        for (var i = 0; i < numberOfRowsDown; i++)
        {
            if (block.willDestroy)
                continue;
            block.timeToMove = stepTime;
            block.numberOfRowsToMove += 1;
            if (r - block.numberOfRowsToMove <= 1)
                block.willDestroy = true;
        }

        var landing = r - numberOfRowsDown;
        // A down sign in the landing cell pulls the block one row further if the cell below is
        // free. From row 5 with a shift of one, a sign in row 4 sends it to row 3; from row 3, a
        // sign in row 2 sends it to row 1 and it is destroyed.
        if (!block.willDestroy && landing >= 1 && IsDownSign(c, landing) && battleData.fieldObjectsArray[c, landing - 1] is null)
        {
            block.numberOfRowsToMove += 1;
            if (r - block.numberOfRowsToMove <= 1)
                block.willDestroy = true;
        }

        if (landing >= 0)
            block.TurnShieldOnOrOffDependingOnTheCellSign(c, landing);
    }

    /// <summary>
    /// Applies the plan to the grid. A doomed block gives up its cell and makes the bottom panel
    /// play its hit; a survivor is written to its target before its old cell is cleared. An
    /// occupied target is only logged, and its entry is overwritten.
    /// </summary>
    private static void CommitMoveDown(BattleData battleData, Block block, int c, int r)
    {
        var field = battleData.fieldObjectsArray;
        if (block.willDestroy)
        {
            block.DestroyOnBottomHit();
            field[c, r] = null;
            battleData.bottomGreyPanel?.GetComponent<Animator>()?.SetTrigger(AnimatorNames.TakeHit);
            return;
        }

        var target = r - block.numberOfRowsToMove;
        if (field[c, target] is not null)
            Log.Info("ERROR! this cell should be empty! " + c + ", " + r);
        field[c, target] = block.gameObject;
        field[c, r] = null;
    }

    public void ShiftBlocksUp(int numberOfRowsUp, float totalMoveTime)
    {
        var battleData = Singleton<BattleData>.Instance!;
        var field = battleData.fieldObjectsArray;
        var store = Singleton<BlocksUpSpellController>.Instance!;
        // Must come before the loop below, which empties cells and drops the blocks pushed off the
        // top; the snapshot keeps the cells as they were before the lift.
        StoreAllBlocks(field, store);
        var step = totalMoveTime / numberOfRowsUp;
        // Top row first, the mirror of the downward shift, so the cells above a row are already
        // vacated.
        for (var r = EntryRow; r >= LowestRow; r--)
        {
            var blocks = BlocksOfRow(field, r);
            foreach (var (c, block) in blocks)
                PlanMoveUp(block, c, r, numberOfRowsUp, totalMoveTime);
            foreach (var (_, block) in blocks)
                IssueMove(block, block.timeToMove * block.numberOfRowsToMove, new Vector3(0f, block.numberOfRowsToMove, 0f), 0f);
            // Row 9 goes after one step and each lower row two steps later, in time with the
            // counter below, where k equals 9 - r. Lifting two rows in 0.2 s gives a step of 0.1
            // s, so row 9 goes at 0.1 s and row 8 at 0.3 s.
            var removalDelay = step + step * (9 - r) * 2;
            foreach (var (c, block) in blocks)
            {
                if (block.willDestroy)
                    StartCoroutine(DestroyBlockAfterDelay(block.gameObject, removalDelay));
                else
                    field[c, r + block.numberOfRowsToMove] = block.gameObject;
                // The cell is emptied at once even for a doomed block, whose object stays visible
                // until its delayed removal.
                field[c, r] = null;
            }
        }

        // The store owns the counter's delayed steps, so resetting it for a new battle drops the ones still pending.
        for (var k = 0; k < numberOfRowsUp; k++)
            store.StartCoroutine(IncreaseStoreNumberBy1AndShowIt(step + step * k * 2));
        ResetMovementBookkeeping(field);
        battleData.fieldChanges++;
    }

    /// <summary>
    /// Scans the whole array rather than the block area alone. Cells without a block are skipped
    /// and leave their store entry untouched.
    /// </summary>
    private static void StoreAllBlocks(GameObject?[,] field, BlocksUpSpellController store)
    {
        for (var c = 0; c < field.GetLength(0); c++)
        {
            for (var r = 0; r < field.GetLength(1); r++)
            {
                var block = field[c, r]?.GetComponent<Block>();
                if (block is null)
                    continue;
                store.storedBlockDataArray[c, r] = new StoredBlockData
                {
                    blockType = block.blockType,
                    currentHealth = block.currentHealth,
                    maxHealth = block.maxHealth,
                    attackValue = block.attack,
                    goldValue = block.goldForDestroingThisBlock,
                };
            }
        }
    }

    private static void PlanMoveUp(Block block, int c, int r, int numberOfRowsUp, float totalMoveTime)
    {
        for (var i = 0; i < numberOfRowsUp; i++)
        {
            if (block.willDestroy)
                continue;
            block.timeToMove = totalMoveTime;
            block.numberOfRowsToMove += 1;
            // Row 9 is the highest a lifted block may keep: from row 8 a lift of one survives,
            // from row 9 it reaches 10 and the block is marked.
            if (r + block.numberOfRowsToMove >= 10)
                block.willDestroy = true;
        }

        // Keeps the sign lookup within row 10, the last row this class works with.
        if (r + numberOfRowsUp < 11)
            block.TurnShieldOnOrOffDependingOnTheCellSign(c, r + numberOfRowsUp);
    }

    public IEnumerator DestroyBlockAfterDelay(GameObject blockObject, float delay)
    {
        yield return new WaitForSeconds(delay);
        GameObject.Destroy(blockObject);
    }

    public IEnumerator IncreaseStoreNumberBy1AndShowIt(float delay)
    {
        yield return new WaitForSeconds(delay);
        var store = Singleton<BlocksUpSpellController>.Instance!;
        store.numberOfRowsShiftedUp += 1;
        store.ShowNumberOfRowsShiftedUp();
    }

    // Moved as a block-move instruction would move it, without making one per block.
    private static void IssueMove(Block block, float time, Vector3 path, float delay) =>
        Singleton<Graphics>.Instance!.MoveBlock(block.gameObject, path, time, delay);

    // Filled afresh for each row: every caller is done with one row before it asks for the next.
    private List<(int column, Block block)> BlocksOfRow(GameObject?[,] field, int r)
    {
        var blocks = rowBlocks;
        blocks.Clear();
        for (var c = FirstColumn; c <= LastColumn; c++)
        {
            var block = field[c, r]?.GetComponent<Block>();
            if (block is not null)
                blocks.Add((c, block));
        }

        return blocks;
    }

    /// <summary>
    /// Counts a row once however many cells are filled, and counts any object in a cell, not only
    /// blocks.
    /// </summary>
    private static int CountOccupiedRows(GameObject?[,] field)
    {
        var count = 0;
        for (var r = LowestRow; r <= EntryRow; r++)
        {
            for (var c = FirstColumn; c <= LastColumn; c++)
            {
                if (field[c, r] is not null)
                {
                    count++;
                    break;
                }
            }
        }

        return count;
    }

    /// <summary>
    /// Rows 2 to 10 cover the survivors of either direction. A leftover distance would be added to
    /// the next shift and send the block too far.
    /// </summary>
    private void ResetMovementBookkeeping(GameObject?[,] field)
    {
        for (var r = LowestRow; r <= EntryRow; r++)
        {
            foreach (var (_, block) in BlocksOfRow(field, r))
            {
                block.numberOfRowsToMove = 0;
                block.timeToMove = 0f;
            }
        }
    }
}
