/*
 * Checks how a directional block scales a ball's damage by the side it is struck on. The first
 * test walks the four sides of the seven layouts, and the second varies ball damage against the
 * closed bottom. Both set the ball damage on the shared battle data, place a block, strike it
 * through BlockField and step the host before reading health, counters, sounds and clips. xUnit
 * builds a new instance per case, so cases do not share a field.
 */
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Blocks.Types;
using static Vaultbreaker.Game.Blocks.HittableObject;

namespace Vaultbreaker.Tests.Blocks;

public sealed class DirectionalBlockTests : IDisposable
{
    private readonly BlockField bed = new();

    public void Dispose() => bed.Dispose();

    // Letters name the left, top and right sides: A open, B closed. The bottom is never open.
    [Theory]
    [InlineData(Block.BlockType.Directional_AAA, true, true, true)]
    [InlineData(Block.BlockType.Directional_ABA, true, false, true)]
    [InlineData(Block.BlockType.Directional_AAB, true, true, false)]
    [InlineData(Block.BlockType.Directional_BAA, false, true, true)]
    [InlineData(Block.BlockType.Directional_BAB, false, true, false)]
    [InlineData(Block.BlockType.Directional_ABB, true, false, false)]
    [InlineData(Block.BlockType.Directional_BBA, false, false, true)]
    public void ABallDealsFullDamageOnlyThroughAnOpenSide(Block.BlockType type, bool left, bool top, bool right)
    {
        bed.Data.ballBasicDamage = 12;
        var sides = new[] { (DamageDirection.FROM_LEFT, left), (DamageDirection.FROM_UP, top), (DamageDirection.FROM_RIGHT, right), (DamageDirection.FROM_DOWN, false) };
        // The field stays the same for the four sides, so block and ball are new each time and
        // health starts again at 100.
        foreach (var (side, open) in sides)
        {
            var block = (DirectionalBlock)bed.Place(type, 3, 6, health: 100);
            var ball = bed.Ball();
            // Without this the sounds of the sides already tried would still be in the list, and
            // the single-entry check below would fail.
            bed.Sounds.Clear();

            BlockField.HitFrom(block, side, ball);
            bed.Host.Step(2);

            Assert.Equal(open ? 88 : 98, block.currentHealth);
            // An open side raises both counters of the ball; a closed side leaves both at zero,
            // although the block still loses 2 of 12.
            Assert.Equal(open ? (1, 1) : (0, 0), (ball.thisBallNumberOfBlockHits, ball.thisBallTotalNumberOfHits));
            Assert.Equal(["PlayBaseImpact"], bed.Sounds);
            Assert.Equal(Block.HitClipName(side, false), block.spriteHolderAnimation!.currentClip);
        }
    }

    /// <summary>
    /// The sixth is cut to a whole number but does not fall below 1: 35 / 6 = 5.8 gives 5, and 5 /
    /// 6 = 0.8 gives 1.
    /// </summary>
    [Theory]
    [InlineData(12, 2)]
    [InlineData(5, 1)]
    [InlineData(35, 5)]
    public void AClosedSideTakesASixthOfTheDamageAndStillCountsAsABlockHit(int ballDamage, int expected)
    {
        bed.Data.ballBasicDamage = ballDamage;
        var block = bed.Place(Block.BlockType.Directional_AAA, 3, 6, health: 100);

        BlockField.HitFrom(block, DamageDirection.FROM_DOWN, bed.Ball(Game.Flight.BallState.GOLD));
        bed.Host.Step(2);

        Assert.Equal(100 - expected, block.currentHealth);
        Assert.Equal(1, bed.Data.numberOfTimesABlockWasHitInThisStage);
    }
}
