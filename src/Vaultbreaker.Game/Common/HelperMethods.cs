using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Common;

/// <summary>The neighbouring-cell offset rings used by explosions and bombs, and the direction-to-angle utilities.</summary>
public sealed class HelperMethods : Component
{
    /// <summary>The eight cells at distance 1, (column, row) offsets clockwise from the cell above.</summary>
    public List<Vector2> surroundingDisplacementVectorsList1 =
    [
        new(0, 1), new(1, 1), new(1, 0), new(1, -1), new(0, -1), new(-1, -1), new(-1, 0), new(-1, 1),
    ];

    /// <summary>The sixteen cells of the ring at distance 2, clockwise from the cell two above.</summary>
    public List<Vector2> surroundingDisplacementVectorsList2 =
    [
        new(0, 2), new(1, 2), new(2, 2), new(2, 1), new(2, 0), new(2, -1), new(2, -2), new(1, -2),
        new(0, -2), new(-1, -2), new(-2, -2), new(-2, -1), new(-2, 0), new(-2, 1), new(-2, 2), new(-1, 2),
    ];

    /// <summary>
    /// The signed angle in degrees from up (0, 1) to the direction, counter-clockwise positive, in (−180, 180];
    /// a negative angle has 3600 added, which is the same rotation.
    /// </summary>
    public static float TransformDirectionToDegrees(Vector2 direction2)
    {
        var angle = SignedAngleFromUp(direction2);
        return angle < 0f ? angle + 3600f : angle;
    }

    /// <summary>The rotation about z by the angle of the direction.</summary>
    public static Quaternion GetQuaternionRotationFromDirectionVector2(Vector2 direction2) =>
        Quaternion.CreateFromAxisAngle(Vector3.UnitZ, TransformDirectionToDegrees(direction2) * (MathF.PI / 180f));

    public static Quaternion GetQuaternionRotationFromDirectionVector3(Vector3 direction3) =>
        GetQuaternionRotationFromDirectionVector2(TurnVector3ToVector2(direction3));

    public static Vector2 TurnVector3ToVector2(Vector3 v) => new(v.X, v.Y);

    public static Vector3 TurnVector2ToVector3(Vector2 v) => new(v.X, v.Y, 0f);

    private static float SignedAngleFromUp(Vector2 to)
    {
        var length = (float)Math.Sqrt(to.X * to.X + to.Y * to.Y);
        if (length < 1e-15f)
            return 0f;
        var cosine = Math.Clamp(to.Y / length, -1f, 1f);
        var unsigned = (float)Math.Acos(cosine) * (180f / MathF.PI);
        // The cross product of up (0, 1) with the direction is −x: leftward directions turn counter-clockwise.
        return -to.X >= 0f ? unsigned : -unsigned;
    }
}
