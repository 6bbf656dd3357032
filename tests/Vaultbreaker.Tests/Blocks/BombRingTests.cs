/*
 * Checks how a destroyed bomb acts on its surroundings: an inner ring one cell away and an outer
 * ring two cells away, hit one after the other. Tests place blocks in a BlockField, destroy a bomb
 * through one of its destruction methods and then step the host's clock to just before and just
 * after each expected moment. Step times add up within a test, so changing one moves all the later
 * checks.
 */
using Vaultbreaker.Game.Blocks;
using static Vaultbreaker.Game.Blocks.HittableObject;

namespace Vaultbreaker.Tests.Blocks;

public sealed class BombRingTests : IDisposable
{
    /// <summary>
    /// Enough health for a stone to outlast the blasts in these tests, so the loss can be read from
    /// what remains.
    /// </summary>
    private const int Sturdy = 1000;

    private readonly BlockField bed = new();

    /// <summary>
    /// Short frames let the checks stop within 0.01 seconds or so of a ring's delay; longer ones
    /// could step over the gap between "not yet" and "already".
    /// </summary>
    public BombRingTests() => bed.Host.frameTime = 0.01f;

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// The figures fit 70% and 30% of the bomb's health, rounded down but at least 1: 7 gives 4.9
    /// and 2.1, so 4 and 2, while 1 gives 1 and 1.
    /// </summary>
    [Theory]
    [InlineData(100, 70, 30)]
    [InlineData(7, 4, 2)]
    [InlineData(1, 1, 1)]
    public void TheInnerRingIsHitAfterPointOneSixSecondsAndTheOuterRingAfterPointThreeTwo(int bombHealth, int innerDamage, int outerDamage)
    {
        var bomb = bed.Place(Block.BlockType.BombA, 3, 5, health: bombHealth);
        var inner = SurroundWithStone(3, 5, 1);
        var outer = SurroundWithStone(3, 5, 2);

        bomb.DestroyFromBall(DamageDirection.FROM_DOWN, false);
        // The bomb leaves its cell at once, before its rings strike.
        Assert.Null(bed.Data.fieldObjectsArray[3, 5]);
        bed.Host.StepSeconds(0.15f);
        Assert.All(inner.Concat(outer), block => Assert.Equal(Sturdy, block.currentHealth));
        bed.Host.StepSeconds(0.02f);
        Assert.All(inner, block => Assert.Equal(Sturdy - innerDamage, block.currentHealth));
        Assert.All(outer, block => Assert.Equal(Sturdy, block.currentHealth));
        bed.Host.StepSeconds(0.16f);
        Assert.All(outer, block => Assert.Equal(Sturdy - outerDamage, block.currentHealth));
        Assert.All(inner, block => Assert.Equal("hitBig", block.spriteHolderAnimation!.currentClip));
    }

    [Fact]
    public void BombsSetEachOtherOffOneInnerRingDelayApart()
    {
        // Half health: an inner ring's 70 breaks a bomb, an outer ring's 30 does not.
        var first = bed.Place(Block.BlockType.BombA, 2, 5, health: 100);
        var second = bed.Place(Block.BlockType.BombA, 3, 5, health: 100);
        var third = bed.Place(Block.BlockType.BombA, 4, 5, health: 100);
        // Only the current health is halved. The blast still follows the maximum of 100, as the
        // final loss of 30 shows.
        second.currentHealth = third.currentHealth = 50;
        var onlyTheThirdReaches = bed.Place(Block.BlockType.StoneA, 6, 5, health: Sturdy);

        first.DestroyFromBall(DamageDirection.FROM_DOWN, false);
        bed.Host.StepSeconds(0.15f);
        Assert.Same(second.gameObject, bed.Data.fieldObjectsArray[3, 5]);
        bed.Host.StepSeconds(0.02f);
        Assert.Null(bed.Data.fieldObjectsArray[3, 5]);
        Assert.Equal(50, third.currentHealth);
        // This reaches 0.31 seconds. The second bomb went off at about 0.16, so its inner ring
        // reaches the third at about 0.32.
        bed.Host.StepSeconds(0.14f);
        Assert.Same(third.gameObject, bed.Data.fieldObjectsArray[4, 5]);
        bed.Host.StepSeconds(0.02f);
        Assert.Null(bed.Data.fieldObjectsArray[4, 5]);
        // The third bomb's outer ring is due at about 0.64 seconds; the checks fall at 0.63 and
        // 0.65. The stone is three and four cells from the other bombs, beyond their rings.
        bed.Host.StepSeconds(0.30f);
        Assert.Equal(Sturdy, onlyTheThirdReaches.currentHealth);
        bed.Host.StepSeconds(0.02f);
        Assert.Equal(Sturdy - 30, onlyTheThirdReaches.currentHealth);
        Assert.Equal(3, bed.Sounds.Count(sound => sound == "PlayBombExplosion"));
    }

