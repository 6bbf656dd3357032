using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>
/// Particles thrown from the object: a burst of <see cref="count"/> when shown (after <see cref="delay"/>), and
/// <see cref="rate"/> a second for <see cref="duration"/> seconds (for ever when 0). Each particle is born on the emission
/// shape, flies within the cone around <see cref="direction"/> (turned with the object), slows by drag, falls by gravity,
/// spins, and changes size, colour and alpha over its life.
/// </summary>
public sealed class ParticleBurst : Renderer
{
    private static int seeds = 7;
    // Borrowed from the scene while the burst has particles, so effects made and thrown away per hit reuse the arrays of
    // effects gone before.
    private Particle[] pool = [];
    private int liveCount;
    // A small generator of its own: the look of an effect never touches the game's shared random numbers.
    private uint spread = NextSeed();
    private bool emitted;
    private float sinceShown;
    private float rateCarry;
    private bool burstPending;
    private bool bornThisFrame;
    private Vector3 bornAt;
    private float bornTurn;
    private BurstLook look = new();
    private BurstLook builtLook;

    public int count { get => look.count; set => look.count = value; }

    public float lifetime { get => look.lifetime; set => look.lifetime = value; }

    /// <summary>Share of the lifetime that varies from particle to particle (0 keeps them all alike).</summary>
    public float lifetimeVariation { get => look.lifetimeVariation; set => look.lifetimeVariation = value; }

    public float speed { get => look.speed; set => look.speed = value; }

    /// <summary>Share of the speed that varies from particle to particle.</summary>
    public float speedVariation { get => look.speedVariation; set => look.speedVariation = value; }

    public float size { get => look.size; set => look.size = value; }

    /// <summary>Share of the size that varies from particle to particle.</summary>
    public float sizeVariation { get => look.sizeVariation; set => look.sizeVariation = value; }

    /// <summary>Size at the end of a particle's life, as a multiple of its size at birth.</summary>
    public float sizeAtEnd { get => look.sizeAtEnd; set => look.sizeAtEnd = value; }

    public Color startColor { get => look.startColor; set => look.startColor = value; }

    /// <summary>Colour at the end of a particle's life; none keeps the start colour.</summary>
    public Color? endColor { get => look.endColor; set => look.endColor = value; }

    /// <summary>Share of a particle's life over which it fades in before fading out.</summary>
    public float fadeIn { get => look.fadeIn; set => look.fadeIn = value; }

    /// <summary>Downward acceleration in world units per second squared; negative rises.</summary>
    public float gravity { get => look.gravity; set => look.gravity = value; }

    /// <summary>Share of its speed a particle loses each second.</summary>
    public float drag { get => look.drag; set => look.drag = value; }

    /// <summary>Largest spin in degrees per second, either way.</summary>
    public float spin { get => look.spin; set => look.spin = value; }

    public EmissionShape shape { get => look.shape; set => look.shape = value; }

    /// <summary>Radius of the ring shape.</summary>
    public float radius { get => look.radius; set => look.radius = value; }

    /// <summary>Width and height of the box shape.</summary>
    public Vector2 boxSize { get => look.boxSize; set => look.boxSize = value; }

    /// <summary>On a ring, particles fly straight out from its centre (in, with a negative speed) instead of within the cone.</summary>
    public bool radial { get => look.radial; set => look.radial = value; }

    /// <summary>Middle of the cone in degrees, 0 pointing up and counting anticlockwise, before the object's rotation.</summary>
    public float direction { get => look.direction; set => look.direction = value; }

    /// <summary>Width of the cone in degrees; 360 throws all around.</summary>
    public float cone { get => look.cone; set => look.cone = value; }

    /// <summary>Picture of each particle; none draws a soft dot.</summary>
    public Sprite? particleSprite { get => look.particleSprite; set => look.particleSprite = value; }

    /// <summary>Extra length along the flight per unit of speed, for streaks; a stretched particle points where it flies.</summary>
    public float stretch { get => look.stretch; set => look.stretch = value; }

    /// <summary>Particles turn over instead of spinning flat: they stay upright and their width follows the spin, like flipping coins.</summary>
    public bool tumble { get => look.tumble; set => look.tumble = value; }

    /// <summary>Particles add their light to what is behind them instead of covering it: fire, glows, sparks.</summary>
    public bool additive { get => look.additive; set => look.additive = value; }

    /// <summary>Seconds between being shown and the first emission.</summary>
    public float delay { get => look.delay; set => look.delay = value; }

    /// <summary>Particles a second emitted after the burst.</summary>
    public float rate { get => look.rate; set => look.rate = value; }

    /// <summary>Seconds the rate lasts; 0 emits for as long as the object lives.</summary>
    public float duration { get => look.duration; set => look.duration = value; }

