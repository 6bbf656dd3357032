/*
 * Checks the blocks that do something to the ball, or to themselves, when a ball hits them.
 * BlockField supplies a field without a whole battle: Place puts a block in a cell, Ball makes a
 * ball and HitFrom sends it in from one side. Effects on the ball are visible at once, while
 * health is read after two steps because damage lands later. Where chance is involved, the shared
 * generator is seeded, read and seeded again, so the expected result comes from the very numbers
 * the block will draw.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Blocks.Types;
using Vaultbreaker.Game.Flight;
using static Vaultbreaker.Game.Blocks.HittableObject;

namespace Vaultbreaker.Tests.Blocks;

public sealed class BallEffectBlockTests : IDisposable
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so no case sees another's
    /// blocks, sounds or profile.
    /// </summary>
    private readonly BlockField bed = new();

    public void Dispose() => bed.Dispose();

    [Fact]
    public void ASkeletonDestroysOnlyTheFirstBallThatHitsItAfterEachMovement()
    {
        var skeleton = bed.Place(Block.BlockType.Skeleton, 3, 6, health: 1000);
        var balls = Enumerable.Range(0, 4).Select(_ => bed.Ball()).ToList();

        BlockField.HitFrom(skeleton, DamageDirection.FROM_DOWN, balls[0]);
        BlockField.HitFrom(skeleton, DamageDirection.FROM_DOWN, balls[1]);
        // Makes the skeleton ready to destroy again. Balls 0 and 2 are therefore lost, while 1 and
        // 3 each find it already used.
        skeleton.BlocksMovementFinished();
        BlockField.HitFrom(skeleton, DamageDirection.FROM_LEFT, balls[2]);
        BlockField.HitFrom(skeleton, DamageDirection.FROM_LEFT, balls[3]);

        Assert.Equal([false, true, false, true], balls.Select(ball => ball.gameObject.Exists));
        bed.Host.Step(2);
        // All four hits take their 10 points, including those of the two destroyed balls: 1000 -
        // 40 = 960.
        Assert.Equal(1000 - 4 * 10, skeleton.currentHealth);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    public void ADarkBlockDestroysTheBallOnADrawBelowOneHalf(int seed)
    {
        var dark = bed.Place(Block.BlockType.DarkA, 3, 6, health: 1000);
        GameRandom.Shared.InitState(seed);
        var draw = GameRandom.Shared.value;
        // Seeding again rewinds the generator, so the block draws the value just read. The block
        // is placed before the seeding, which keeps its setup from using up a draw.
        GameRandom.Shared.InitState(seed);
        var ball = bed.Ball();

        BlockField.HitFrom(dark, DamageDirection.FROM_DOWN, ball);

        Assert.Equal(draw >= 0.5f, ball.gameObject.Exists);
    }

    /// <summary>
    /// Guards the theory above: if all six seeds fell on one side of one half, it would test only
    /// one outcome.
    /// </summary>
    [Fact]
    public void TheDarkBlockSeedsDrawOnBothSidesOfOneHalf()
    {
        var draws = Enumerable.Range(1, 6).Select(seed => new GameRandom(seed).value).ToList();
        Assert.Contains(draws, draw => draw < 0.5f);
        Assert.Contains(draws, draw => draw >= 0.5f);
    }

    [Theory]
    [InlineData(Block.BlockType.WoodA)]
    [InlineData(Block.BlockType.DarkWood)]
    [InlineData(Block.BlockType.WoodHard)]
    public void WoodCatchesFireFromTheFirstBurningBallAndCountsForTheFireAchievementOnce(Block.BlockType type)
    {
        var wood = bed.Place(type, 3, 6, health: 1000);
        var progress = bed.Profile.achievementProgress[2];

        // An ordinary ball must not light the wood. Of the two burning balls that follow, only the
        // first may add to the progress.
        BlockField.HitFrom(wood, DamageDirection.FROM_DOWN, bed.Ball());
        Assert.Equal(Block.BlockState.NORMAL, wood.blockState);
        BlockField.HitFrom(wood, DamageDirection.FROM_DOWN, bed.Ball(BallState.BURNING));
        BlockField.HitFrom(wood, DamageDirection.FROM_UP, bed.Ball(BallState.BURNING));

        Assert.Equal(Block.BlockState.BURNING, wood.blockState);
        Assert.Equal(progress + 1, bed.Profile.achievementProgress[2]);
    }

    [Fact]
    public void ATorchSetsTheBallOnFireBeforeItsHitSoTheHitIsABurningBallsHit()
    {
        var torch = bed.Place(Block.BlockType.TorchA, 3, 6, health: 1000);
        var ball = bed.Ball();

        BlockField.HitFrom(torch, DamageDirection.FROM_DOWN, ball);
        bed.Host.Step(2);

        Assert.Equal(BallState.BURNING, ball.ballState);
        // The hit that lights the ball still costs the torch the usual 10 points.
        Assert.Equal(990, torch.currentHealth);
    }

    [Theory]
    [InlineData(11)]
    [InlineData(12)]
    [InlineData(13)]
    public void AMoonstoneSendsTheBallOffAlongItsSurfaceAtARandomSlantAwayFromIt(int seed)
    {
        var moonstone = bed.Place(Block.BlockType.Moonstone, 3, 6, health: 1000);
        var ball = bed.Ball();
        var movement = ball.gameObject.AddComponent<BallMovement>();
        GameRandom.Shared.InitState(seed);
        // The first draw is thrown away because the slant comes from the second one after the
        // seed.
        _ = GameRandom.Shared.value;
        var t = GameRandom.Shared.value;
        GameRandom.Shared.InitState(seed);

        // A ball falling onto the top is pushed straight up: the surface runs along x, tilted by a tenth upwards.
        moonstone.TakeHitFromBall(ball, moonstone.transform.position + new Vector3(0f, 0.5f, 0f), -Vector3.UnitY, Vector3.UnitY);

        // The draw t from 0 to 1 becomes a slant from -1 to 1, and sqrt(1.01) is the length of (1,
        // 0.1). At t = 0.5 the ball goes straight up; at t = 1 the vector is about (0.80, 0.28),
        // roughly 19 degrees above the surface. The upward part does not depend on t, so the ball
        // leaves the block at any draw.
        var along = 0.8f * (2f * t - 1f) / MathF.Sqrt(1.01f);
        var up = 0.8f * 0.1f / MathF.Sqrt(1.01f) + 0.19999998f;
        var expected = Vector3.Normalize(new Vector3(along, up, 0f));
        Assert.Equal(expected.X, movement.direction.X, 5);
        Assert.Equal(expected.Y, movement.direction.Y, 5);
        Assert.Equal(1, ball.thisBallTotalNumberOfHits);
    }

    [Fact]
    public void AGoldBlockThrowsGoldParticlesFromTheHitAndRingsLikeGold()
    {
        var gold = bed.Place(Block.BlockType.Gold, 3, 6, health: 1000);
        var hit = gold.transform.position + new Vector3(0f, -0.5f, 0f);

        BlockField.HitFrom(gold, DamageDirection.FROM_DOWN, bed.Ball());
        bed.Host.Step(2);

        Assert.Equal(["PlayGoldHit"], bed.Sounds);
        // Searched among hidden objects too, so the effect is found even if it is no longer
        // showing.
        Assert.Equal(hit.X, Scene.Current.FindIncludingHidden("GoldHitEffect")!.transform.position.X, 4);
    }
}
