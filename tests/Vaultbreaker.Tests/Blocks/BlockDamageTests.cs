/*
 * Checks what damage, healing, shields and artifacts do to a block's health, sprites, place in the
 * grid and gold. TakeDamage only schedules its effect, so the tests step the host before reading
 * health. Destruction has two stages: the block first leaves the grid, and a little later its
 * object goes and the gold is paid. xUnit builds a new instance with its own BlockField for each
 * case, so profile and data changes do not carry over.
 */
using System.Numerics;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Flight;
using static Vaultbreaker.Game.Blocks.HittableObject;

namespace Vaultbreaker.Tests.Blocks;

public sealed class BlockDamageTests : IDisposable
{
    private readonly BlockField bed = new();

    public void Dispose() => bed.Dispose();

    // Health after 7 points from each source on a block of 20 at 12 health, without and with a shield.
    [Theory]
    [InlineData(DamageSource.DAMAGE_FROM_BALL, false, 5, 1)]
    [InlineData(DamageSource.DAMAGE_FROM_GOLD_BALL, false, 5, 0)]
    [InlineData(DamageSource.DAMAGE_FROM_BURNING, false, 5, 0)]
    [InlineData(DamageSource.DAMAGE_FROM_BOMB, false, 5, 0)]
    [InlineData(DamageSource.DAMAGE_FROM_LASER, false, 5, 0)]
    [InlineData(DamageSource.DAMAGE_FROM_EARTHQUAKE, false, 5, 0)]
    [InlineData(DamageSource.DAMAGE_FROM_BOTTOM, false, 5, 0)]
    [InlineData(DamageSource.HEALING_FROM_BOMB, false, 19, 0)]
    [InlineData(DamageSource.HEALING_FROM_BALL_HITS, false, 19, 0)]
    [InlineData(DamageSource.DAMAGE_FROM_BALL, true, 12, 1)]
    [InlineData(DamageSource.DAMAGE_FROM_GOLD_BALL, true, 12, 0)]
    [InlineData(DamageSource.DAMAGE_FROM_BURNING, true, 12, 0)]
    [InlineData(DamageSource.DAMAGE_FROM_BOMB, true, 12, 0)]
    [InlineData(DamageSource.DAMAGE_FROM_LASER, true, 12, 0)]
    [InlineData(DamageSource.DAMAGE_FROM_EARTHQUAKE, true, 12, 0)]
    [InlineData(DamageSource.HEALING_FROM_BOMB, true, 19, 0)]
    [InlineData(DamageSource.HEALING_FROM_BALL_HITS, true, 19, 0)]
    public void EachSourceDamagesOrHealsAfterItsDelayUnlessTheShieldBlocksIt(DamageSource source, bool shielded, int expectedHealth, int expectedHitCount)
    {
        var block = bed.Place(Block.BlockType.StoneA, 3, 5, health: 20);
        // Leaves room in both directions: 12 - 7 = 5 for damage and 12 + 7 = 19 for healing, still
        // below the full 20.
        block.currentHealth = 12;
        if (shielded)
            block.TurnShieldOn();

        block.TakeDamage(source, 7, DamageDirection.FROM_LEFT, 0.1f);
        bed.Host.StepSeconds(0.05f);
        // Half of the delay has passed, so nothing may have changed yet. The next step goes beyond
        // 0.1 s.
        Assert.Equal(12, block.currentHealth);
        bed.Host.StepSeconds(0.1f);

        Assert.Equal(expectedHealth, block.currentHealth);
        // Only the plain ball source counts as a block hit, and it counts even when the shield
        // takes the damage.
        Assert.Equal(expectedHitCount, bed.Data.numberOfTimesABlockWasHitInThisStage);
        // The nudge plays for shielded and healing hits as well, and a bomb uses the harder
        // version.
        Assert.Equal("hitFromLeft" + (source == DamageSource.DAMAGE_FROM_BOMB ? "Hard" : ""), block.spriteHolderAnimation!.currentClip);
    }

    [Theory]
    [InlineData(DamageSource.DAMAGE_FROM_BALL, 1)]
    [InlineData(DamageSource.DAMAGE_FROM_GOLD_BALL, 2)]
    [InlineData(DamageSource.DAMAGE_FROM_BURNING, 1)]
    [InlineData(DamageSource.DAMAGE_FROM_BOMB, 1)]
    [InlineData(DamageSource.DAMAGE_FROM_LASER, 1)]
    [InlineData(DamageSource.DAMAGE_FROM_EARTHQUAKE, 1)]
    public void EveryDestroyingSourceTakesTheBlockOutOfTheGridAndDisposesOfItLater(DamageSource source, int goldFactor)
    {
        // The gold is read before the damage because a gold ball doubles the value stored on the
        // block itself.
        var block = bed.Place(Block.BlockType.DarkA, 2, 4, health: 10);
        var gold = block.goldForDestroingThisBlock;

        block.TakeDamage(source, 30, DamageDirection.NO_DIRECTION, 0f);
        bed.Host.Step();

        // First stage: the cell is free at once, while the object still exists and no gold has
        // been paid. The second stage follows within the next 0.06 s.
        Assert.Null(bed.Data.fieldObjectsArray[2, 4]);
        Assert.True(block.gameObject.Exists);
        Assert.Equal(gold * goldFactor, block.goldForDestroingThisBlock);
        Assert.Equal(0, bed.Data.currentGold);
        bed.Host.StepSeconds(0.06f);
        Assert.False(block.gameObject.Exists);
        Assert.Equal(gold * goldFactor, bed.Data.currentGold);
    }

