/*
 * Checks the engine's time and random sources. Hosts with different frame lengths drive a
 * FixedCounter, which counts fixed steps in total and per frame; the remaining tests check scaled
 * time, and GameRandom for repeatability and bounds.
 */
using Vaultbreaker.Engine;

namespace Vaultbreaker.Tests.Engine;

public sealed class ClockTests
{
    [Theory]
    [InlineData(30)]
    [InlineData(60)]
    [InlineData(144)]
    public void FiftyFixedStepsRunPerSecondAtAnyFrameRate(int hertz)
    {
        using var host = new HeadlessHost(1f / hertz);
        var counter = new GameObject("counter").AddComponent<FixedCounter>();

        host.Step(hertz);

        // One second holds 50 steps of 0.02 seconds; 49 is accepted because summed float frame
        // times can fall just short of the last one.
        Assert.InRange(counter.steps, 49, 50);
        // A frame at 30 hertz lasts 0.033 seconds and can contain two steps, while at 60 and 144
        // hertz it is shorter than one step.
        Assert.InRange(counter.mostInOneFrame, 1, hertz == 30 ? 2 : 1);
    }

    [Fact]
    public void AtMostEightFixedStepsRunInOneFrame()
    {
        // A one-second frame would call for 50 steps, so the limit of eight is what the counter
        // sees.
        using var host = new HeadlessHost(1f);
        var counter = new GameObject("counter").AddComponent<FixedCounter>();
        host.Step();
        host.Step();
        Assert.Equal(8, counter.mostInOneFrame);
    }

    [Fact]
    public void TimeScaleSlowsGameTime()
    {
        using var host = new HeadlessHost(0.1f);
        Time.timeScale = 0.5f;
        host.Step(10);
        // Ten frames of 0.1 seconds at half speed give 0.5.
        Assert.Equal(0.5f, Time.time, 4);
    }

    [Fact]
    public void ReseedingRepeatsTheSequence()
    {
        var random = new GameRandom(0);
        random.InitState(42);
        var first = Enumerable.Range(0, 20).Select(_ => (random.Range(0, 100), random.Range(-1f, 1f), random.value)).ToArray();
        random.InitState(42);
        var second = Enumerable.Range(0, 20).Select(_ => (random.Range(0, 100), random.Range(-1f, 1f), random.value)).ToArray();
        Assert.Equal(first, second);
    }

    [Fact]
    public void RangesStayInsideTheirBounds()
    {
        var random = new GameRandom(3);
        for (var i = 0; i < 2000; i++)
        {
            // The upper bound is exclusive for integers, so Range(2, 6) yields 5 at most; equal
            // bounds, checked below, return that bound.
            Assert.InRange(random.Range(2, 6), 2, 5);
            Assert.InRange(random.Range(0.25f, 0.5f), 0.25f, 0.5f);
            Assert.InRange(random.value, 0f, 1f);
        }

        Assert.Equal(4, random.Range(4, 4));
    }

    private sealed class FixedCounter : Component
    {
        private long frame = -1;
        private int inThisFrame;

        public int steps { get; private set; }

        public int mostInOneFrame { get; private set; }

        protected override void FixedUpdate()
        {
            steps++;
            // The first fixed step of a new frame restarts the per-frame count. Starting frame at
            // -1 makes the very first call take this branch.
            if (Time.frameCount != frame)
            {
                frame = Time.frameCount;
                inThisFrame = 0;
            }

            inThisFrame++;
            mostInOneFrame = Math.Max(mostInOneFrame, inThisFrame);
        }
    }
}