    [Fact]
    public void AHealingBombInACornerHealsUpToEachBlocksMaximumAndSkipsCellsOutsideTheGrid()
    {
        // From (1, 2) the outer ring would reach column -1, outside the array. The inner stone
        // gains 70 but stops at its maximum of 50; the outer one goes from 10 to 40.
        var bomb = bed.Place(Block.BlockType.BombHealing, 1, 2, health: 100);
        var inner = bed.Place(Block.BlockType.StoneA, 2, 3, health: 50);
        var outer = bed.Place(Block.BlockType.StoneA, 3, 4, health: 100);
        inner.currentHealth = outer.currentHealth = 10;

        bomb.DestroyFromBomb(DamageDirection.NO_DIRECTION);
        bed.Host.StepSeconds(0.4f);

        Assert.Equal((50, 40), (inner.currentHealth, outer.currentHealth));
        Assert.Contains("PlayBombExplosion", bed.Sounds);
    }

    [Theory]
    [InlineData(Block.BlockType.BombA)]
    [InlineData(Block.BlockType.BombHealing)]
    public void AGoldBallAddsTwoToABombsGoldInsteadOfDoublingIt(Block.BlockType type)
    {
        var bomb = bed.Place(type, 3, 5, health: 10);
        bomb.goldForDestroingThisBlock = 5;

        bomb.DestroyFromBall(DamageDirection.FROM_DOWN, true);
        bed.Host.StepSeconds(0.06f);

        // 5 + 2 = 7, where doubling would give 10.
        Assert.Equal(7, bed.Data.currentGold);
        Assert.False(bomb.gameObject.Exists);
    }

    [Fact]
    public void ABombThatReachesTheBottomDoesNotExplode()
    {
        var bomb = bed.Place(Block.BlockType.BombA, 3, 2, health: 100);
        var neighbour = bed.Place(Block.BlockType.StoneA, 3, 3, health: Sturdy);

        bomb.DestroyOnBottomHit();
        // Long enough for both rings, had there been a blast.
        bed.Host.StepSeconds(0.4f);

        Assert.Equal(Sturdy, neighbour.currentHealth);
        Assert.DoesNotContain("PlayBombExplosion", bed.Sounds);
    }

    /// <summary>
    /// Places stones on the square outline where the larger of the column and row distances equals
    /// the ring: 8 cells for ring 1, 16 for ring 2. Nothing clips it to the field, so the centre
    /// needs room on all sides; (3, 5) with ring 2 covers columns 1 to 5 and rows 3 to 7.
    /// </summary>
    private List<Block> SurroundWithStone(int column, int row, int ring)
    {
        var blocks = new List<Block>();
        for (var c = column - ring; c <= column + ring; c++)
        {
            for (var r = row - ring; r <= row + ring; r++)
            {
                if (Math.Max(Math.Abs(c - column), Math.Abs(r - row)) == ring)
                    blocks.Add(bed.Place(Block.BlockType.StoneA, c, r, health: Sturdy));
            }
        }

        return blocks;
    }
}