    /// <summary>
    /// The ball's damage falls due together with the bomb's or 0.03 s after it. Either way it finds
    /// a block already destroyed, so the gold is paid once and no block hit is counted.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.03f)]
    public void DamageStillPendingWhenTheBlockIsDestroyedNeitherDestroysNorPaysItAgain(float secondDelay)
    {
        var block = bed.Place(Block.BlockType.DarkA, 2, 4, health: 10);
        var gold = block.goldForDestroingThisBlock;

        block.TakeDamage(DamageSource.DAMAGE_FROM_BOMB, 30, DamageDirection.NO_DIRECTION, 0f);
        block.TakeDamage(DamageSource.DAMAGE_FROM_BALL, 30, DamageDirection.FROM_LEFT, secondDelay);
        bed.Host.StepSeconds(0.2f);

        Assert.False(block.gameObject.Exists);
        Assert.Equal(gold, bed.Data.currentGold);
        Assert.Equal(0, bed.Data.numberOfTimesABlockWasHitInThisStage);
    }

    [Fact]
    public void DamageFromTheBottomEmptiesTheHealthButLeavesTheBlockInTheGrid()
    {
        var block = bed.Place(Block.BlockType.StoneA, 2, 4, health: 10);

        block.TakeDamage(DamageSource.DAMAGE_FROM_BOTTOM, 30, DamageDirection.NO_DIRECTION, 0f);
        bed.Host.StepSeconds(0.2f);

        // Thirty points against 10 health stop at 0 instead of going negative.
        Assert.Equal(0, block.currentHealth);
        Assert.Same(block.gameObject, bed.Data.fieldObjectsArray[2, 4]);
    }

    [Fact]
    public void AnEarthquakeBreaksACrystalOfAnyHealthAndAShieldStillStopsIt()
    {
        var crystal = bed.Place(Block.BlockType.CrystalA, 2, 4, health: 5000);
        var shielded = bed.Place(Block.BlockType.CrystalGreen, 3, 4, health: 5000);
        shielded.TurnShieldOn();

        // A single point breaks 5000 health, so the earthquake does not work by amount on
        // crystals. The shield is still checked first and keeps the green one whole.
        crystal.TakeDamage(DamageSource.DAMAGE_FROM_EARTHQUAKE, 1, DamageDirection.NO_DIRECTION, 0f);
        shielded.TakeDamage(DamageSource.DAMAGE_FROM_EARTHQUAKE, 1, DamageDirection.NO_DIRECTION, 0f);
        bed.Host.StepSeconds(0.1f);

        Assert.False(crystal.gameObject.Exists);
        Assert.Equal(5000, shielded.currentHealth);
    }

    [Fact]
    public void AHiddenBlockIgnoresDamage()
    {
        var block = bed.Place(Block.BlockType.StoneA, 2, 4, health: 10);
        block.gameObject.SetActive(false);

        block.TakeDamage(DamageSource.DAMAGE_FROM_BOMB, 5, DamageDirection.NO_DIRECTION, 0f);
        // Shown again before any time passes. The damage is thus refused when TakeDamage is
        // called, not when it would have landed.
        block.gameObject.SetActive(true);
        bed.Host.StepSeconds(0.1f);

        Assert.Equal(10, block.currentHealth);
    }

    [Fact]
    public void HealingStopsAtFullHealthAndNeverRestoresDamageSprites()
    {
        var block = bed.Place(Block.BlockType.StoneA, 2, 4, health: 10);
        // Leaves 2 of 10 health, which brings up the last damage sprite. The heal of 50 then stops
        // at 10, and the sprite must stay as it is.
        block.TakeDamage(DamageSource.DAMAGE_FROM_BALL, 8, DamageDirection.FROM_UP, 0f);
        bed.Host.Step(2);
        var damagedSprite = block.bottomSpriteRenderer!.sprite;

        block.TakeDamage(DamageSource.HEALING_FROM_BOMB, 50, DamageDirection.NO_DIRECTION, 0f);
        bed.Host.Step(2);

        Assert.Equal(10, block.currentHealth);
        Assert.EndsWith("StoneA_2", damagedSprite!.path);
        Assert.Same(damagedSprite, block.bottomSpriteRenderer.sprite);
    }

