using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Desktop.Demo;

/// <summary>Circles its object around a centre, so the demo's trail has something to follow.</summary>
public sealed class DemoOrbit : Component
{
    public Vector3 centre { get; set; }

    public float radius { get; set; } = 0.9f;

    public float turnsPerSecond { get; set; } = 0.6f;

    protected override void Update()
    {
        var angle = Time.time * turnsPerSecond * MathF.Tau;
        transform.position = centre + new Vector3(MathF.Cos(angle) * radius, MathF.Sin(angle) * radius * 0.6f, 0);
    }
}
