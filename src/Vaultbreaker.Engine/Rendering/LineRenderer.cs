using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>A polyline of two or more world points with a width and an optional repeating texture that can scroll.</summary>
[Poolable]
public sealed class LineRenderer : Renderer
{
    public List<Vector3> points { get; } = new();

    public float width { get; set; } = 0.1f;

    /// <summary>Repeating texture along the line; one repeat is as long as the line is wide.</summary>
    public Sprite? texture { get; set; }

    /// <summary>Offset of the texture along the line, in repeats; raising it scrolls the texture forward.</summary>
    public float textureOffset { get; set; }

    public void SetPositions(IEnumerable<Vector3> positions)
    {
        points.Clear();
        points.AddRange(positions);
    }
}
