/*
 * Checks how balls end in a running battle, and how a ball's state and hit count show in its look
 * and damage. The tests start from FiredVolley, which opens a dungeon, shoots and hands back the
 * bed with balls in flight. They then reach the balls through the shared BattleTestBed.Data, act
 * on them directly or through the menu, and step the host where an effect needs time.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Flight;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Flight;

public sealed class BallEndTests
{
    [Fact]
    public void ExplodingTheLastBallEndsTheVolleyHalfASecondLater()
    {
        using var bed = FiredVolley();
        // ToList takes a copy, because each explosion removes its ball from the map's list and a
        // loop over that list would fail.
        var balls = BattleTestBed.Data.listOfAllBallsOnTheMap.Select(ball => ball.GetComponent<BallData>()!).ToList();
        // The awaited count is set to the balls now in flight, so that the last explosion brings
        // it to exactly 0.
        BattleTestBed.Data.numberOfBallsThatShouldReturn = balls.Count;

        foreach (var ball in balls)
            ball.ExplodeAndDie();

        Assert.Empty(BattleTestBed.Data.listOfAllBallsOnTheMap);
        Assert.Equal(0, BattleTestBed.Data.numberOfBallsThatShouldReturn);
        Assert.All(balls, ball => Assert.False(ball.gameObject.Exists));
        // The two steps bracket the half second: after 0.45 s the volley is still on, after 0.55 s
        // it is over.
        bed.Host.StepSeconds(0.45f);
        Assert.Equal(GameState.BALLS_MOVING, BattleTestBed.Data.gameState);
        bed.Host.StepSeconds(0.1f);
        Assert.NotEqual(GameState.BALLS_MOVING, BattleTestBed.Data.gameState);
    }

    [Fact]
    public void TheDestroyBallsButtonEndsEveryBallAndTheVolleyAtOnce()
    {
        using var bed = FiredVolley();
        Assert.NotEmpty(BattleTestBed.Data.listOfAllBallsOnTheMap);

        bed.Menu.DestroyAllBallsOnTheMap();

        Assert.Empty(BattleTestBed.Data.listOfAllBallsOnTheMap);
        Assert.Equal(0, BattleTestBed.Data.numberOfBallsThatShouldReturn);
        // No step is taken after the button, so the state must have changed within the call
        // itself.
        Assert.NotEqual(GameState.BALLS_MOVING, BattleTestBed.Data.gameState);
        Assert.True(bed.StepUntilState(GameState.WAITING_FOR_THE_PLAYER));
        // Looked at again once the next turn has begun, to show that no late ball of the old
        // volley was added.
        Assert.Empty(BattleTestBed.Data.listOfAllBallsOnTheMap);
    }

    [Theory]
    [InlineData(BallState.NORMAL, 85, 82, 102)]
    [InlineData(BallState.BURNING, 232, 45, 60)]
    [InlineData(BallState.GOLD, 247, 205, 70)]
    public void TheBurstTakesTheColourOfTheBallsState(BallState state, int r, int g, int b)
    {
        using var bed = FiredVolley();
        var ball = BattleTestBed.Data.listOfAllBallsOnTheMap[0].GetComponent<BallData>()!;
        ball.ballState = state;
        var at = ball.transform.position;

        ball.ExplodeAndDie();

        // The burst is looked for under the balls' holder, not under the ball, because the ball is
        // destroyed by the explosion.
        var burst = bed.Menu.battleBallsHolder!.GetComponentsInChildren<ParticleBurst>().Single();
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, 1f), burst.startColor);
        Assert.Equal(at, burst.transform.position);
        Assert.NotEmpty(burst.Particles);
        // The host has not stepped since the burst, so the particles still stand where the ball
        // was.
        Assert.All(burst.Particles, particle => Assert.Equal(at, particle.position));
    }

    [Theory]
    [InlineData(BallState.NORMAL, "Textures/Battle/Ball", 85, 89, 102)]
    [InlineData(BallState.BURNING, "Textures/Battle/BallBurning", 197, 95, 33)]
    [InlineData(BallState.GOLD, "Textures/Battle/BallGold", 197, 95, 33)]
    public void EachStateHasItsSpriteAndTrailAndTheIncreaseWinsTheTrail(BallState state, string sprite, int r, int g, int b)
    {
        using var bed = FiredVolley();
        var ball = BattleTestBed.Data.listOfAllBallsOnTheMap[0].GetComponent<BallData>()!;

        ball.ballState = state;
        ball.RefreshBatllSpriteAndBallTrail();
        Assert.Equal(sprite, ball.spriteRenderer!.sprite!.path);
        Assert.Equal(new Color(r / 255f, g / 255f, b / 255f, 1f), ball.trailRenderer!.startColor);

        // The increase changes the trail colour only; the sprite must still be the one of the
        // state.
        ball.theDamageHasBeenIncreasedAfterSeveralHits = true;
        ball.RefreshBatllSpriteAndBallTrail();
        Assert.Equal(sprite, ball.spriteRenderer!.sprite!.path);
        Assert.Equal(new Color(223 / 255f, 225 / 255f, 88 / 255f, 1f), ball.trailRenderer!.startColor);
    }

    [Fact]
    public void TheIncreaseSwitchesOnInTheFrameAfterTheFourthBlockHit()
    {
        using var bed = FiredVolley();
        var ball = BattleTestBed.Data.listOfAllBallsOnTheMap[0].GetComponent<BallData>()!;
        var movement = ball.GetComponent<BallMovement>()!;
        // A stopped ball hits no blocks, so the hit counter changes only where the test sets it.
        movement.Stop();
        BattleTestBed.Data.ballBasicDamage = 10;
        ball.theBallWillIncreaseDamageAfterSeveralBlockHits = true;
        // Rules out the first-ball doubling, which would change the expected 10 and 13.
        ball.thisBallIsfirst = false;

        ball.thisBallNumberOfBlockHits = 3;
        bed.Host.Step();
        Assert.Equal(10, ball.GetCurrentBallDamage());

        ball.thisBallNumberOfBlockHits = 4;
        // Setting the counter has no effect by itself: the flag is switched on during the next
        // step, so the damage read here is still 10.
        Assert.Equal(10, ball.GetCurrentBallDamage());
        bed.Host.Step();
        Assert.True(ball.theDamageHasBeenIncreasedAfterSeveralHits);
        Assert.Equal(13, ball.GetCurrentBallDamage());
    }

    /// <summary>
    /// Returns a battle 0.25 s after the shot, with at least one ball on the map. The caller owns
    /// the bed and must dispose it.
    /// </summary>
    private static BattleTestBed FiredVolley()
    {
        var bed = new BattleTestBed();
        bed.Open(DungeonType.BASIC, 3);
        Assert.True(bed.StepUntilState(GameState.WAITING_FOR_THE_PLAYER));
        bed.AimAndRelease(new Vector2(-1.3f, 2f));
        bed.Host.StepSeconds(0.25f);
        Assert.Equal(GameState.BALLS_MOVING, BattleTestBed.Data.gameState);
        Assert.NotEmpty(BattleTestBed.Data.listOfAllBallsOnTheMap);
        return bed;
    }
}
