using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>A fading ribbon behind a moving object: the positions of the last <see cref="time"/> seconds.</summary>
[Poolable]
[DrawingOnly]
public sealed class TrailRenderer : Renderer
{
    // A trail keeps a frame's worth of points per sixtieth of a second of its length; sized once, it never grows. The
    // list is borrowed from the scene while the trail is shown, so the balls of each volley reuse those of the last.
    internal const int InitialPoints = 16;

    private List<TrailPoint>? recorded;

    public Color startColor { get; set; } = Color.white;

    public Color endColor { get; set; } = Color.clear;

    /// <summary>Length of the trail in seconds.</summary>
    public float time { get; set; } = 0.2f;

    public float width { get; set; } = 0.2f;

    public IReadOnlyList<TrailPoint> Points => (IReadOnlyList<TrailPoint>?)recorded ?? Array.Empty<TrailPoint>();

    public void Clear() => recorded?.Clear();

    protected override void LateUpdate()
    {
        recorded ??= gameObject.scene.TrailLists.Rent();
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

    // Hiding clears the trail; a destroyed trail is hidden first, so its list always goes back.
    protected override void OnDisable()
    {
        if (recorded is null)
            return;
        gameObject.scene.TrailLists.Return(recorded);
        recorded = null;
    }
}