    /// <summary>
    /// Of 25 health, 20 left still shows the whole block, 19 shows the first damage stage and 9 the
    /// second. The first change therefore lies just below 20, or 80 percent.
    /// </summary>
    [Theory]
    [InlineData(5, "StoneA_0")]
    [InlineData(6, "StoneA_1")]
    [InlineData(16, "StoneA_2")]
    public void DamageChangesBothSpriteLayersByStage(int damage, string expectedSprite)
    {
        var block = bed.Place(Block.BlockType.StoneA, 2, 4, health: 25);

        block.TakeDamage(DamageSource.DAMAGE_FROM_BALL, damage, DamageDirection.FROM_UP, 0f);
        bed.Host.Step(2);

        Assert.EndsWith(expectedSprite, block.bottomSpriteRenderer!.sprite!.path);
        Assert.EndsWith(expectedSprite + "_Top", block.topSpriteRenderer!.sprite!.path);
    }

    /// <summary>
    /// The ball deals 10, and 13 when blocks stand on both sides and the artifact is unlocked.
    /// Columns 1 and 6 are the edges of the field, so a block there has only one neighbour and gets
    /// no bonus.
    /// </summary>
    [Theory]
    [InlineData(3, true, false, 13)]
    [InlineData(3, false, false, 10)]
    [InlineData(1, true, false, 10)]
    [InlineData(6, true, false, 10)]
    [InlineData(3, true, true, 13)]
    public void ANeighbourOnBothSidesAddsThirtyPercentWithTheArtifact(int column, bool artifact, bool shielded, int expectedDamage)
    {
        bed.Profile.thisArtifactUnlocked[3] = artifact;
        for (var c = column - 1; c <= column + 1; c++)
        {
            if (c >= 1 && c <= 6)
                bed.Place(Block.BlockType.StoneA, c, 5, health: 100);
        }

        var block = bed.Data.fieldObjectsArray[column, 5]!.GetComponent<Block>()!;
        if (shielded)
            block.TurnShieldOn();
        var ball = bed.Ball();

        block.TakeHitFromBall(ball, block.transform.position + new Vector3(0f, -0.5f, 0f), Vector3.UnitY, -Vector3.UnitY);
        bed.Host.Step(2);

        Assert.Equal(shielded ? 100 : 100 - expectedDamage, block.currentHealth);
        // The ball's own hit counters go up whether or not the shield stopped the damage.
        Assert.Equal((1, 1), (ball.thisBallNumberOfBlockHits, ball.thisBallTotalNumberOfHits));
        // The blue flash marks the bonus and shows on a shielded block too, with a different clip.
        if (artifact && column == 3)
            Assert.Equal(shielded ? "blueFromWhiteShow" : "blueShow", block.whiteAnimaton!.currentClip);
    }

    /// <summary>
    /// The rows fit a heal of a fifth of the ball damage, and a loss of three tenths with the
    /// artifact: 10 gives +2 or -3. Small results come out as 1 rather than 0, as 3 heals by 1 and
    /// 2 hurts by 1.
    /// </summary>
    [Theory]
    [InlineData(10, false, 52)]
    [InlineData(3, false, 51)]
    [InlineData(10, true, 47)]
    [InlineData(2, true, 49)]
    public void ABurningBallHealsARedBrickUnlessTheArtifactTurnsItIntoDamage(int damage, bool artifact, int expectedHealth)
    {
        bed.Data.ballBasicDamage = damage;
        bed.Profile.thisArtifactUnlocked[5] = artifact;
        var brick = bed.Place(Block.BlockType.RedBrick, 2, 5, health: 60);
        brick.currentHealth = 50;

        brick.TakeHitFromBall(bed.Ball(BallState.BURNING), brick.transform.position + new Vector3(-0.5f, 0f, 0f), Vector3.UnitX, -Vector3.UnitX);
        bed.Host.Step(2);

        Assert.Equal(expectedHealth, brick.currentHealth);
    }

    /// <summary>
    /// The attack is taken from the base's health, which stops at 0: 10 - 30 gives 0. A negative
    /// attack heals, so -1 turns 7 into 8, but 10 stays at 10.
    /// </summary>
    [Theory]
    [InlineData(4, 10, 6)]
    [InlineData(0, 10, 10)]
    [InlineData(30, 10, 0)]
    [InlineData(-1, 10, 10)]
    [InlineData(-1, 7, 8)]
    public void ABlockThatReachesTheBottomStrikesTheBaseByItsAttackAndStillGoesAway(int attack, int baseHealth, int expected)
    {
        var block = bed.Place(Block.BlockType.StoneA, 4, 2, health: 10);
        block.attack = attack;
        bed.Data.currentHealth = baseHealth;

        block.DestroyOnBottomHit();

        // The base is struck and the cell cleared within the call itself, before any step.
        // Removing the object and paying its gold still take a moment.
        Assert.Equal(expected, bed.Data.currentHealth);
        Assert.Null(bed.Data.fieldObjectsArray[4, 2]);
        bed.Host.StepSeconds(0.1f);
        Assert.False(block.gameObject.Exists);
        Assert.Equal(block.goldForDestroingThisBlock, bed.Data.currentGold);
    }
}
