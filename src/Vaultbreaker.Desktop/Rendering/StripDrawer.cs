/*
 * Turns each pair of neighbouring points into one textured quad and emits it through rlgl's
 * immediate mode. Draw sets the render state, Segment works out the sideways direction of a pair,
 * and Corner emits one vertex. Segment and Corner rely on the Begin and End that Draw puts around
 * them.
 */
using System.Numerics;
using Raylib_cs;

namespace Vaultbreaker.Desktop.Rendering;

/// <summary>Draws quads along a polyline with per-point widths, colours and texture coordinates (lines and trails).</summary>
internal static class StripDrawer
{
    /// <summary>One point of a strip in window units; <paramref name="U"/> runs along the strip in texture repeats.</summary>
    public readonly record struct StripPoint(Vector2 Position, float HalfWidth, Raylib_cs.Color Color, float U);

    public static void Draw(IReadOnlyList<StripPoint> points, uint textureId)
    {
        if (points.Count < 2)
        {
            return;
        }
        // Culling applies when a batch is drawn, not when its vertices are queued, so geometry
        // already waiting is flushed before the state changes.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.SetTexture(textureId);
        Rlgl.Begin(DrawMode.Quads);
        for (var i = 0; i + 1 < points.Count; i++)
        {
            Segment(points[i], points[i + 1]);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
        // Flushes the strip's own quads while culling is still off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private static void Segment(StripPoint from, StripPoint to)
    {
        var along = to.Position - from.Position;
        // Points less than 0.001 units apart give no usable direction, and normalising a zero
        // vector would yield NaN corners.
        if (along.LengthSquared() < 1e-6f)
        {
            return;
        }
        var normal = Vector2.Normalize(new Vector2(-along.Y, along.X));
        Corner(from, normal * from.HalfWidth, 0);
        Corner(from, -normal * from.HalfWidth, 1);
        Corner(to, -normal * to.HalfWidth, 1);
        Corner(to, normal * to.HalfWidth, 0);
    }

    private static void Corner(StripPoint point, Vector2 offset, float v)
    {
        Rlgl.Color4ub(point.Color.R, point.Color.G, point.Color.B, point.Color.A);
        Rlgl.TexCoord2f(point.U, v);
        Rlgl.Vertex2f(point.Position.X + offset.X, point.Position.Y + offset.Y);
    }
}
