using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>A burst of particles thrown from the object's position, each fading over its lifetime under gravity.</summary>
public sealed class ParticleBurst : Renderer
{
    // The live particles' list is borrowed from the scene while the burst has particles, so bursts made and thrown away
    // per hit reuse the lists of bursts gone before.
    private List<Particle>? live;
    // Each burst spreads its particles from the same small generator state, so bursts look alike and cost no allocation.
    private uint spread = 7;
    private bool emitted;

    public int count { get; set; } = 20;

    public float lifetime { get; set; } = 0.6f;

    public float speed { get; set; } = 3f;

    public float size { get; set; } = 0.12f;

    public Color startColor { get; set; } = Color.white;

    /// <summary>Downward acceleration in world units per second squared.</summary>
    public float gravity { get; set; } = 4f;

    /// <summary>Emit a burst as soon as the component is shown.</summary>
    public bool playOnEnable { get; set; }

    /// <summary>A one-shot effect: once it has emitted and its last particle faded, its object leaves the scene.</summary>
    public bool destroyWhenFinished { get; set; }

    public IReadOnlyList<Particle> Particles => (IReadOnlyList<Particle>?)live ?? Array.Empty<Particle>();

    public bool isAlive => live is { Count: > 0 };

    public void Emit() => Emit(count);

    public void Emit(int howMany)
    {
        var origin = transform.position;
        emitted |= howMany > 0;
        if (howMany <= 0)
            return;
        live ??= gameObject.scene.ParticleLists.Rent();
        live.EnsureCapacity(live.Count + howMany);
        SetLateUpdateNeeded(true);
        for (var i = 0; i < howMany; i++)
        {
            var angle = NextSpread() * MathF.PI * 2f;
            var v = speed * (0.4f + 0.6f * NextSpread());
            live.Add(new Particle
            {
                position = origin,
                velocity = new Vector3(MathF.Cos(angle) * v, MathF.Sin(angle) * v, 0f),
                lifetime = lifetime * (0.7f + 0.3f * NextSpread()),
                size = size * (0.6f + 0.4f * NextSpread()),
            });
        }
    }

    private void GiveBackParticles()
    {
        if (live is null)
            return;
        gameObject.scene.ParticleLists.Return(live);
        live = null;
    }

    private float NextSpread()
    {
        spread ^= spread << 13;
        spread ^= spread >> 17;
        spread ^= spread << 5;
        return (spread & 0xFFFFFF) / 16777216f;
    }

    /// <summary>The colour of a particle at its age: the start colour fading out.</summary>
    public Color ColorOf(in Particle p) => (startColor * color).WithAlpha(startColor.a * color.a * (1f - Math.Clamp(p.age / p.lifetime, 0f, 1f)));

    protected override void Awake() => SetLateUpdateNeeded(false);

    protected override void OnEnable()
    {
        if (playOnEnable)
            Emit();
    }

    protected override void OnDestroy() => GiveBackParticles();

    protected override void LateUpdate()
    {
        if (live is null)
        {
            SetLateUpdateNeeded(false);
            return;
        }

        var dt = Time.deltaTime;
        for (var i = live.Count - 1; i >= 0; i--)
        {
            var p = live[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                live.RemoveAt(i);
                continue;
            }

            p.velocity.Y -= gravity * dt;
            p.position += p.velocity * dt;
            live[i] = p;
        }

        if (live.Count > 0)
            return;
        GiveBackParticles();
        SetLateUpdateNeeded(false);
        if (destroyWhenFinished && emitted)
            GameObject.Destroy(gameObject);
    }
}
