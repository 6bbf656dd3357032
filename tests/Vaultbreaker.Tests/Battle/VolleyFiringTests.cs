/*
 * Releases one volley and checks each ball as it appears: parent, start position, direction and
 * first-ball mark. The start point is moved on purpose right after the release, so the test also
 * proves that the volley keeps the point it was released from.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Flight;

namespace Vaultbreaker.Tests.Battle;

public sealed class VolleyFiringTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void EveryBallLeavesTheStartPointOfTheReleaseTowardTheReleasePointAndOnlyTheFirstIsMarked(bool firstBallArtifact)
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.thisArtifactUnlocked[0] = firstBallArtifact;
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 3);
        var data = BattleTestBed.Data;
        var release = new Vector2(1.5f, 2f);
        // From the start at (0, -5) to the release at (1.5, 2) is (1.5, 7), which normalizes to
        // about (0.21, 0.98).
        var expectedDirection = Vector3.Normalize(new Vector3(release.X, release.Y + 5f, 0f));

        bed.AimAndRelease(release);
        // A start point moved while the volley is still leaving changes nothing for its remaining balls.
        data.startingBallPosition = new Vector3(2f, -5f, -5f);
        var balls = new List<GameObject>();
        for (var n = 1; n <= data.currentNumberOfBallsInASeries; n++)
        {
            // The first ball must be there right after the release, and each later one gets 0.2 s.
            // Stepping stops as soon as a ball is listed, so it can still be compared with the
            // exact start point.
            Assert.True(n == 1 || bed.Host.StepUntil(() => data.listOfAllBallsOnTheMap.Count >= n, 0.2f), $"ball {n} was not fired");
            var ball = data.listOfAllBallsOnTheMap[n - 1];
            balls.Add(ball);
            Assert.Same(bed.Menu.battleBallsHolder, ball.transform.parent?.gameObject);
            Assert.Equal(new Vector3(0f, -5f, -5f), ball.transform.localPosition);
            Assert.Equal(expectedDirection, ball.GetComponent<BallMovement>()!.direction);
        }

        var ballData = balls.Select(ball => ball.GetComponent<BallData>()!).ToList();
        Assert.Equal([true, .. Enumerable.Repeat(false, balls.Count - 1)], ballData.Select(d => d.thisBallIsfirst));
        Assert.Equal([firstBallArtifact, .. Enumerable.Repeat(false, balls.Count - 1)], ballData.Select(d => d.firstBallMark!.activeSelf));
        Assert.All(ballData, d => Assert.Equal(BallState.NORMAL, d.ballState));
    }
}
