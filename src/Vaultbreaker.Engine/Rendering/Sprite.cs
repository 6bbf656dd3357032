using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>A handle to an image by path, with its size in world units and pivot (0..1); the renderer rasterises it on first draw.</summary>
public sealed record Sprite(string path, float width, float height, Vector2 pivot)
{
    public Sprite(string path, float width, float height)
        : this(path, width, height, new Vector2(0.5f, 0.5f))
    {
    }
}
