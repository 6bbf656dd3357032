using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>An upright rectangle in world units: what a clipped renderer may draw inside.</summary>
public readonly record struct WorldRect(float left, float bottom, float right, float top)
{
    public Vector2 centre => new((left + right) / 2, (bottom + top) / 2);

    public Vector2 size => new(right - left, top - bottom);

    public static WorldRect FromCentre(float x, float y, float width, float height) =>
        new(x - width / 2, y - height / 2, x + width / 2, y + height / 2);
}
