using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Tests.Engine;

public sealed class ParticleBurstTests : IDisposable
{
    private readonly HeadlessHost host = new(1f / 60f);

    public void Dispose() => host.Dispose();

    private static ParticleBurst Burst(Action<ParticleBurst> look, float rotation = 0f, bool show = true)
    {
        var obj = new GameObject("burst");
        obj.SetActive(false);
        obj.transform.position = new Vector3(1f, 2f, -5f);
        obj.transform.localRotation = rotation;
        var burst = obj.AddComponent<ParticleBurst>();
        burst.gravity = 0f;
        burst.playOnEnable = true;
        look(burst);
        obj.SetActive(show);
        return burst;
    }

    private static Vector2 MeanHeading(ParticleBurst burst)
    {
        var sum = Vector2.Zero;
        foreach (var p in burst.Particles)
            sum += Vector2.Normalize(new Vector2(p.velocity.X, p.velocity.Y));
        return Vector2.Normalize(sum);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f)]
    [InlineData(90f, 0f, -1f, 0f)]
    [InlineData(-90f, 0f, 1f, 0f)]
    [InlineData(0f, 180f, 0f, -1f)]
    [InlineData(45f, 45f, -1f, 0f)]
    public void TheConePointsAlongItsDirectionTurnedByTheObject(float rotation, float direction, float x, float y)
    {
        var burst = Burst(b => (b.direction, b.cone, b.count) = (direction, 30f, 200), rotation);

        var heading = MeanHeading(burst);

        Assert.Equal(x, heading.X, 1);
        Assert.Equal(y, heading.Y, 1);
        var widest = burst.Particles.Max(p => MathF.Acos(Math.Clamp(Vector2.Dot(Vector2.Normalize(new Vector2(p.velocity.X, p.velocity.Y)), new Vector2(x, y)), -1f, 1f)));
        Assert.InRange(widest * 180f / MathF.PI, 12f, 15.1f);
    }

    [Fact]
    public void ABurstTurnedInTheFrameItWasMadeInFollowsTheTurn()
    {
        var burst = Burst(b => (b.cone, b.count) = (20f, 30));
        burst.transform.localRotation = 90f;
        burst.transform.position = new Vector3(-3f, 0f, -5f);

        host.Step();

        Assert.True(MeanHeading(burst).X < -0.95f);
        Assert.All(burst.Particles, p => Assert.InRange(p.position.X, -3.5f, -3f));
    }

    [Fact]
    public void ARingAimedInwardConvergesOnItsCentre()
    {
        var burst = Burst(b =>
        {
            (b.shape, b.radius, b.radial, b.count) = (EmissionShape.Ring, 1.5f, true, 24);
            (b.speed, b.speedVariation, b.lifetime, b.lifetimeVariation) = (-3f, 0f, 1f, 0f);
        });
        var centre = burst.transform.position;
        Assert.All(burst.Particles, p => Assert.Equal(1.5f, Vector3.Distance(p.position, centre), 3));

        host.StepSeconds(0.4f);

        Assert.All(burst.Particles, p => Assert.InRange(Vector3.Distance(p.position, centre), 0.2f, 0.4f));
    }

    [Fact]
    public void ABoxSpreadsItsParticlesOverItsArea()
    {
        var burst = Burst(b => (b.shape, b.boxSize, b.count, b.speed) = (EmissionShape.Box, new Vector2(2f, 0.5f), 60, 0f));

        Assert.All(burst.Particles, p =>
        {
            Assert.InRange(p.position.X, 0f, 2f);
            Assert.InRange(p.position.Y, 1.75f, 2.25f);
        });
        Assert.True(burst.Particles.Max(p => p.position.X) - burst.Particles.Min(p => p.position.X) > 1.5f);
    }

    [Fact]
    public void SizeColourAndAlphaChangeOverALife()
    {
        var burst = Burst(b =>
        {
            (b.count, b.size, b.sizeVariation, b.sizeAtEnd, b.lifetime, b.lifetimeVariation) = (1, 1f, 0f, 3f, 1f, 0f);
            (b.startColor, b.endColor, b.fadeIn) = (new Color(1f, 0f, 0f), new Color(0f, 0f, 1f), 0.25f);
        });
        var born = burst.Particles[0];
        Assert.Equal(0f, burst.ColorOf(born).a, 3);

        var young = born with { age = 0.25f };
        var half = born with { age = 0.5f };

        Assert.Equal(1f, burst.ColorOf(young).a, 3);
        Assert.Equal(2f, burst.SizeOf(half).Y, 3);
        Assert.Equal(new Color(0.5f, 0f, 0.5f, 2f / 3f), burst.ColorOf(half));
    }

    [Fact]
    public void DragSlowsAndGravityPullsAndStreaksPointWhereTheyFly()
    {
        var burst = Burst(b => (b.count, b.cone, b.speed, b.speedVariation, b.drag, b.gravity, b.stretch, b.lifetime) = (1, 0f, 4f, 0f, 2f, 10f, 0.5f, 5f));
        var start = burst.Particles[0];
        Assert.Equal(90f, burst.RotationOf(start), 2);
        Assert.Equal(start.size * 3f, burst.SizeOf(start).X, 3);

        host.StepSeconds(0.5f);

        var later = burst.Particles[0];
        Assert.True(later.velocity.Y < 0f, "gravity turns the flight downward");
        Assert.True(MathF.Abs(burst.RotationOf(later) + 90f) < 1f);
    }

    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(60f, 0.5f)]
    [InlineData(90f, 0.12f)]
    [InlineData(180f, 1f)]
    public void ATumblingParticleStaysUprightAndNarrowsAsItTurnsOver(float turned, float width)
    {
        var burst = Burst(b => (b.count, b.size, b.sizeVariation, b.tumble) = (1, 1f, 0f, true));
        var p = burst.Particles[0] with { rotation = turned };

        Assert.Equal(0f, burst.RotationOf(p));
        Assert.Equal(width, burst.SizeOf(p).X, 3);
        Assert.Equal(1f, burst.SizeOf(p).Y, 3);
    }

    [Fact]
    public void ADelayedBurstWaitsAndARateEmitsForItsDuration()
    {
        var delayed = Burst(b => (b.delay, b.count) = (0.3f, 5));
        var stream = Burst(b => (b.count, b.rate, b.duration, b.lifetime, b.lifetimeVariation) = (0, 30f, 0.5f, 0.2f, 0f));
        Assert.Empty(delayed.Particles);

        host.StepSeconds(0.25f);
        Assert.Empty(delayed.Particles);
        Assert.InRange(stream.Particles.Count, 4, 8);

        host.StepSeconds(0.1f);
        Assert.Equal(5, delayed.Particles.Count);

        host.StepSeconds(0.5f);
        Assert.Empty(stream.Particles);
        Assert.Equal(0.5f + 0.2f, stream.longestLife, 4);
    }

    [Fact]
    public void AnEndlessStreamCostsNoAllocationOnceItRuns()
    {
        var stream = Burst(b => (b.count, b.rate, b.lifetime, b.spin) = (10, 120f, 0.5f, 90f));
        host.StepSeconds(1f);
        var live = stream.Particles.Count;

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var frame = 0; frame < 120; frame++)
            host.Step();
        var after = GC.GetAllocatedBytesForCurrentThread();

        Assert.Equal(before, after);
        Assert.True(live > 40 && stream.isAlive);
        Assert.True(float.IsPositiveInfinity(stream.longestLife));
    }

    [Fact]
    public void ParticlesNeverDrawFromTheSharedRandomGenerator()
    {
        GameRandom.Shared.InitState(42);
        var expected = GameRandom.Shared.Range(0, 1_000_000);
        GameRandom.Shared.InitState(42);

        Burst(b => (b.shape, b.count, b.rate) = (EmissionShape.Ring, 50, 60f));
        host.StepSeconds(0.5f);

        Assert.Equal(expected, GameRandom.Shared.Range(0, 1_000_000));
    }
}
