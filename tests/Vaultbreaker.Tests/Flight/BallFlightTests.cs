/*
 * Checks how BallMovement carries a ball through one fixed step: it moves, hits what it enters,
 * turns and spends the rest of the step. The constructor puts an 8 by 12 grid, an empty ball list
 * and a step length of 0.2 into the shared BattleData. Place fills a cell with an object that
 * records its hits, and MakeBall sets a ball at a point with a direction. The tests then call
 * MoveForOneFixedStep directly and compare position, direction, hits and log lines.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Flight;

namespace Vaultbreaker.Tests.Flight;

public sealed class BallFlightTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor's body, so the host exists by the time the
    /// singleton is read there.
    /// </summary>
    private readonly HeadlessHost host = new();
    private readonly BattleData battleData;

    public BallFlightTests()
    {
        battleData = Singleton<BattleData>.Instance!;
        battleData.fieldObjectsArray = new GameObject?[8, 12];
        battleData.listOfAllBallsOnTheMap = new List<GameObject>();
        // The distance of one fixed step; the expected positions below are worked out from this
        // 0.2.
        battleData.distanceInFixedUpdate = 0.2f;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void AStepIsReflectedMidStepAndGoesOnWithTheRest()
    {
        var block = Place<WallNormalGiver>("block", 3, 5);
        var ball = MakeBall(new Vector3(-0.5f, -1.05f, -5f), new Vector3(0f, 1f, 0f));

        ball.MoveForOneFixedStep();

        // The block's bottom side is at y = -1. The ball uses 0.05 to reach it and the remaining
        // 0.15 to come back down, which ends at -1.15.
        Assert.Equal(-1.15f, ball.transform.position.Y, 5);
        Assert.Equal(-0.5f, ball.transform.position.X, 5);
        Assert.Equal(-5f, ball.transform.position.Z);
        Assert.Equal(new Vector3(0f, -1f, 0f), ball.direction);
        Assert.Same(block.gameObject, ball.startingObject);
        Assert.Single(block.hits);
        Assert.Equal(new Vector3(-0.5f, -1f, 0f), block.hits[0].hitPos);
        Assert.Equal(new Vector3(0f, 1f, 0f), block.hits[0].before);
        Assert.Equal(new Vector3(0f, -1f, 0f), block.hits[0].after);
    }

    [Fact]
    public void TheObjectJustHitIsNotHitAgainOnTheWayOut()
    {
        var block = Place<WallNormalGiver>("block", 3, 5);
        var ball = MakeBall(new Vector3(-0.5f, -1.05f, -5f), new Vector3(0f, 1f, 0f));

        for (var i = 0; i < 5; i++)
            ball.MoveForOneFixedStep();

        // Five steps make 1.0 of travel: 0.05 up and 0.95 down, from -1 to -1.95. The second step
        // starts below the block just hit, and a second hit there would turn the ball up again.
        Assert.Single(block.hits);
        Assert.Equal(-1.95f, ball.transform.position.Y, 4);
    }

    [Fact]
    public void ThroughACornerTheDiagonalCellIsHitAsItsLeftSide()
    {
        // The ball flies up-right exactly through the corner (0, 0): the cells beside the corner are not entered.
        var right = Place<WallNormalGiver>("right", 4, 5);
        var diagonal = Place<WallNormalGiver>("diagonal", 4, 6);
        // The corner is about 0.141 away, within the 0.2 of one step, so the hit falls inside this
        // step.
        var ball = MakeBall(new Vector3(-0.1f, -0.1f, -5f), FlightVector.Normalize(new Vector3(1f, 1f, 0f)));

        ball.MoveForOneFixedStep();

        Assert.Empty(right.hits);
        var hit = Assert.Single(diagonal.hits);
        Assert.Equal(0f, hit.hitPos.X, 5);
        Assert.Equal(0f, hit.hitPos.Y, 5);
        // A left side has the normal (-1, 0), so only X changes its sign.
        Assert.Equal(-0.70710677f, ball.direction.X, 5);
        Assert.Equal(0.70710677f, ball.direction.Y, 5);
        Assert.Same(diagonal.gameObject, ball.startingObject);
    }

    [Fact]
    public void DirectionIsFlattenedBeforeTheBallMoves()
    {
        var ball = MakeBall(new Vector3(0.5f, 0.5f, -5f), new Vector3(0.6f, 0.8f, 0.3f));

        ball.MoveForOneFixedStep();

        // Without Z, (0.6, 0.8) already has length 1, so the step of 0.2 adds 0.12 and 0.16. Had Z
        // counted in the length, both would be smaller.
        Assert.Equal(new Vector3(0.6f, 0.8f, 0f), ball.direction);
        Assert.Equal(0.5f + 0.12f, ball.transform.position.X, 5);
        Assert.Equal(0.5f + 0.16f, ball.transform.position.Y, 5);
    }

    [Theory]
    [InlineData(15.1f, 0f)]
    [InlineData(0f, -15.1f)]
    public void ABallOutsideTheSquareIsDestroyedAndLeavesTheList(float x, float y)
    {
        var ball = MakeBall(new Vector3(x, y, -5f), new Vector3(0f, -1f, 0f));

        ball.MoveForOneFixedStep();

        Assert.False(ball.gameObject.Exists);
        Assert.Empty(battleData.listOfAllBallsOnTheMap);
    }

    [Fact]
    public void ATrappedBallStopsAfter41MovesAndGoesOnNextStep()
    {
        // Standing on the shared side of two occupied cells, every move has zero length.
        var left = Place<WallNormalGiver>("left", 3, 5);
        var right = Place<WallNormalGiver>("right", 4, 5);
        // Both cells touch x = 0. A hit on one turns the ball towards the other, at distance 0, so
        // the hits alternate without using up any of the step.
        var ball = MakeBall(new Vector3(0f, -0.5f, -5f), new Vector3(1f, 0f, 0f));
        using var log = Log.Capture();

        ball.MoveForOneFixedStep();

        // The hits of both blocks are added because they take turns; together they show the limit
        // on moves within one step. The ball must survive reaching it.
        Assert.Equal(41, left.hits.Count + right.hits.Count);
        Assert.Equal(["ERROR: infinite loop !!!!!"], log.Lines);
        Assert.True(ball.gameObject.Exists);
    }

    [Fact]
    public void AnObjectThatIsNotHittableIsReportedAndFlownThrough()
    {
        battleData.fieldObjectsArray[3, 5] = new GameObject("scenery");
        var ball = MakeBall(new Vector3(-0.5f, -1.05f, -5f), new Vector3(0f, 1f, 0f));
        using var log = Log.Capture();

        ball.MoveForOneFixedStep();

        // The full 0.2 is travelled upwards, from -1.05 to -0.85, with no turn at y = -1.
        Assert.Equal(-0.85f, ball.transform.position.Y, 5);
        Assert.Contains(log.Lines, line => line.StartsWith("ERROR!!!  Любой объект, с которым сталкивается шарик, должен иметь компонент со скриптом HittableObject"));
    }

    [Fact]
    public void AReflectingObjectWithoutNormalGiverIsReportedAndTheDirectionKept()
    {
        var obj = new GameObject("no giver");
        // Hittable but with no NormalGiver, so there is nothing to ask for a normal. The hit must
        // still be delivered.
        var hittable = obj.AddComponent<RecordingHittable>();
        battleData.fieldObjectsArray[3, 5] = obj;
        var ball = MakeBall(new Vector3(-0.5f, -1.05f, -5f), new Vector3(0f, 1f, 0f));
        using var log = Log.Capture();

        ball.MoveForOneFixedStep();

        Assert.Equal(["ERROR: this object should have normal giver"], log.Lines);
        Assert.Equal(new Vector3(0f, 1f, 0f), ball.direction);
        Assert.Single(hittable.hits);
    }

    [Fact]
    public void ANonReflectingObjectIsHitAndFlownThrough()
    {
        var floor = Place<WallNormalGiver>("floor", 3, 0);
        floor.ballsBounceFromThisObject = false;
        // The floor's top side is at y = -5, so the first step enters it and ends at -5.1. The
        // second starts inside the floor's cell and must not count as another hit.
        var ball = MakeBall(new Vector3(-0.5f, -4.9f, -5f), new Vector3(0f, -1f, 0f));

        ball.MoveForOneFixedStep();
        ball.MoveForOneFixedStep();

        Assert.Single(floor.hits);
        Assert.Equal(-5.3f, ball.transform.position.Y, 5);
        Assert.Equal(new Vector3(0f, -1f, 0f), ball.direction);
    }

    [Fact]
    public void FixedStepsOfAVolleyAllocateNothing()
    {
        // Walls all round and a floor that balls fly through, as returning balls fly through the bottom object.
        var left = Place<LeftWallNormalGiver>("left", 0, 1);
        var right = Place<RightWallNormalGiver>("right", 7, 1);
        var top = Place<TopWallNormalGiver>("top", 1, 11);
        var floor = Place<WallNormalGiver>("floor", 1, 0);
        floor.ballsBounceFromThisObject = false;
        // One object is written into many cells, so each wall counts as a single object along its
        // whole length.
        for (var row = 1; row < 12; row++)
        {
            battleData.fieldObjectsArray[0, row] = left.gameObject;
            battleData.fieldObjectsArray[7, row] = right.gameObject;
        }

        for (var column = 1; column < 7; column++)
        {
            battleData.fieldObjectsArray[column, 11] = top.gameObject;
            battleData.fieldObjectsArray[column, 0] = floor.gameObject;
        }

        var block = Place<WallNormalGiver>("block", 3, 6);
        // Half the volley flies up and bounces about, half comes back down through the floor; none leaves the field in the steps measured.
        var balls = Enumerable.Range(0, 30).Select(i => MakeBall(
            new Vector3(-2.5f + i * 0.17f, i % 2 == 0 ? -4.9f : -3.5f, -5f),
            FlightVector.Normalize(new Vector3(0.3f - i * 0.02f, i % 2 == 0 ? 1f : -1f, 0f)))).ToList();
        // Room is made beforehand, so that a recorder's list growing does not show up as memory
        // used by the steps.
        foreach (var hittable in new[] { left, right, top, floor, block })
            hittable.hits.Capacity = 10000;
        // The game makes its sound service at start-up; here the first hit would make it inside the measured steps.
        _ = Singleton<Sounds>.Instance;
        // One step outside the measurement lets first-use allocations happen before the counter is
        // read.
        foreach (var ball in balls)
            ball.MoveForOneFixedStep();

        // The counter covers the current thread only, so work on other threads does not disturb
        // the comparison.
        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var step = 0; step < 40; step++)
        {
            foreach (var ball in balls)
                ball.MoveForOneFixedStep();
        }

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
        // The 15 balls with odd numbers start downwards and each meets the floor once. The others
        // cannot come back to it within 41 steps, which are only 8.2 of travel: even one turned by
        // the block has gone 4.9 up first.
        Assert.Equal(15, floor.hits.Count);
        Assert.All(balls, ball => Assert.True(ball.gameObject.Exists));
    }

    [Fact]
    public void ABallBouncingInTheCornerOfASideWallAndTheTopStaysInTheField()
    {
        // A ball that meets the corner point: the right wall, then the top at the same point, then the right wall again
        // while already moving away from it; turned by the wall's fixed normal it would fly out through the wall.
        var right = Place<RightWallNormalGiver>("right", 7, 10);
        // The same wall object fills the cell above too, so the corner point (3, 5) has the wall
        // on its right at both heights.
        battleData.fieldObjectsArray[7, 11] = right.gameObject;
        var top = Place<TopWallNormalGiver>("top", 6, 11);
        // The start is chosen so that x = 3 and y = 5 are both about 0.0296 of travel away, which
        // makes the ball meet both sides at one point.
        var ball = MakeBall(new Vector3(2.9812918f, 4.977017f, -5f), new Vector3(0.6312999f, 0.7755388f, 0f));

        for (var step = 0; step < 10; step++)
            ball.MoveForOneFixedStep();

        Assert.True(ball.transform.position.X < 3f, "the ball left through the wall at " + ball.transform.position);
        // Both parts must be reversed: away from the right wall and down from the top.
        Assert.True(ball.direction.X < 0f && ball.direction.Y < 0f);
        Assert.NotEmpty(top.hits);
    }

    [Fact]
    public void AStoppedBallDoesNotMove()
    {
        var ball = MakeBall(new Vector3(0.5f, 0.5f, -5f), new Vector3(0f, 1f, 0f));
        ball.Stop();

        ball.MoveForOneFixedStep();

        Assert.Equal(new Vector3(0.5f, 0.5f, -5f), ball.transform.position);
    }

    [Fact]
    public void TheSpriteFacesTheDirection()
    {
        var ball = MakeBall(Vector3.Zero, new Vector3(0f, 1f, 0f));
        var sprite = new GameObject(BallData.SpriteChildName);
        sprite.SetParent(ball.gameObject);
        var data = ball.GetComponent<BallData>()!;
        data.spriteRenderer = sprite.AddComponent<SpriteRenderer>();

        // Z and the length play no part: the direction is plainly left, a quarter turn
        // counterclockwise from up, so 90 degrees. The rotation is read from the child that
        // carries the sprite.
        ball.TurnBallInThisDirection(new Vector3(-2f, 0f, 4f));

        Assert.Equal(90f, sprite.transform.localRotation, 3);
    }

    /// <summary>
    /// Puts a new object into one cell and returns its recorder. Column 0 starts at x = -4 and row
    /// 0 at y = -6, so cell (3, 5) covers x and y from -1 to 0. A test that wants a larger object
    /// writes the same gameObject into further cells.
    /// </summary>
    private RecordingHittable Place<TGiver>(string name, int column, int row)
        where TGiver : NormalGiver, new()
    {
        var obj = new GameObject(name);
        var hittable = obj.AddComponent<RecordingHittable>();
        obj.AddComponent<TGiver>();
        battleData.fieldObjectsArray[column, row] = obj;
        return hittable;
    }

    /// <summary>
    /// The ball is also added to the shared list, which lets a test see that a destroyed ball
    /// leaves it.
    /// </summary>
    private BallMovement MakeBall(Vector3 position, Vector3 direction)
    {
        var ball = new GameObject("Ball");
        ball.AddComponent<BallData>();
        var movement = ball.AddComponent<BallMovement>();
        ball.transform.position = position;
        movement.direction = direction;
        battleData.listOfAllBallsOnTheMap.Add(ball);
        return movement;
    }

    /// <summary>
    /// Stores each hit with the directions before and after it, then lets the base class handle the
    /// hit as usual.
    /// </summary>
    private sealed class RecordingHittable : HittableObject
    {
        public readonly List<(Vector3 hitPos, Vector3 before, Vector3 after)> hits = new();

        public override void TakeHitFromBall(BallData ballData, Vector3 hitPos, Vector3 ballDirectionBeforeHit, Vector3 ballDirectionAfterHit)
        {
            hits.Add((hitPos, ballDirectionBeforeHit, ballDirectionAfterHit));
            base.TakeHitFromBall(ballData, hitPos, ballDirectionBeforeHit, ballDirectionAfterHit);
        }
    }
}
