/*
 * Checks three small presentation components: the sliding hand with its line, the rising mist and
 * the text layer setter. Each is built inside a Template and then instantiated, so its fields are
 * filled in by the build callback before the instance is examined. The hosts use chosen frame
 * times where the motion per frame matters.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Tests.Presentation;

public sealed class DecorativeMotionTests
{
    [Fact]
    public void TheHandSlidesBetweenItsTurningPointsWithTheLinesEndFollowingIt()
    {
        using var host = new HeadlessHost(0.1f);
        var hand = default(GameObject);
        var line = default(LineRenderer);
        // The callback stores the hand and line in outer variables, which stay null until
        // Instantiate has run it.
        var mover = new Template("TestPointingHand", () =>
        {
            var root = new GameObject("PointingHand");
            hand = new GameObject("Hand");
            hand.SetParent(root);
            var lineObject = new GameObject("Line");
            lineObject.SetParent(root);
            line = lineObject.AddComponent<LineRenderer>();
            var component = root.AddComponent<MoveLine>();
            component.handObject = hand;
            component.lineObject = lineObject;
            component.speed = 2.5f;
            return root;
        }).Instantiate().GetComponent<MoveLine>()!;
        Assert.True(mover.goingRight);
        Assert.Same(line, mover.lineRenderer);

        var xs = new List<float>();
        for (var frame = 0; frame < 40; frame++)
        {
            host.Step();
            xs.Add(hand!.transform.position.X);
            // The line's second point must match the hand in the same frame, with x scaled by 1.2:
            // a hand at 0.25 gives 0.3.
            Assert.Equal(new Vector3(xs[^1] * 1.2f, 1.79f, -24f), line!.points[1]);
        }

        // One frame covers 2.5 * 0.1 = 0.25 units. The hand may therefore pass the 0.8 turning
        // point by up to one step, which gives the 1.05 limit.
        Assert.Equal(0.25f, xs[0], 4);
        Assert.InRange(xs.Max(), 0.8f, 1.05f + 1e-3f);
        Assert.InRange(xs.Min(), -1.05f - 1e-3f, -0.8f);
        // Compares the sign of each move with the sign of the next and counts the differences, so
        // each reversal counts once.
        var turns = xs.Zip(xs.Skip(1), (a, b) => Math.Sign(b - a)).Zip(xs.Skip(1).Zip(xs.Skip(2), (a, b) => Math.Sign(b - a)), (a, b) => a != b).Count(turned => turned);
        Assert.True(turns >= 3, $"the hand turned {turns} times in 40 frames");
    }

    [Theory]
    [InlineData(0.01f)]
    [InlineData(0.05f)]
    public void TheMistRisesAndTurnsByTheSameAmountEveryFrameWhateverTheFrameTime(float frameTime)
    {
        using var host = new HeadlessHost(frameTime);
        var mist = new Template("TestMist", () =>
        {
            var obj = new GameObject("Mist");
            var component = obj.AddComponent<RotatingMovingMist>();
            component.speedUp = 5f;
            component.rotationSpeed = 30f;
            return obj;
        }).Instantiate();

        // Ten frames must give the same totals at both frame times: 0.01 units up and -0.2 degrees
        // per frame.
        host.Step(10);

        Assert.Equal(0.1f, mist.transform.position.Y, 4);
        Assert.Equal(-2f, mist.transform.rotation, 4);
    }

    [Fact]
    public void ATextIsPutOnItsChosenLayerWhenCreated()
    {
        using var host = new HeadlessHost();
        var text = new Template("TestLayeredText", () =>
        {
            var obj = new GameObject("Label");
            obj.AddComponent<TextMesh>().sortingOrder = 1;
            obj.AddComponent<SortingOrderForText>().sortingOrder1 = 9;
            return obj;
        }).Instantiate().GetComponent<TextMesh>()!;

        Assert.Equal(9, text.sortingOrder);
    }
}