    /// <summary>Emit a burst as soon as the component is shown.</summary>
    public bool playOnEnable { get => look.playOnEnable; set => look.playOnEnable = value; }

    /// <summary>A one-shot effect: once it has emitted and its last particle faded, its object leaves the scene.</summary>
    public bool destroyWhenFinished { get => look.destroyWhenFinished; set => look.destroyWhenFinished = value; }

    /// <summary>The live particles, for tests and tools; drawing reads <see cref="LiveParticles"/>.</summary>
    public IReadOnlyList<Particle> Particles => new ArraySegment<Particle>(pool, 0, liveCount);

    public ReadOnlySpan<Particle> LiveParticles => pool.AsSpan(0, liveCount);

    public bool isAlive => liveCount > 0;

    /// <summary>Seconds from being shown until the last particle can have faded; infinite for an endless rate.</summary>
    public float longestLife => rate > 0f && duration <= 0f ? float.PositiveInfinity : delay + (rate > 0f ? duration : 0f) + lifetime;

    public void Emit() => Emit(count);

    public void Emit(int howMany)
    {
        if (howMany <= 0)
            return;
        emitted = true;
        // Unseen, a burst keeps its timing (a one-shot effect still leaves once its emission is over) but makes no particles.
        if (gameObject.scene.isUnseen)
            return;
        Reserve(liveCount + howMany);
        SetLateUpdateNeeded(true);
        var origin = transform.position;
        var turn = transform.rotation;
        (bornThisFrame, bornAt, bornTurn) = (true, origin, turn);
        for (var i = 0; i < howMany; i++)
            pool[liveCount++] = Born(origin, turn);
    }

    /// <summary>Size of a particle at its age: width along its flight when stretched, height across.</summary>
    public Vector2 SizeOf(in Particle p)
    {
        var now = p.size * (1f + (sizeAtEnd - 1f) * p.progress);
        var turnedOver = tumble ? MathF.Max(0.12f, MathF.Abs(MathF.Cos(p.rotation * MathF.PI / 180f))) : 1f;
        return new Vector2(now * (1f + stretch * p.velocity.Length()) * turnedOver, now);
    }

    /// <summary>Angle of a particle's picture in degrees, anticlockwise: its flight when stretched, upright when tumbling, else its spin.</summary>
    public float RotationOf(in Particle p) =>
        stretch > 0f && p.velocity.LengthSquared() > 1e-8f ? MathF.Atan2(p.velocity.Y, p.velocity.X) * 180f / MathF.PI : tumble ? 0f : p.rotation;

    /// <summary>The colour of a particle at its age: start to end colour, faded in and out.</summary>
    public Color ColorOf(in Particle p)
    {
        var t = p.progress;
        var tint = (endColor is { } end ? Color.Lerp(startColor, end, t) : startColor) * color;
        var alpha = fadeIn > 0f && t < fadeIn ? t / fadeIn : (1f - t) / (1f - Math.Min(fadeIn, 0.99f));
        return tint.WithAlpha(tint.a * Math.Clamp(alpha, 0f, 1f));
    }

    protected internal override bool canBeReused => true;

    protected internal override void RememberBuiltState()
    {
        builtLook = look;
        base.RememberBuiltState();
    }

    /// <summary>A reused burst looks as built, has no particles and draws its spread from a new seed, as a fresh burst would.</summary>
    protected internal override void RestoreBuiltState()
    {
        base.RestoreBuiltState();
        look = builtLook;
        GiveBackParticles();
        spread = NextSeed();
        emitted = false;
        sinceShown = 0f;
        rateCarry = 0f;
        burstPending = false;
        bornThisFrame = false;
        bornAt = default;
        bornTurn = 0f;
    }

    protected override void Awake() => SetLateUpdateNeeded(false);

    protected override void OnEnable()
    {
        sinceShown = 0f;
        rateCarry = 0f;
        if (rate > 0f)
            Reserve((int)MathF.Ceiling(rate * lifetime) + count + 2);
        if (!playOnEnable)
            return;
        if (delay <= 0f)
            Emit();
        else
            burstPending = true;
        SetLateUpdateNeeded(true);
    }

    protected override void LateUpdate()
    {
        var dt = Time.deltaTime;
        FollowPlacementOfNewborns();
        sinceShown += dt;
        EmitDue(dt);
        Age(dt);
        if (liveCount > 0 || burstPending || IsStillEmitting())
            return;
        GiveBackParticles();
        SetLateUpdateNeeded(false);
        if (destroyWhenFinished && emitted)
            GameObject.Destroy(gameObject);
    }

