using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>A fading ribbon behind a moving object: the positions of the last <see cref="time"/> seconds.</summary>
public sealed class TrailRenderer : Renderer
{
    // A trail keeps a frame's worth of points per sixtieth of a second of its length; sized once, it never grows.
    private readonly List<TrailPoint> recorded = new(16);

    public Color startColor { get; set; } = Color.white;

    public Color endColor { get; set; } = Color.clear;

    /// <summary>Length of the trail in seconds.</summary>
    public float time { get; set; } = 0.2f;

    public float width { get; set; } = 0.2f;

    public IReadOnlyList<TrailPoint> Points => recorded;

    public void Clear() => recorded.Clear();

    protected override void LateUpdate()
    {
        var now = gameObject.scene.Clock.preciseTime;
        var here = drawPosition;
        if (recorded.Count == 0 || Vector3.DistanceSquared(recorded[^1].position, here) > 1e-8f)
            recorded.Add(new TrailPoint(here, now));
        var cutoff = now - time;
        var drop = 0;
        while (drop < recorded.Count - 1 && recorded[drop].time < cutoff)
            drop++;
        if (drop > 0)
            recorded.RemoveRange(0, drop);
    }

    protected override void OnDisable() => recorded.Clear();
}
