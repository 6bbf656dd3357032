/*
 * Exercises the effects that blocks cause at the end of a turn: healing bosses, burning, evil
 * lasers and green generators. Each test places blocks on a fresh BlockField, calls one
 * BattleScript method directly and checks the grid, health, log or sounds. Several of these
 * methods take a timer by reference, through which they tell the caller how long the turn has to
 * wait; a method that does nothing leaves it as it was.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Tests.Blocks;
using static Vaultbreaker.Game.Blocks.Block;

namespace Vaultbreaker.Tests.Battle;

public sealed class EndOfTurnEffectsTests : IDisposable
{
    private readonly BlockField bed = new();

    public void Dispose() => bed.Dispose();

    private static BattleScript Battle => Singleton<BattleScript>.Instance!;

    [Fact]
    public void TwoHealingBossesHealTwoWoundedBlocksFullyButNeverEachOther()
    {
        var bosses = new[] { bed.Place(BlockType.HealingBoss, 1, 9, health: 50), bed.Place(BlockType.HealingBoss, 6, 9, health: 50) };
        // The bosses are wounded too, at 10 of 50, so they would be candidates if bosses were not
        // excluded.
        foreach (var boss in bosses)
            boss.currentHealth = 10;
        var wounded = new[] { bed.Place(BlockType.StoneA, 3, 4, health: 20), bed.Place(BlockType.WoodA, 5, 7, health: 30) };
        wounded[0].currentHealth = 1;
        wounded[1].currentHealth = 29;
        var whole = bed.Place(BlockType.StoneA, 2, 2, health: 20);
        using var log = Log.Capture();

        Battle.HealingBossBlockHealsRandomBlocks();

        Assert.Equal([20, 30], wounded.Select(block => block.currentHealth));
        Assert.Equal(20, whole.currentHealth);
        Assert.All(bosses, boss => Assert.Equal(10, boss.currentHealth));
        // One log line per heal: two bosses and two wounded blocks give two, which also shows that
        // both did not pick the same block.
        Assert.Equal(2, log.Lines.Count(line => line == "healing"));
    }

    [Fact]
    public void AHealingBossWithNothingWoundedHealsNothing()
    {
        bed.Place(BlockType.HealingBoss, 4, 6, health: 50).currentHealth = 1;
        using var log = Log.Capture();

        Battle.HealingBossBlockHealsRandomBlocks();

        Assert.DoesNotContain("healing", log.Lines);
    }

    /// <summary>
    /// The loss is a fifth of the maximum health rounded down: 12 gives 2.4 and so 2, 4 gives 0.8
    /// and so 0, and 100 gives 20.
    /// </summary>
    [Theory]
    [InlineData(12, 2)]
    [InlineData(4, 0)]
    [InlineData(100, 20)]
    public void BurningBlocksLoseAFifthOfTheirMaximumHealth(int maxHealth, int loss)
    {
        var burning = bed.Place(BlockType.WoodA, 2, 5, health: maxHealth);
        burning.blockState = BlockState.BURNING;
        var cold = bed.Place(BlockType.WoodA, 3, 5, health: maxHealth);
        var sounds = new List<string>();
        Singleton<Sounds>.Instance!.SoundRequested += sounds.Add;
        var timer = 0.2f;

        Battle.DamageToBurningBlocks(ref timer);
        // The damage is checked only after two frames have run.
        bed.Host.Step(2);

        Assert.Equal(maxHealth - loss, burning.currentHealth);
        Assert.Equal(maxHealth, cold.currentHealth);
        Assert.Equal(0.5f, timer);
        Assert.Equal(["PlayFireExplosion"], sounds);
    }

    [Fact]
    public void EvilLasersOverFreeColumnsEachTakeOnePointAndTheTurnWaitsForThem()
    {
        bed.Place(BlockType.LaserEvil, 2, 4);
        bed.Place(BlockType.LaserEvil, 5, 6);
        bed.Place(BlockType.LaserEvil, 3, 5);
        // This stone lies below the laser in column 3 and blocks it. Columns 2 and 5 are free, so
        // the base falls from 10 to 8.
        bed.Place(BlockType.StoneA, 3, 3);
        var timer = 0f;

        Battle.FireEvilLasers(ref timer);

        Assert.Equal(8, bed.Data.currentHealth);
        Assert.Equal(0.3f, timer);
    }

    [Fact]
    public void EvilLasersWithNoFreeLineAddNoWaitingTime()
    {
        bed.Place(BlockType.LaserEvil, 2, 4);
        bed.Place(BlockType.StoneA, 2, 2);
        var timer = 0f;

        Battle.FireEvilLasers(ref timer);

        Assert.Equal(10, bed.Data.currentHealth);
        Assert.Equal(0f, timer);
    }

    /// <summary>
    /// A crystal grows above a generator only if it lands no higher than row 9: row 8 fills row 9,
    /// while a generator in row 9 would need row 10 and grows nothing.
    /// </summary>
    [Theory]
    [InlineData(BlockType.GreenGenerator, 9, 0)]
    [InlineData(BlockType.GreenGeneratorBoss, 9, 0)]
    [InlineData(BlockType.GreenGenerator, 8, 1)]
    [InlineData(BlockType.GreenGeneratorBoss, 5, 1)]
    public void AGreenGeneratorGrowsOnlyUpToRowNineAndOnlyFromRowEight(BlockType generator, int row, int expectedCrystals)
    {
        // Every side but the one above is taken, so at most one crystal can grow, above the generator.
        bed.Place(generator, 3, row);
        bed.Place(BlockType.StoneA, 2, row);
        bed.Place(BlockType.StoneA, 4, row);
        bed.Place(BlockType.StoneA, 3, row - 1);
        var timer = 0.5f;

        Battle.CreateGreenCrystalsIfGreenGeneratorsAreOnTheMap(ref timer);

        var above = bed.Data.fieldObjectsArray[3, row + 1]?.GetComponent<Block>();
        Assert.Equal(expectedCrystals, above is null ? 0 : 1);
        // The timer is raised to 0.9 rather than increased by it: it starts at 0.5 here, and a
        // start of 0 elsewhere also ends at 0.9.
        Assert.Equal(expectedCrystals == 1 ? 0.9f : 0.5f, timer);
        if (above is null)
            return;
        Assert.Equal(BlockType.CrystalGreen, above.blockType);
        // The crystal takes its grid cell at once but stays inactive, so its place is reserved
        // before it becomes visible.
        Assert.False(above.gameObject.activeSelf);
        bed.Host.StepSeconds(0.75f);
        Assert.True(above.gameObject.activeSelf);
        Assert.Equal(row + 1, above.row);
    }

    [Fact]
    public void AGreenGeneratorWithAFullNeighbourhoodGrowsNothingAndAddsNoTime()
    {
        bed.Place(BlockType.GreenGenerator, 3, 5);
        foreach (var (column, row) in new[] { (3, 6), (4, 5), (3, 4), (2, 5) })
            bed.Place(BlockType.StoneA, column, row);
        var timer = 0f;

        Battle.CreateGreenCrystalsIfGreenGeneratorsAreOnTheMap(ref timer);

        Assert.Equal(0f, timer);
        // The generator and its four stones are the five filled cells; a sixth would be a crystal.
        Assert.Equal(5, bed.Data.fieldObjectsArray.Cast<Vaultbreaker.Engine.GameObject?>().Count(cell => cell is not null));
    }

    [Fact]
    public void AGreenGeneratorInTheOpenGrowsOneToThreeCrystalsBesideItAndTheirNeighboursAreKnown()
    {
        // Growth is random, so twenty seeds are tried, each on its own field, and the asserted
        // range has to hold for all of them.
        for (var seed = 0; seed < 20; seed++)
        {
            using var field = new BlockField();
            GameRandom.Shared.InitState(seed);
            var generator = field.Place(BlockType.GreenGenerator, 3, 5);
            var timer = 0f;

            Singleton<BattleScript>.Instance!.CreateGreenCrystalsIfGreenGeneratorsAreOnTheMap(ref timer);

            var grown = new[] { (3, 6), (4, 5), (3, 4), (2, 5) }.Count(cell => field.Data.fieldObjectsArray[cell.Item1, cell.Item2] is not null);
            Assert.InRange(grown, 1, 3);
            Assert.Equal(0.9f, timer);
            // Index 0 of neighbors stands for the cell above, so it must agree with whether a
            // crystal grew at (3, 6).
            Assert.Equal(field.Data.fieldObjectsArray[3, 6] is not null, generator.neighbors[0]);
        }
    }
}
