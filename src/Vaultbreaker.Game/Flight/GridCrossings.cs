using System.Numerics;
using System.Runtime.CompilerServices;

namespace Vaultbreaker.Game.Flight;

/// <summary>
/// The points of a traced segment in tracer space, one at a time: the start, every grid-line crossing in order of
/// distance (vertical first at a corner) and the end. Walked lazily, so a caller that needs only the first hit stops
/// where it finds it; a crossing of each axis is worked out once, however many merge steps it waits.
/// </summary>
internal struct GridCrossings
{
    // Grid lines further out than one line beyond the grid cannot border a cell of the grid, so they are not listed;
    // this bounds the work for absurd distances without changing any reported hit.
    private const int LowestListedLine = -1;
    private const int HighestListedColumnLine = 9;
    private const int HighestListedRowLine = 13;

    private readonly Vector2 start;
    private readonly Vector2 direction;
    private readonly Vector2 end;
    private LineRun columns;
    private LineRun rows;
    private Stage stage;

    // While both axes still have lines, the nearer crossing of each waits here with its distance from the start.
    private bool verticalReady;
    private bool horizontalReady;
    private Vector2 vertical;
    private Vector2 horizontal;
    private float verticalSquaredDistance;
    private float horizontalSquaredDistance;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public GridCrossings(Vector2 s, Vector2 d, float distance)
    {
        start = s;
        direction = d;
        end = s + d * distance;
        columns = LineRun.Crossed(s.X, d.X, end.X, HighestListedColumnLine);
        rows = LineRun.Crossed(s.Y, d.Y, end.Y, HighestListedRowLine);
    }

    private enum Stage
    {
        Start,
        Crossings,
        Done,
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public bool TryNext(out Vector2 point)
    {
        switch (stage)
        {
            case Stage.Start:
                stage = Stage.Crossings;
                point = start;
                return true;
            case Stage.Crossings when columns.remaining > 0 || rows.remaining > 0:
                point = FindCoordinateAndRemoveColumnOrRow();
                return true;
            case Stage.Crossings:
                stage = Stage.Done;
                point = end;
                return true;
            default:
                point = default;
                return false;
        }
    }

    /// <summary>One merge step: the nearer of the next vertical and the next horizontal crossing, whose line is dropped.</summary>
    private Vector2 FindCoordinateAndRemoveColumnOrRow()
    {
        var s = start;
        var d = direction;
        if (columns.remaining > 0 && rows.remaining > 0)
        {
            if (!verticalReady)
            {
                float c = columns.next;
                vertical = new Vector2(c, s.Y + d.Y * (c - s.X) / d.X);
                verticalSquaredDistance = SquaredDistance(s, vertical);
                verticalReady = true;
            }

            if (!horizontalReady)
            {
                float r = rows.next;
                horizontal = new Vector2(s.X + d.X * (r - s.Y) / d.Y, r);
                horizontalSquaredDistance = SquaredDistance(s, horizontal);
                horizontalReady = true;
            }

            if (IsNotFarther(verticalSquaredDistance, horizontalSquaredDistance))
            {
                columns.Drop();
                verticalReady = false;
                return vertical;
            }

            rows.Drop();
            horizontalReady = false;
            return horizontal;
        }

        if (columns.remaining > 0)
        {
            float c = columns.next;
            columns.Drop();
            return new Vector2(c, s.Y + d.Y * ((c - s.X) / d.X));
        }

        float row = rows.next;
        rows.Drop();
        return new Vector2(s.X + d.X * ((row - s.Y) / d.Y), row);
    }

    private static float SquaredDistance(Vector2 a, Vector2 b)
    {
        var dx = a.X - b.X;
        var dy = a.Y - b.Y;
        return dx * dx + dy * dy;
    }

    /// <summary>
    /// Whether the first distance, given by its square, is at most the second, the distances being rounded to float:
    /// the roots are taken only when the squares alone cannot tell, since a larger square may have an equal root.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static bool IsNotFarther(float squared, float otherSquared) =>
        squared <= otherSquared || (float)Math.Sqrt(squared) <= (float)Math.Sqrt(otherSquared);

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
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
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
