using System.Numerics;

namespace Vaultbreaker.Game.Flight;

/// <summary>
/// The normal of a block's entered side, blunted at free corners: within 0.2 of a corner whose side and diagonal
/// neighbours are both empty the normal leans toward the diagonal, so balls glance off exposed corners.
/// </summary>
public static class BoxNormal
{
    public const float TiltSlope = 2.5000002f;
    public const float TiltOffset = 1.7500001f;
    private const float TiltStart = 0.3f;
    private const float GuardLength = 1.41422f;

    private const int Up = 0;
    private const int UpRight = 1;
    private const int Right = 2;
    private const int DownRight = 3;
    private const int Down = 4;
    private const int DownLeft = 5;
    private const int Left = 6;
    private const int UpLeft = 7;

    private static readonly Vector3 LeftSide = new(-1f, 0f, 0f);
    private static readonly Vector3 RightSide = new(1f, 0f, 0f);
    private static readonly Vector3 BottomSide = new(0f, -1f, 0f);
    private static readonly Vector3 TopSide = new(0f, 1f, 0f);

    /// <summary>The normal for a hit on the block at <paramref name="blockPosition"/> whose neighbour flags (up, then clockwise) are <paramref name="neighbors"/>.</summary>
    public static Vector3 Give(Vector3 blockPosition, bool[] neighbors, HitInfo hit, Vector3 hitDirection)
    {
        var dx = hit.hitCoordinate.X - blockPosition.X;
        var dy = hit.hitCoordinate.Y - blockPosition.Y;
        var n = hit.normal;
        var result = n;

        if (FlightVector.ApproximatelyEquals(n, BottomSide) && Math.Abs(dx) >= TiltStart)
            result = TiltAlong(dx, neighbors, Left, DownLeft, Right, DownRight, LeftSide, RightSide, BottomSide, result);
        if (FlightVector.ApproximatelyEquals(n, RightSide) && Math.Abs(dy) >= TiltStart)
            result = TiltAlong(dy, neighbors, Down, DownRight, Up, UpRight, BottomSide, TopSide, RightSide, result);
        if (FlightVector.ApproximatelyEquals(n, TopSide) && Math.Abs(dx) >= TiltStart)
            result = TiltAlong(dx, neighbors, Left, UpLeft, Right, UpRight, LeftSide, RightSide, TopSide, result);
        if (FlightVector.ApproximatelyEquals(n, LeftSide) && Math.Abs(dy) >= TiltStart)
            result = TiltAlong(dy, neighbors, Down, DownLeft, Up, UpLeft, BottomSide, TopSide, LeftSide, result);

        var u = FlightVector.Normalize(hitDirection);
        if (FlightVector.Magnitude(u + FlightVector.Normalize(result)) > GuardLength)
            return new Vector3(u.Y, -u.X, 0f);
        return result;
    }

    /// <summary>
    /// Tilts the side normal toward the corner on the side of the offset: the lower corner (negative offset) is free
    /// when neighbours <paramref name="lowSide"/> and <paramref name="lowDiagonal"/> are empty, the upper one likewise.
    /// </summary>
    private static Vector3 TiltAlong(
        float offset, bool[] neighbors, int lowSide, int lowDiagonal, int highSide, int highDiagonal,
        Vector3 lowAxis, Vector3 highAxis, Vector3 side, Vector3 unchanged)
    {
        if (offset < 0f)
        {
            if (neighbors[lowSide] || neighbors[lowDiagonal])
                return unchanged;
            var t = offset * TiltSlope + TiltOffset;
            return Blend(lowAxis, side, t);
        }

        if (neighbors[highSide] || neighbors[highDiagonal])
            return unchanged;
        var t2 = offset * -TiltSlope + TiltOffset;
        return Blend(highAxis, side, t2);
    }

    private static Vector3 Blend(Vector3 corner, Vector3 side, float t) =>
        FlightVector.Normalize((1f - t) * corner + t * side);
}
