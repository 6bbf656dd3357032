/*
 * Tests where an explosion is centred and how its damage falls off over two square rings around
 * the centre. A world point is turned into a cell by CentreCellOf, and ExecuteSpell then damages
 * the blocks around that cell. The damage is not read at once but after half a second of stepping.
 * The tests place blocks of known health and compare what is left at chosen distances.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Tests.Blocks;
using static Vaultbreaker.Game.Blocks.Block;

namespace Vaultbreaker.Tests.Spells;

public sealed class ExplosionSpellTests : IDisposable
{
    // Volley damage 10; the explosion at level 3 has strength 100.
    private readonly BlockField field = new(damage: 2, balls: 5);

    public void Dispose() => field.Dispose();

    /// <summary>
    /// The cases fit a column of floor(x) + 4 and a row of floor(y) + 6, held to columns 1 to 6 and
    /// rows 2 to 10. For example, 0.2 and 0.7 give column 4, row 6, while -3.5 gives column 0,
    /// which is raised to 1.
    /// </summary>
    [Theory]
    [InlineData(-5f, -9f, 1, 2)]
    [InlineData(0.2f, 0.7f, 4, 6)]
    [InlineData(9f, 9f, 6, 10)]
    [InlineData(-3.5f, 4.99f, 1, 10)]
    public void ThePickedPointCentresOnACellOfTheBlockArea(float x, float y, int column, int row)
    {
        Assert.Equal((column, row), ExplosionSpell.CentreCellOf(new Vector3(x, y, 0f)));
    }

    /// <summary>
    /// The boost doubles the centre from 10 to 20 and the second ring from 3 to 6, but the first
    /// ring is doubled twice, from 7 to 28.
    /// </summary>
    [Theory]
    [InlineData(false, 10, 7, 3)]
    [InlineData(true, 20, 28, 6)]
    public void TheCentreAndBothRingsTakeTheirShareAndTheBoostCountsTwiceOnTheFirstRing(bool boosted, int centre, int ring1, int ring2)
    {
        FillTheField();
        if (boosted)
            ActivateBiggerBlasts();
        var explosion = field.Card<ExplosionSpell>(SpellType.Explosion, level: 3);

        explosion.ExecuteSpell(new Vector3(0.5f, 0.5f, 0f));
        field.Host.StepSeconds(0.5f);

        var (c, r) = (4, 6);
        Assert.Equal(100 - centre, SpellField.BlockAt(c, r)!.currentHealth);
        // Diagonal neighbours count as the first ring, and two cells off diagonally is still the
        // second. The corner checked last is three columns and four rows away, so it keeps its
        // full health.
        Assert.Equal(100 - ring1, SpellField.BlockAt(c + 1, r - 1)!.currentHealth);
        Assert.Equal(100 - ring2, SpellField.BlockAt(c - 2, r + 2)!.currentHealth);
        Assert.Equal(100, SpellField.BlockAt(1, 2)!.currentHealth);
    }

    [Fact]
    public void AnExplosionPickedBelowTheFieldAtTheFarLeftCentresOnColumnOneRowTwo()
    {
        FillTheField();
        var explosion = field.Card<ExplosionSpell>(SpellType.Explosion, level: 3);

        // Both coordinates lie outside the field and are held to column 1, row 2. The blocks up
        // the diagonal then lose 10, 7 and 3, and column 4 is three away and out of reach.
        explosion.ExecuteSpell(new Vector3(-6f, -8f, 0f));
        field.Host.StepSeconds(0.5f);

        Assert.Equal(90, SpellField.BlockAt(1, 2)!.currentHealth);
        Assert.Equal(93, SpellField.BlockAt(2, 3)!.currentHealth);
        Assert.Equal(97, SpellField.BlockAt(3, 4)!.currentHealth);
        Assert.Equal(100, SpellField.BlockAt(4, 2)!.currentHealth);
        Assert.Equal(SpellState.DisabledAndWaitingForRenewal, explosion.spellState);
    }

    [Fact]
    public void ATinyExplosionStillDealsOneEverywhere()
    {
        // The shared field deals 10 a volley, too much for this case, so a weaker one with a
        // volley of 1 is used.
        using var weak = new BlockField(damage: 1, balls: 1);
        weak.Place(BlockType.StoneA, 3, 5, health: 10);
        weak.Place(BlockType.StoneA, 3, 6, health: 10);
        weak.Place(BlockType.StoneA, 3, 7, health: 10);
        var explosion = weak.Card<ExplosionSpell>(SpellType.Explosion, level: 0);

        explosion.ExecuteSpell(new Vector3(-0.5f, -0.5f, 0f));
        weak.Host.StepSeconds(0.5f);

        // The centre is column 3, row 5, so rows 6 and 7 lie in the first and second ring. All
        // three lose exactly 1, the least an explosion deals, whatever their share.
        Assert.Equal([9, 9, 9], new[] { 5, 6, 7 }.Select(row => SpellField.BlockAt(3, row)!.currentHealth));
    }

    /// <summary>
    /// Gives all 54 cells a block of 100 health, so the health left shows the damage directly.
    /// </summary>
    private void FillTheField()
    {
        for (var row = 2; row <= 10; row++)
        {
            for (var column = 1; column <= 6; column++)
                field.Place(BlockType.StoneA, column, row, health: 100);
        }
    }

    /// <summary>
    /// Sets up the active boost by hand instead of casting it: the card gets the activated state
    /// and is listed among the battle's spells. The array is replaced as a whole, so any spell
    /// listed before is dropped.
    /// </summary>
    private void ActivateBiggerBlasts()
    {
        var blasts = field.Card<Spell>(SpellType.IncreaseExplosionStrength);
        blasts.spellState = SpellState.ActivatedAndWaitingForStepsToFinish;
        Singleton<BattleScript>.Instance!.spellsOnAField = [blasts.gameObject];
    }
}
