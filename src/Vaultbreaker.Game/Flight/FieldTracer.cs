using System.Numerics;
using System.Runtime.CompilerServices;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Flight;

/// <summary>
/// Traces a straight segment through the field grid and lists the objects whose cells it enters, in order, each with
/// its entry point and the normal of the entered side. Works in tracer space (world + (4, 6)), where cell [c, r]
/// covers [c, c + 1) × [r, r + 1). The returned lists are buffers reused by the next call, so a fixed step allocates
/// nothing; a caller that needs only the first hit asks for it and the segment is traced no further.
/// </summary>
public sealed class FieldTracer : Component
{
    private const float TracerOffsetX = 4f;
    private const float TracerOffsetY = 6f;

    private readonly List<Vector2> points = new(64);
    private readonly List<HitInfo> hits = new(16);

    /// <summary>The hits of the segment from <paramref name="startPos"/> along <paramref name="direction"/> over <paramref name="distance"/> in the grid, indexed [column, row]. The list is reused by the next call.</summary>
    public List<HitInfo> GetListOfAllFieldObjectsInThatDirection(GameObject?[,] field, Vector3 startPos, Vector3 direction, float distance)
    {
        hits.Clear();
        var scan = new Scan(field, startPos, TraceDirectionOf(direction), distance);
        while (scan.TryNextHit(out var hit))
            hits.Add(hit);
        return hits;
    }

    /// <summary>
    /// The first hit of the segment whose object is not <paramref name="passedObject"/>, the object a ball or path
    /// starts from: the first such entry of the full list, found without tracing beyond it.
    /// </summary>
    public bool TryFindFirstHitNotFrom(GameObject?[,] field, Vector3 startPos, Vector3 direction, float distance, GameObject? passedObject, out HitInfo hit) =>
        TryFindFirstHitNotFrom(field, startPos, TraceDirectionOf(direction), distance, passedObject, out hit);

    /// <summary>The same along a direction already given by <see cref="TraceDirectionOf"/>, for a ball that keeps its direction over many steps.</summary>
    public bool TryFindFirstHitNotFrom(GameObject?[,] field, Vector3 startPos, Vector2 traceDirection, float distance, GameObject? passedObject, out HitInfo hit)
    {
        var scan = new Scan(field, startPos, traceDirection, distance);
        while (scan.TryNextHit(out hit))
        {
            if (!ReferenceEquals(hit.hitObject, passedObject))
                return true;
        }

        return false;
    }

    /// <summary>The unit direction a segment along <paramref name="direction"/> is traced in: its x and y, normalised.</summary>
    public static Vector2 TraceDirectionOf(Vector3 direction)
    {
        var d = FlightVector.Normalize(new Vector3(direction.X, direction.Y, 0f));
        return new Vector2(d.X, d.Y);
    }

    /// <summary>The start, every grid-line crossing in order of distance (vertical first at a corner) and the end point, in tracer space.</summary>
    public List<Vector2> GetListOfGridIntersections(Vector2 s, Vector2 d, float distance)
    {
        points.Clear();
        var crossings = new GridCrossings(s, d, distance);
        while (crossings.TryNext(out var point))
            points.Add(point);
        return points;
    }

    /// <summary>The outward normal of the cell side the entry point lies on (x sides first); off every side, a normal perpendicular to the motion.</summary>
    public static Vector3 CalculateHitNormal(Vector2 d, Vector2 enter, Vector2 mid)
    {
        var fx = MathF.Floor(mid.X);
        var fy = MathF.Floor(mid.Y);
        if (enter.X == fx)
            return new Vector3(-1f, 0f, 0f);
        if (enter.X == fx + 1f)
            return new Vector3(1f, 0f, 0f);
        if (enter.Y == fy)
            return new Vector3(0f, -1f, 0f);
        if (enter.Y == fy + 1f)
            return new Vector3(0f, 1f, 0f);
        PrintWrapper.Print($"WARNING: hit not on the edge of the cell, enter point = {enter.X}, {enter.Y}");
        return new Vector3(d.Y, -d.X, 0f);
    }

    /// <summary>
    /// Turns consecutive crossings into hits as they come: the cell of each pair's midpoint, skipping empty cells,
    /// cells outside the grid and repeats of the previous object.
    /// </summary>
    private struct Scan
    {
        private readonly GameObject?[,] field;
        private readonly Vector2 direction;
        private readonly int columnCount;
        private readonly int rowCount;
        private GridCrossings crossings;
        private Vector2 enter;
        private GameObject? previous;

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public Scan(GameObject?[,] field, Vector3 startPos, Vector2 traceDirection, float distance)
        {
            this.field = field;
            direction = traceDirection;
            columnCount = field.GetLength(0);
            rowCount = field.GetLength(1);
            crossings = new GridCrossings(new Vector2(startPos.X + TracerOffsetX, startPos.Y + TracerOffsetY), traceDirection, distance);
            crossings.TryNext(out enter);
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public bool TryNextHit(out HitInfo hit)
        {
            while (crossings.TryNext(out var next))
            {
                var from = enter;
                enter = next;
                var mid = new Vector2((from.X + next.X) / 2f, (from.Y + next.Y) / 2f);
                var fx = MathF.Floor(mid.X);
                var fy = MathF.Floor(mid.Y);
                if (!(fx >= 0f && fx < columnCount && fy >= 0f && fy < rowCount))
                    continue;
                var cellObject = field[(int)fx, (int)fy];
                if (cellObject is null || ReferenceEquals(cellObject, previous))
                    continue;
                hit = new HitInfo(cellObject, new Vector3(from.X - TracerOffsetX, from.Y - TracerOffsetY, 0f), CalculateHitNormal(direction, from, mid));
                previous = cellObject;
                return true;
            }

            hit = default;
            return false;
        }
    }
}
