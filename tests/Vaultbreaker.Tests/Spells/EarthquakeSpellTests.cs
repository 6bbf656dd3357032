/*
 * Tests the earthquake spell both as a whole and through its single steps. ExecuteSpell spreads
 * its hits over time, so those tests step the host for a few seconds, while HitOneRandomBlock and
 * CrumbleCrystals are called directly to isolate one hit. The column search starts from a random
 * draw, which the tests fix by seeding right before the call.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Tests.Battle;
using Vaultbreaker.Tests.Blocks;
using static Vaultbreaker.Game.Blocks.Block;

namespace Vaultbreaker.Tests.Spells;

public sealed class EarthquakeSpellTests : IDisposable
{
    /// <summary>
    /// One damage times four balls gives a volley of 4, which is what a hit takes at level 8; at
    /// level 0 a hit takes only 1.
    /// </summary>
    private readonly BlockField field = new(damage: 1, balls: 4);

    public void Dispose() => field.Dispose();

    [Fact]
    public void AWeakEarthquakeOnASingleBlockHitsItOnceForOne()
    {
        var only = field.Place(BlockType.StoneA, 3, 5, health: 100);
        var earthquake = field.Card<SpellEarthquake>(SpellType.Earthquake, level: 0);

        earthquake.ExecuteSpell(Vector3.Zero);
        // This is long enough for the five hits of the level 8 test below, yet a lone block loses
        // one point only: it is also the block damaged previously.
        field.Host.StepSeconds(2.6f);

        Assert.Equal(99, only.currentHealth);
        Assert.Same(only, earthquake.blockThatWasDamagedpreviously);
    }

    [Fact]
    public void WithTheFirstColumnDrawAtFiveTheWalkNeverReachesColumnsOneAndTwo()
    {
        field.Place(BlockType.StoneA, 1, 4, health: 50);
        field.Place(BlockType.StoneA, 2, 7, health: 50);
        var earthquake = field.Card<SpellEarthquake>(SpellType.Earthquake);
        // Seeded after the blocks are placed and directly before the hit, because any draw in
        // between would use up the 5.
        BattleTestBed.SeedSoThat(random => random.Range(0, 6) == 5);

        earthquake.HitOneRandomBlock(10);

        Assert.Equal(50, SpellField.BlockAt(1, 4)!.currentHealth);
        Assert.Equal(50, SpellField.BlockAt(2, 7)!.currentHealth);
        // Null shows that no block was hit at all, although two stood on the field.
        Assert.Null(earthquake.blockThatWasDamagedpreviously);
    }

    [Fact]
    public void WithTheFirstColumnDrawAtFiveColumnThreeIsHitBeforeColumnsOneAndTwoAndColumnSixBeforeAll()
    {
        var left = field.Place(BlockType.StoneA, 1, 4, health: 50);
        var third = field.Place(BlockType.StoneA, 3, 9, health: 50);
        var earthquake = field.Card<SpellEarthquake>(SpellType.Earthquake);
        BattleTestBed.SeedSoThat(random => random.Range(0, 6) == 5);

        earthquake.HitOneRandomBlock(10);
        var sixth = field.Place(BlockType.StoneA, 6, 10, health: 50);
        // The first hit used up its draw, so the generator is seeded again to start the second
        // search from the same column.
        BattleTestBed.SeedSoThat(random => random.Range(0, 6) == 5);
        earthquake.HitOneRandomBlock(10);
        field.Host.Step(2);

        // The first hit takes 10 from column 3 and the second takes 10 from the newly placed
        // column 6, so column 1 keeps its 50 both times.
        Assert.Equal([50, 40, 40], new[] { left, third, sixth }.Select(block => block.currentHealth));
    }

    /// <summary>
    /// A quarter of 40 is 10, which leaves 30. A quarter of 30 is 7.5, cut to 7, which leaves 23.
    /// Stone is no crystal and loses nothing.
    /// </summary>
    [Theory]
    [InlineData(BlockType.CrystalA, 40, 30)]
    [InlineData(BlockType.CrystalGreen, 30, 23)]
    [InlineData(BlockType.StoneA, 40, 40)]
    public void CrystalsCrumbleAQuarterOfTheirFullHealthEachTime(BlockType type, int health, int after)
    {
        var block = field.Place(type, 4, 6, health: health);
        var earthquake = field.Card<SpellEarthquake>(SpellType.Earthquake);

        earthquake.CrumbleCrystals();
        field.Host.Step(2);

        Assert.Equal(after, block.currentHealth);
    }

    [Fact]
    public void TheEarthquakeHitsFiveTimesAtItsPace()
    {
        var blocks = Enumerable.Range(1, 6).Select(column => field.Place(BlockType.StoneA, column, 5, health: 100)).ToList();
        var earthquake = field.Card<SpellEarthquake>(SpellType.Earthquake, level: 8);

        earthquake.ExecuteSpell(Vector3.Zero);
        field.Host.StepSeconds(0.3f);
        // No hit has landed after 0.3 seconds; all five must come within the next two.
        Assert.All(blocks, block => Assert.Equal(100, block.currentHealth));
        field.Host.StepSeconds(2f);

        // Six blocks of 100 start at 600 and five hits of 4 leave 580. The 100 taken off the sum
        // matches the 500 on the left, so both sides are 480.
        Assert.Equal(500 - 5 * 4, blocks.Sum(block => block.currentHealth) - 100);
    }
}
