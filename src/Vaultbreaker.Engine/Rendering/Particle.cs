using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>One live particle of a burst, in world space; rotation and spin in degrees.</summary>
public struct Particle
{
    public Vector3 position;
    public Vector3 velocity;
    public float age;
    public float lifetime;
    public float size;
    public float rotation;
    public float spin;

    /// <summary>How far through its life the particle is, 0 at birth and 1 when it dies.</summary>
    public readonly float progress => lifetime <= 0f ? 1f : Math.Clamp(age / lifetime, 0f, 1f);
}