    // A copy is shown, and so bursts, before its maker turns or moves it into place; particles born that frame follow.
    private void FollowPlacementOfNewborns()
    {
        if (!bornThisFrame)
            return;
        bornThisFrame = false;
        var turn = transform.rotation - bornTurn;
        var shift = transform.position - bornAt;
        if (turn == 0f && shift == Vector3.Zero)
            return;
        for (var i = 0; i < liveCount; i++)
        {
            ref var p = ref pool[i];
            if (p.age > 0f)
                continue;
            var offset = Turned(new Vector2(p.position.X - bornAt.X, p.position.Y - bornAt.Y), turn);
            p.position = bornAt + shift + new Vector3(offset, p.position.Z - bornAt.Z);
            p.velocity = new Vector3(Turned(new Vector2(p.velocity.X, p.velocity.Y), turn), p.velocity.Z);
        }
    }

    private bool IsStillEmitting() => playOnEnable && rate > 0f && (duration <= 0f || sinceShown < delay + duration);

    private void EmitDue(float dt)
    {
        if (sinceShown < delay)
            return;
        if (burstPending)
        {
            burstPending = false;
            Emit();
        }

        if (!IsStillEmitting())
            return;
        rateCarry += rate * dt;
        var due = (int)rateCarry;
        rateCarry -= due;
        Emit(due);
    }

    private void Age(float dt)
    {
        var slow = drag > 0f ? MathF.Max(0f, 1f - drag * dt) : 1f;
        for (var i = liveCount - 1; i >= 0; i--)
        {
            ref var p = ref pool[i];
            p.age += dt;
            if (p.age >= p.lifetime)
            {
                pool[i] = pool[--liveCount];
                continue;
            }

            p.velocity *= slow;
            p.velocity.Y -= gravity * dt;
            p.position += p.velocity * dt;
            p.rotation += p.spin * dt;
        }
    }

    private Particle Born(Vector3 origin, float turn)
    {
        var offset = BirthOffset();
        var angle = (turn + direction + (NextSpread() - 0.5f) * cone) * MathF.PI / 180f;
        var v = speed * (1f - speedVariation * NextSpread());
        var outward = radial && shape == EmissionShape.Ring && offset != Vector2.Zero;
        var heading = outward ? Turned(Vector2.Normalize(offset), turn) : new Vector2(-MathF.Sin(angle), MathF.Cos(angle));
        return new Particle
        {
            position = origin + new Vector3(Turned(offset, turn), 0f),
            velocity = new Vector3(heading * v, 0f),
            lifetime = lifetime * (1f - lifetimeVariation * NextSpread()),
            size = size * (1f - sizeVariation * NextSpread()),
            rotation = NextSpread() * 360f,
            spin = spin * (NextSpread() * 2f - 1f),
        };
    }

    private Vector2 BirthOffset()
    {
        switch (shape)
        {
            case EmissionShape.Ring:
                var around = NextSpread() * MathF.PI * 2f;
                return new Vector2(MathF.Cos(around), MathF.Sin(around)) * radius;
            case EmissionShape.Box:
                return new Vector2((NextSpread() - 0.5f) * boxSize.X, (NextSpread() - 0.5f) * boxSize.Y);
            default:
                return Vector2.Zero;
        }
    }

    private static Vector2 Turned(Vector2 v, float degrees)
    {
        if (degrees == 0f)
            return v;
        var (sin, cos) = MathF.SinCos(degrees * MathF.PI / 180f);
        return new Vector2(v.X * cos - v.Y * sin, v.X * sin + v.Y * cos);
    }

    protected override void OnDestroy() => GiveBackParticles();

    private void Reserve(int capacity)
    {
        if (pool.Length >= capacity)
            return;
        var arrays = gameObject.scene.ParticleArrays;
        var bigger = arrays.Rent(Math.Max(capacity, pool.Length * 2));
        pool.AsSpan(0, liveCount).CopyTo(bigger);
        if (pool.Length > 0)
            arrays.Return(pool);
        pool = bigger;
    }

    private void GiveBackParticles()
    {
        if (pool.Length == 0)
            return;
        gameObject.scene.ParticleArrays.Return(pool);
        pool = [];
        liveCount = 0;
    }

    private float NextSpread()
    {
        spread ^= spread << 13;
        spread ^= spread >> 17;
        spread ^= spread << 5;
        return (spread & 0xFFFFFF) / 16777216f;
    }

    // Neighbouring seeds start a xorshift off alike, so each one is mixed first (the finaliser of MurmurHash3).
    private static uint NextSeed()
    {
        var x = (uint)Interlocked.Increment(ref seeds);
        x ^= x >> 16;
        x *= 0x85EBCA6B;
        x ^= x >> 13;
        x *= 0xC2B2AE35;
        x ^= x >> 16;
        return x == 0 ? 1u : x;
    }
}
