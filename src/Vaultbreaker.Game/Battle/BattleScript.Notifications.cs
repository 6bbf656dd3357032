using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;

namespace Vaultbreaker.Game.Battle;

/// <summary>Keeping every block informed of its surroundings and of the turn's events.</summary>
public sealed partial class BattleScript
{
    private static readonly (int Column, int Row, bool NeedsRowBelow)[] NeighbourCells =
    [
        (0, 1, false), (1, 1, false), (1, 0, false), (1, -1, true),
        (0, -1, true), (-1, -1, true), (-1, 0, false), (-1, 1, false),
    ];

    /// <summary>Each block's eight neighbour flags become the occupancy of the cells around it; cells below the lowest block row never count.</summary>
    public void CalculateBlockNeighbors()
    {
        var field = battleData.fieldObjectsArray;
        foreach (var (block, column, row) in BlocksInTheBlockAreaWithCells())
        {
            for (var i = 0; i < NeighbourCells.Length; i++)
            {
                var (dc, dr, needsRowBelow) = NeighbourCells[i];
                block.neighbors[i] = field[column + dc, row + dr] is not null && (!needsRowBelow || row >= 3);
            }
        }
    }

    public void NotifyAllBlocksThatTheyWereMoved()
    {
        foreach (var block in BlocksInTheBlockArea())
            block.BlocksMovementFinished();
    }

    /// <summary>Every cell is told, so an object standing in several cells hears it once per cell.</summary>
    public void NotifyAllHittableObjectsThatAllBallsDied()
    {
        var field = battleData.fieldObjectsArray;
        for (var column = 0; column < field.GetLength(0); column++)
        {
            for (var row = 0; row < field.GetLength(1); row++)
                field[column, row]?.GetComponent<HittableObject>()?.AllBallsDied();
        }
    }

    public void NotifyAllSpellsThatBlockMovementIsFinished()
    {
        if (spellsOnAField is null)
            return;
        foreach (var card in spellsOnAField)
        {
            if (card is { Exists: true })
                UpdateNumberOfStatesRemainingForThisSpell(card);
        }
    }

    /// <summary>Runs the end-of-turn effects in their order; the turn waits for the longest time any of them asked for.</summary>
    public void ShowBlockEffectsAfterMovement()
    {
        var blockEffectTimer = 0f;
        HealingBossBlockHealsRandomBlocks();
        DamageToBurningBlocks(ref blockEffectTimer);
        FireEvilLasers(ref blockEffectTimer);
        CreateGreenCrystalsIfGreenGeneratorsAreOnTheMap(ref blockEffectTimer);
        StartCoroutine(BlockEffectsFinished(blockEffectTimer));
    }

    /// <summary>The blocks of columns 1 to 6, rows 2 to 10, column by column.</summary>
    private static List<Block> BlocksInTheBlockArea() => BlocksInTheBlockAreaWithCells().Select(entry => entry.Block).ToList();

    private static IEnumerable<(Block Block, int Column, int Row)> BlocksInTheBlockAreaWithCells() => BlocksInCells(1, 6, 2, 10);

    /// <summary>The blocks of every cell of the grid, column by column.</summary>
    private static IEnumerable<(Block Block, int Column, int Row)> BlocksOfTheWholeGrid() =>
        BlocksInCells(0, battleData.fieldObjectsArray.GetLength(0) - 1, 0, battleData.fieldObjectsArray.GetLength(1) - 1);

    private static IEnumerable<(Block Block, int Column, int Row)> BlocksInCells(int firstColumn, int lastColumn, int firstRow, int lastRow)
    {
        var field = battleData.fieldObjectsArray;
        for (var column = firstColumn; column <= lastColumn; column++)
        {
            for (var row = firstRow; row <= lastRow; row++)
            {
                if (field[column, row] is { Exists: true } obj && obj.GetComponent<Block>() is { } block)
                    yield return (block, column, row);
            }
        }
    }
}
