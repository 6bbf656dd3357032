/*
 * Fires laser blocks and checks whom they reach, what they do to them and where the beam is drawn.
 * The horizontal, healing and vertical kinds are set off by a ball hit through BlockField, while
 * the evil laser is asked directly to strike the base. Tests lay out the targets first, since the
 * beam ends at what stands in its line, then step the host and read health, clips and sounds. Beam
 * turns the placed line object back into two end points for the tests that check geometry.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Blocks.Types;
using static Vaultbreaker.Game.Blocks.HittableObject;

namespace Vaultbreaker.Tests.Blocks;

public sealed class LaserBlockTests : IDisposable
{
    /// <summary>
    /// The ball damage of 12 is behind the numbers below: the struck laser loses 12, a block in a
    /// damaging beam loses 5 and a healed one gains up to 6.
    /// </summary>
    private readonly BlockField bed = new(damage: 12);

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Each wall plays the clip for the side facing the laser, so the left wall is hit from its
    /// right. The block one row up keeps its 100 health, which shows that the beam stays in its
    /// row.
    /// </summary>
    [Fact]
    public void AHorizontalLaserAloneInItsRowOnlyMakesBothSideWallsRecoil()
    {
        var (left, right) = bed.PlaceSideWalls(6);
        var laser = bed.Place(Block.BlockType.LaserHorisontal, 3, 6, health: 100);
        var above = bed.Place(Block.BlockType.StoneA, 3, 7, health: 100);

        BlockField.HitFrom(laser, DamageDirection.FROM_DOWN, bed.Ball());
        bed.Host.Step(2);

        Assert.Equal(("hitFromRight", "hitFromLeft"), (left.spriteHolderAnimation!.currentClip, right.spriteHolderAnimation!.currentClip));
        Assert.Equal((100, 88), (above.currentHealth, laser.currentHealth));
        Assert.Equal(["PlaylaserSound"], bed.Sounds);
    }

    [Fact]
    public void AHorizontalLaserHitsTheBlockTwoCellsRightFromItsLeftAndItsBeamStopsShortOfIt()
    {
        bed.PlaceSideWalls(6);
        var laser = bed.Place(Block.BlockType.LaserHorisontal, 3, 6, health: 100);
        var target = bed.Place(Block.BlockType.StoneA, 5, 6, health: 100);

        BlockField.HitFrom(laser, DamageDirection.FROM_DOWN, bed.Ball());
        bed.Host.Step(2);

        Assert.Equal(95, target.currentHealth);
        Assert.Equal("hitFromLeft", target.spriteHolderAnimation!.currentClip);
        var (start, end) = Beam("LaserLineBlue");
        // Both ends stop 0.4 short of what they reach: the target two columns to the right gives 2
        // - 0.4 = 1.6, and the left end at -2.6 fits three columns less the same 0.4.
        Assert.Equal(1.6f, start.X - laser.transform.position.X, 4);
        Assert.Equal(-2.6f, end.X - laser.transform.position.X, 4);
        // At row 6 this asks for a height of 0.5, the same as row - 5.5, which the vertical tests
        // use as the centre of a row.
        Assert.Equal(0.5f, start.Y - (laser.row - 6), 4);
    }

    /// <summary>
    /// Half of 12 is 6, so 50 becomes 56, while 97 + 6 = 103 stops at the maximum of 100. The
    /// neighbours stand two and three columns away, so empty cells between do not stop the healing.
    /// </summary>
    [Fact]
    public void AHealingLaserHealsItsNeighboursInTheRowByHalfTheBallsDamage()
    {
        bed.PlaceSideWalls(6);
        var laser = bed.Place(Block.BlockType.LaserHealing, 3, 6, health: 100);
        var leftBlock = bed.Place(Block.BlockType.StoneA, 1, 6, health: 100);
        var rightBlock = bed.Place(Block.BlockType.StoneA, 6, 6, health: 100);
        leftBlock.currentHealth = 50;
        rightBlock.currentHealth = 97;

        BlockField.HitFrom(laser, DamageDirection.FROM_DOWN, bed.Ball());
        bed.Host.Step(2);

        Assert.Equal((56, 100), (leftBlock.currentHealth, rightBlock.currentHealth));
        Assert.Equal(["PlayHealingLaserSound"], bed.Sounds);
    }

    [Fact]
    public void AVerticalLaserWithNothingBelowReachesTheBottomObjectWhichTakesNoDamage()
    {
        var bottom = bed.PlaceBottomObject();
        var laser = (LaserVertical)bed.Place(Block.BlockType.LaserVertical, 3, 4, health: 100);
        var above = bed.Place(Block.BlockType.StoneA, 3, 8, health: 100);

        BlockField.HitFrom(laser, DamageDirection.FROM_LEFT, bed.Ball());
        bed.Host.Step(2);

        Assert.Same(bottom, laser.objectToTheBottom);
        // The distances are signed row differences despite their names: the bottom object lies at
        // 0 - 4 = -4 and the block above at 8 - 4 = 4.
        Assert.Equal((-4, 4), (laser.columnsFromCurrentObjectToBottomObject, laser.columnsFromCurrentObjectToTopObject));
        Assert.Equal(95, above.currentHealth);
        Assert.Equal("hitFromBottom", above.spriteHolderAnimation!.currentClip);
        var (start, end) = Beam("LaserLineBlue");
        // Four rows each way less the 0.4 gap gives 3.6 up and 3.6 down, measured from the centre
        // of the laser's row.
        Assert.Equal((3.6f, -3.6f), (start.Y - (laser.row - 5.5f), end.Y - (laser.row - 5.5f)));
    }

    // Row, whether a block stands in row 2 of the column, the reported free line, the base's health after the test.
    [Theory]
    [InlineData(3, false, true, 9)]
    [InlineData(3, true, false, 10)]
    [InlineData(2, false, false, 10)]
    [InlineData(9, false, true, 10)]
    public void AnEvilLaserFiresAtTheBaseOnlyOverAFreeColumnAndNotFromTooHigh(int row, bool blocked, bool expectedHitIsPossible, int expectedHealth)
    {
        bed.Data.currentHealth = 10;
        if (blocked)
            bed.Place(Block.BlockType.StoneA, 4, 2);
        var laser = (LaserEvilBlock)bed.Place(Block.BlockType.LaserEvil, 4, row, health: 100);
        using var log = Log.Capture();
        // Starts as the opposite of the expected answer, so the check passes only if the call
        // writes the value itself.
        var hitIsPossible = !expectedHitIsPossible;

        laser.TryToHitBottomPanel(ref hitIsPossible);
        bed.Host.Step(2);

        // A free line alone does not mean a shot: row 9 reports true yet leaves the base at 10.
        // Row 2 reports false even with no block placed below it.
        Assert.Equal(expectedHitIsPossible, hitIsPossible);
        Assert.Equal(expectedHealth, bed.Data.currentHealth);
        var fired = expectedHealth < 10;
        Assert.Equal(fired, log.Contains("currentRow = " + row));
        Assert.Equal(fired ? ["PlayEvilLaserSound"] : [], bed.Sounds);
        // The clip and beam checks apply only to a shot, and Beam needs a line object to read.
        if (!fired)
            return;
        Assert.Equal("hitFromBottom", laser.spriteHolderAnimation!.currentClip);
        var (start, end) = Beam("LaserLineRed");
        // The beam starts at the centre of the laser's own row and ends at the base: for row 3 it
        // runs from -2.5 down to -4.5.
        Assert.Equal((row - 5.5f, -4.5f), (start.Y, end.Y));
    }

    /// <summary>The two ends of the one beam of that colour on the field, from its placed line's centre, length and turn.</summary>
    private static (System.Numerics.Vector3 Start, System.Numerics.Vector3 End) Beam(string lineName)
    {
        // Hidden objects are searched as well, so the line can be measured even when it is no
        // longer shown.
        var line = Scene.Current.FindIncludingHidden(lineName)!.transform;
        var half = line.localScale.X / 2f;
        // The line's X scale is its length, and a turn other than zero is taken as vertical. Start
        // is therefore the right or upper end, End the left or lower one.
        var along = line.localRotation == 0f ? new System.Numerics.Vector3(half, 0f, 0f) : new System.Numerics.Vector3(0f, half, 0f);
        return (line.position + along, line.position - along);
    }
}
