using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;

namespace Vaultbreaker.Game.Flight;

/// <summary>
/// Traces a straight segment through the field grid and lists the objects whose cells it enters, in order, each with
/// its entry point and the normal of the entered side. Works in tracer space (world + (4, 6)), where cell [c, r]
/// covers [c, c + 1) × [r, r + 1). The returned lists are buffers reused by the next call, so a fixed step allocates nothing.
/// </summary>
public sealed class FieldTracer : Component
{
    private const float TracerOffsetX = 4f;
    private const float TracerOffsetY = 6f;

    // Grid lines further out than one line beyond the grid cannot border a cell of the grid, so they are not listed;
    // this bounds the work for absurd distances without changing any reported hit.
    private const int LowestListedLine = -1;
    private const int HighestListedColumnLine = 9;
    private const int HighestListedRowLine = 13;

    private readonly List<Vector2> points = new(64);
    private readonly List<HitInfo> hits = new(16);
    private LineRun columns;
    private LineRun rows;
    private Vector2 traceStart;
    private Vector2 traceDirection;

    /// <summary>The hits of the segment from <paramref name="startPos"/> along <paramref name="direction"/> over <paramref name="distance"/> in the battle's grid. The list is reused by the next call.</summary>
    public List<HitInfo> GetListOfAllFieldObjectsInThatDirection(Vector3 startPos, Vector3 direction, float distance) =>
        GetListOfAllFieldObjectsInThatDirection(Singleton<BattleData>.Instance!.fieldObjectsArray, startPos, direction, distance);

    /// <summary>The same in the given grid, indexed [column, row].</summary>
    public List<HitInfo> GetListOfAllFieldObjectsInThatDirection(GameObject?[,] field, Vector3 startPos, Vector3 direction, float distance)
    {
        var d = FlightVector.Normalize(new Vector3(direction.X, direction.Y, 0f));
        var d2 = new Vector2(d.X, d.Y);
        var s = new Vector2(startPos.X + TracerOffsetX, startPos.Y + TracerOffsetY);
        var intersections = GetListOfGridIntersections(s, d2, distance);
        return GetHitInfoListDependingOnIntersectionList(field, d2, intersections);
    }

    /// <summary>The start, every grid-line crossing in order of distance (vertical first at a corner) and the end point, in tracer space.</summary>
    public List<Vector2> GetListOfGridIntersections(Vector2 s, Vector2 d, float distance)
    {
        points.Clear();
        points.Add(s);
        var e = s + d * distance;
        traceStart = s;
        traceDirection = d;
        columns = LineRun.Crossed(s.X, d.X, e.X, HighestListedColumnLine);
        rows = LineRun.Crossed(s.Y, d.Y, e.Y, HighestListedRowLine);
        while (columns.remaining > 0 || rows.remaining > 0)
            FindCoordinateAndRemoveColumnOrRow();
        points.Add(e);
        return points;
    }

    /// <summary>One merge step: appends the nearer of the next vertical and the next horizontal crossing and drops its line.</summary>
    public void FindCoordinateAndRemoveColumnOrRow()
    {
        var s = traceStart;
        var d = traceDirection;
        var hasColumn = columns.remaining > 0;
        var hasRow = rows.remaining > 0;
        if (hasColumn && !hasRow)
        {
            float c = columns.next;
            points.Add(new Vector2(c, s.Y + d.Y * ((c - s.X) / d.X)));
            columns.Drop();
        }
        else if (hasRow && !hasColumn)
        {
            float r = rows.next;
            points.Add(new Vector2(s.X + d.X * ((r - s.Y) / d.Y), r));
            rows.Drop();
        }
        else if (hasColumn && hasRow)
        {
            float c = columns.next;
            float r = rows.next;
            var vertical = new Vector2(c, s.Y + d.Y * (c - s.X) / d.X);
            var horizontal = new Vector2(s.X + d.X * (r - s.Y) / d.Y, r);
            if (Distance(s, vertical) <= Distance(s, horizontal))
            {
                points.Add(vertical);
                columns.Drop();
            }
            else
            {
                points.Add(horizontal);
                rows.Drop();
            }
        }
        else
        {
            Log.Info("ERROR: в этот метод не должны попадать данные, в которых и столбец, и строка пустые");
        }
    }

    /// <summary>Turns consecutive crossings into hits: the cell of each pair's midpoint, skipping empty cells, cells outside the grid and repeats of the previous object.</summary>
    public List<HitInfo> GetHitInfoListDependingOnIntersectionList(GameObject?[,] field, Vector2 d, List<Vector2> intersections)
    {
        hits.Clear();
        GameObject? previous = null;
        var columnCount = field.GetLength(0);
        var rowCount = field.GetLength(1);
        for (var i = 0; i < intersections.Count - 1; i++)
        {
            var enter = intersections[i];
            var next = intersections[i + 1];
            var mid = new Vector2((enter.X + next.X) / 2f, (enter.Y + next.Y) / 2f);
            var fx = MathF.Floor(mid.X);
            var fy = MathF.Floor(mid.Y);
            if (!(fx >= 0f && fx < columnCount && fy >= 0f && fy < rowCount))
                continue;
            var cellObject = field[(int)fx, (int)fy];
            if (cellObject is null || ReferenceEquals(cellObject, previous))
                continue;
            hits.Add(new HitInfo(cellObject, new Vector3(enter.X - TracerOffsetX, enter.Y - TracerOffsetY, 0f), CalculateHitNormal(d, enter, mid)));
            previous = cellObject;
        }

        return hits;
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

    private static float Distance(Vector2 a, Vector2 b)
    {
        var dx = a.X - b.X;
        var dy = a.Y - b.Y;
        return (float)Math.Sqrt(dx * dx + dy * dy);
    }

    /// <summary>The grid lines of one axis that a segment crosses, nearest first, as a counted run instead of a list.</summary>
    private struct LineRun
    {
        public int next;
        public int step;
        public int remaining;

        /// <summary>
        /// Moving toward smaller values a start exactly on a line crosses that line again (floor(s) is listed);
        /// moving toward larger values it does not (listing starts at floor(s) + 1).
        /// </summary>
        public static LineRun Crossed(float start, float direction, float end, int highestLine)
        {
            if (!(direction < 0f || direction > 0f) || !float.IsFinite(start))
                return default;
            var first = ClampedFloor(start, highestLine);
            if (direction < 0f)
            {
                var last = float.IsNaN(end) ? first + 1 : Math.Max(ClampedCeiling(end, highestLine), LowestListedLine);
                first = Math.Min(first, highestLine);
                return new LineRun { next = first, step = -1, remaining = Math.Max(0, first - last + 1) };
            }

            var from = Math.Max(first + 1, LowestListedLine);
            var to = float.IsNaN(end) ? from - 1 : Math.Min(ClampedFloor(end, highestLine), highestLine);
            return new LineRun { next = from, step = 1, remaining = Math.Max(0, to - from + 1) };
        }

        public void Drop()
        {
            next += step;
            remaining--;
        }

        private static int ClampedFloor(float v, int highestLine) => (int)MathF.Floor(Math.Clamp(v, LowestListedLine - 2, highestLine + 2));

        private static int ClampedCeiling(float v, int highestLine) => (int)MathF.Ceiling(Math.Clamp(v, LowestListedLine - 2, highestLine + 2));
    }
}
