/*
 * Plays particle bursts in a headless scene and checks what becomes of their particles and objects
 * once they fade or are destroyed. The tests build their bursts through one helper, emit by hand
 * and then advance the shared host, because fading and removal happen only as frames are stepped.
 */
using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Tests.Engine;

/// <summary>Bursts borrow their particle lists from the scene; a borrowed list must come to the next burst empty.</summary>
public sealed class ParticleBurstTests : IDisposable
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
        if (destroyFirst)
            GameObject.Destroy(first.gameObject);
        else
            host.StepSeconds(first.lifetime + 0.1f);
        host.Step();
        Assert.False(first.isAlive);
        Assert.Empty(first.Particles);

        var second = Burst("second", count: 4, at: new Vector3(-1f, 0f, 0f));
        second.Emit();

        // The first burst held 30 particles around (5, 5, 0), so a leftover would show either in
        // this count of 4 or in the positions below.
        Assert.Equal(4, second.Particles.Count);
        Assert.All(second.Particles, p => Assert.Equal(new Vector3(-1f, 0f, 0f), p.position));
    }

    [Fact]
    public void AOneShotBurstStillLeavesTheSceneWhenItsLastParticleFades()
    {
        var burst = Burst("one shot", count: 5, at: Vector3.Zero);
        burst.destroyWhenFinished = true;
        burst.Emit();

        host.StepSeconds(burst.lifetime + 0.1f);

        Assert.False(burst.gameObject.Exists);
    }

    [Fact]
    public void BurstsMadeAfterTheFirstAllocateNoParticleList()
    {
        var warm = Burst("warm", count: 20, at: Vector3.Zero);
        warm.Emit();
        host.StepSeconds(warm.lifetime + 0.1f);
        // Made before the bytes are read, since the object and its component allocate. The count
        // of 20 matches the warm burst, so the list that one gave back is already large enough.
        var later = Burst("later", count: 20, at: Vector3.Zero);
        var before = GC.GetAllocatedBytesForCurrentThread();

        later.Emit();

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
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
