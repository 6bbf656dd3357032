/*
 * Runs particle bursts and trails one after another on the same scene, so that the second can
 * receive a list the first has used. Each test brings the first user to its end, by finishing,
 * destroying or hiding it, steps the host, and then inspects the next user for leftovers or for
 * memory allocated.
 */
using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Tests.Engine;

/// <summary>Bursts and trails borrow their lists from the scene; a borrowed list must come to the next one empty.</summary>
public sealed class BorrowedListTests : IDisposable
{
    private readonly HeadlessHost host = new(1f / 60f);

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AListHandedBackByAFinishedOrDestroyedBurstComesToTheNextOneEmpty(bool destroyFirst)
    {
        var first = Burst("first", count: 30, at: new Vector3(5f, 5f, 0f));
        first.Emit();
        host.Step();
        // Destroying cuts the burst off while its particles are alive; the other branch runs 0.1
        // seconds past its lifetime so that it finishes by itself.
        if (destroyFirst)
            GameObject.Destroy(first.gameObject);
        else
            host.StepSeconds(first.lifetime + 0.1f);
        host.Step();
        Assert.False(first.isAlive);
        Assert.Empty(first.Particles);

        var second = Burst("second", count: 4, at: new Vector3(-1f, 0f, 0f));
        second.Emit();

        // The first burst had 30 particles at (5, 5, 0), so anything left in the list would show
        // up in the count or in a position.
        Assert.Equal(4, second.Particles.Count);
        Assert.All(second.Particles, p => Assert.Equal(new Vector3(-1f, 0f, 0f), p.position));
    }

    [Fact]
    public void AOneShotBurstStillLeavesTheSceneWhenItsLastParticleFades()
    {
        var burst = Burst("one shot", count: 5, at: Vector3.Zero);
        // With this flag set, the burst's game object must be gone as soon as the lifetime has
        // passed, without a call to Destroy.
        burst.destroyWhenFinished = true;
        burst.Emit();

        host.StepSeconds(burst.lifetime + 0.1f);

        Assert.False(burst.gameObject.Exists);
    }

    [Fact]
    public void BurstsMadeAfterTheFirstAllocateNoParticleList()
    {
        // The first burst has to run out before the measurement, so that its list has been
        // returned. Both use 20 particles, so the returned list is already large enough.
        var warm = Burst("warm", count: 20, at: Vector3.Zero);
        warm.Emit();
        host.StepSeconds(warm.lifetime + 0.1f);
        var later = Burst("later", count: 20, at: Vector3.Zero);
        // The object and component are created before this reading, which leaves only Emit to be
        // measured.
        var before = GC.GetAllocatedBytesForCurrentThread();

        later.Emit();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ATrailGoneOrHiddenHandsItsPointsBackAndTheNextTrailStartsFromItsOwnPosition(bool destroyFirst)
    {
        var first = new GameObject("first ball").AddComponent<TrailRenderer>();
        // Moving one unit a frame gives the trail points to hand back.
        for (var i = 0; i < 5; i++)
        {
            first.transform.position = new Vector3(i, 0f, 0f);
            host.Step();
        }

        Assert.NotEmpty(first.Points);
        if (destroyFirst)
            GameObject.Destroy(first.gameObject);
        else
            first.gameObject.SetActive(false);
        host.Step();
        Assert.Empty(first.Points);

        var second = new GameObject("second ball").AddComponent<TrailRenderer>();
        second.transform.position = new Vector3(0f, 7f, 0f);
        host.Step();

        // A single point at (0, 7, 0) shows that neither the first ball's points nor the origin,
        // where the new object stood before it was moved, entered the trail.
        Assert.Equal(new Vector3(0f, 7f, 0f), Assert.Single(second.Points).position);
    }

    private static ParticleBurst Burst(string name, int count, Vector3 at)
    {
        var obj = new GameObject(name);
        obj.transform.position = at;
        var burst = obj.AddComponent<ParticleBurst>();
        burst.count = count;
        return burst;
    }
}
