/*
 * Checks blocks whose damage depends on how many contacts the ball made earlier in its flight. The
 * one theory sets that count by hand, strikes the block once and reads the loss from its health.
 * FirstHits kinds weaken the ball as the count grows, LastHits kinds strengthen it.
 */
using Vaultbreaker.Game.Blocks;

namespace Vaultbreaker.Tests.Blocks;

public sealed class HitCountDamageTests : IDisposable
{
    private readonly BlockField bed = new();

    public void Dispose() => bed.Dispose();

    // Damage a ball of damage 20 (and of damage 3) deals after this many earlier contacts in its flight.
    [Theory]
    [InlineData(Block.BlockType.FirstHits, 0, 20, 3)]
    [InlineData(Block.BlockType.FirstHits, 1, 10, 1)]
    [InlineData(Block.BlockType.FirstHits, 2, 7, 1)]
    [InlineData(Block.BlockType.FirstHits, 3, 5, 1)]
    [InlineData(Block.BlockType.FirstHits, 4, 4, 1)]
    [InlineData(Block.BlockType.FirstHitsBoss, 9, 4, 1)]
    [InlineData(Block.BlockType.LastHits, 0, 4, 1)]
    [InlineData(Block.BlockType.LastHits, 1, 10, 1)]
    [InlineData(Block.BlockType.LastHits, 2, 18, 2)]
    [InlineData(Block.BlockType.LastHits, 3, 26, 3)]
    [InlineData(Block.BlockType.LastHits, 4, 32, 4)]
    [InlineData(Block.BlockType.LastHitsBoss, 12, 32, 4)]
    public void TheBallsEarlierContactsScaleItsDamage(Block.BlockType type, int earlierHits, int damageOf20, int damageOf3)
    {
        // Two ball damages show the rounding: a tenfold-style scale such as 18 of 20 is 0.9, and 3
        // × 0.9 = 2.7 gives 2, so fractions are dropped. A share below one still costs 1 health,
        // as 3 × 0.2 = 0.6 shows.
        foreach (var (ballDamage, expected) in new[] { (20, damageOf20), (3, damageOf3) })
        {
            bed.Data.ballBasicDamage = ballDamage;
            var block = bed.Place(type, 3, 6, health: 100);
            var ball = bed.Ball();
            ball.thisBallTotalNumberOfHits = earlierHits;

            BlockField.HitFrom(block, HittableObject.DamageDirection.FROM_DOWN, ball);
            bed.Host.Step(2);

            Assert.Equal(100 - expected, block.currentHealth);
            // The strike itself is counted too, but its damage rests on the count before it: with
            // 0 earlier hits FirstHits takes the full 20.
            Assert.Equal(earlierHits + 1, ball.thisBallTotalNumberOfHits);
        }
    }
}
