/*
 * Tests the spell that turns blocks into bombs, on a field of six columns whose rows run from 2 to
 * 10. A change has two stages: the bomb takes the cell at once but stays inactive, and within half
 * a second the old block is gone and the bomb is active. Tests of the grid can therefore look
 * straight away, while tests of the objects must step the host first. The target is random, so the
 * tests compare the whole grid or search for the cell that changed.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Tests.Blocks;
using static Vaultbreaker.Game.Blocks.Block;

namespace Vaultbreaker.Tests.Spells;

public sealed class BlocksToBombsTests : IDisposable
{
    private readonly BlockField field = new();

    public void Dispose() => field.Dispose();

    [Theory]
    [InlineData(1)]
    [InlineData(5)]
    [InlineData(99)]
    public void BombsBossesAndRowTenAreNeverChanged(int seed)
    {
        for (var column = 1; column <= 6; column++)
        {
            for (var row = 2; row <= 9; row++)
                field.Place((column + row) % 2 == 0 ? BlockType.BombA : BlockType.HealingBoss, column, row);
            // The same stone is changed by the spell in lower rows, so here only its row can
            // protect it.
            field.Place(BlockType.StoneA, column, 10);
        }

        var before = Cells();
        var bombs = field.Card<ChangeBlocksToBombs>(SpellType.BlocksToBombs, level: 3);
        // Seeded right before the spell so that its random choices repeat; the three seeds try
        // different choices.
        GameRandom.Shared.InitState(seed);

        bombs.ExecuteSpell(Vector3.Zero);
        field.Host.StepSeconds(0.5f);

        Assert.Equal(before, Cells());
    }

    [Fact]
    public void ABlockAtThirtyOfSixtyBecomesABombAtHalfItsFullHealth()
    {
        var olds = FillWithHalfHealthStone();
        var bombs = field.Card<ChangeBlocksToBombs>(SpellType.BlocksToBombs);

        bombs.ChangeOneRandomBlockToBomb(field.Data.currentStage);

        // An old block keeps its column and row after losing its cell, so the one block no longer
        // found at its own place was changed, and its position leads to the bomb.
        var old = Assert.Single(olds, block => SpellField.BlockAt(block.column, block.row) != block);
        var bomb = SpellField.BlockAt(old.column, old.row)!;
        Assert.Equal(BlockType.BombA, bomb.blockType);
        Assert.Equal(bomb.maxHealth / 2, bomb.currentHealth);
        Assert.False(bomb.gameObject.activeSelf);
        field.Host.StepSeconds(0.5f);
        Assert.False(old.gameObject.Exists);
        Assert.True(bomb.gameObject.activeSelf);
    }

    [Fact]
    public void EachLevelTurnsOneMoreBlockIntoABomb()
    {
        FillWithHalfHealthStone();
        var bombs = field.Card<ChangeBlocksToBombs>(SpellType.BlocksToBombs, level: 2);

        bombs.ExecuteSpell(Vector3.Zero);

        // Level 2 gives three bombs, one more than the level. No stepping is needed because the
        // grid changes at once.
        Assert.Equal(3, Cells().Count(cell => cell == BlockType.BombA));
    }

    /// <summary>
    /// A share of 1/600 falls below one point for any bomb with less than 600 full health, and the
    /// minimum of 1 then applies. The pair 60 and 60 must give a bomb at full health.
    /// </summary>
    [Theory]
    [InlineData(30, 60)]
    [InlineData(1, 600)]
    [InlineData(59, 60)]
    [InlineData(60, 60)]
    public void TheBombKeepsTheShareOfHealthTheOldBlockHadLeftAndAtLeastOne(int current, int max)
    {
        var olds = FillWithHalfHealthStone();
        // The spell picks its block at random, so all of them get the same health.
        foreach (var block in olds)
            (block.currentHealth, block.maxHealth) = (current, max);
        var bombs = field.Card<ChangeBlocksToBombs>(SpellType.BlocksToBombs);

        bombs.ChangeOneRandomBlockToBomb(field.Data.currentStage);

        var old = Assert.Single(olds, block => SpellField.BlockAt(block.column, block.row) != block);
        var bomb = SpellField.BlockAt(old.column, old.row)!;
        // The cast to float comes before the division; as integers, 30 / 60 would be 0 and the
        // share would be lost. The product is then cut down to a whole number.
        Assert.Equal(Math.Max(1, (int)((float)current / max * bomb.maxHealth)), bomb.currentHealth);
    }

    [Fact]
    public void AFieldWithNothingToChangeStaysAsItIs()
    {
        var bombs = field.Card<ChangeBlocksToBombs>(SpellType.BlocksToBombs, level: 3);

        bombs.ExecuteSpell(Vector3.Zero);

        Assert.All(Cells(), cell => Assert.Null(cell));
    }

    /// <summary>
    /// Fills rows 2 to 9 with 48 stones at 30 of 60 health and leaves row 10 empty, since the spell
    /// does not change that row.
    /// </summary>
    private List<Game.Blocks.Block> FillWithHalfHealthStone()
    {
        var blocks = new List<Game.Blocks.Block>();
        for (var column = 1; column <= 6; column++)
        {
            for (var row = 2; row <= 9; row++)
            {
                var block = field.Place(BlockType.StoneA, column, row, health: 60);
                block.currentHealth = 30;
                blocks.Add(block);
            }
        }

        return blocks;
    }

    /// <summary>
    /// Reads the 54 cells column by column with null for an empty one. The fixed order lets two
    /// snapshots be compared as lists.
    /// </summary>
    private static List<BlockType?> Cells()
    {
        var cells = new List<BlockType?>();
        for (var column = 1; column <= 6; column++)
        {
            for (var row = 2; row <= 10; row++)
                cells.Add(SpellField.BlockAt(column, row)?.blockType);
        }

        return cells;
    }
}
