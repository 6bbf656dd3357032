using System.Numerics;

namespace Vaultbreaker.Game.Flight;

/// <summary>The vector operations ball flight is written against, with their exact float rounding.</summary>
public static class FlightVector
{
    private const float NormalizeEpsilon = 1e-5f;
    private const float EqualitySquaredEpsilon = 9.99999944e-11f;

    /// <summary>The unit vector of <paramref name="v"/>; a vector too short to have a direction gives zero instead of NaN.</summary>
    public static Vector3 Normalize(Vector3 v)
    {
        var magnitude = (float)Math.Sqrt(v.X * v.X + v.Y * v.Y + v.Z * v.Z);
        return magnitude > NormalizeEpsilon ? new Vector3(v.X / magnitude, v.Y / magnitude, v.Z / magnitude) : Vector3.Zero;
    }

    public static Vector2 Normalize(Vector2 v)
    {
        var magnitude = (float)Math.Sqrt(v.X * v.X + v.Y * v.Y);
        return magnitude > NormalizeEpsilon ? new Vector2(v.X / magnitude, v.Y / magnitude) : Vector2.Zero;
    }

    /// <summary>Mirror reflection of a direction about a normal: d − 2 (d · n) n.</summary>
    public static Vector3 Reflect(Vector3 direction, Vector3 normal)
    {
        var factor = -2f * (normal.X * direction.X + normal.Y * direction.Y + normal.Z * direction.Z);
        return new Vector3(factor * normal.X + direction.X, factor * normal.Y + direction.Y, factor * normal.Z + direction.Z);
    }

    public static float Magnitude(Vector3 v) => (float)Math.Sqrt(v.X * v.X + v.Y * v.Y + v.Z * v.Z);

    /// <summary>Approximate equality: the two vectors are closer than 1e-5.</summary>
    public static bool ApproximatelyEquals(Vector3 a, Vector3 b)
    {
        var dx = a.X - b.X;
        var dy = a.Y - b.Y;
        var dz = a.Z - b.Z;
        return dx * dx + dy * dy + dz * dz < EqualitySquaredEpsilon;
    }
}
