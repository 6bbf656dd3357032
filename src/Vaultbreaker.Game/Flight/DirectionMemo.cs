using System.Numerics;

namespace Vaultbreaker.Game.Flight;

/// <summary>
/// A ball's direction normalised for flight and for the field tracer, kept while the direction keeps its exact bits:
/// between contacts a ball flies on unchanged, so every step would normalise the very same numbers again.
/// </summary>
internal struct DirectionMemo
{
    // The zero vector, the default, normalises to zero both ways, so an unset memo already holds a right answer.
    private Vector3 given;
    private Vector3 unit;
    private Vector2 traced;

    /// <summary>The unit vector of <paramref name="direction"/>, as <see cref="FlightVector.Normalize(Vector3)"/> gives it.</summary>
    public Vector3 Normalize(Vector3 direction)
    {
        if (!SameBits(direction, given))
        {
            given = direction;
            unit = FlightVector.Normalize(direction);
            traced = FieldTracer.TraceDirectionOf(unit);
        }

        return unit;
    }

    /// <summary>The trace direction of the vector last normalised, as <see cref="FieldTracer.TraceDirectionOf"/> gives it.</summary>
    public readonly Vector2 TraceDirection => traced;

    private static bool SameBits(Vector3 a, Vector3 b) =>
        BitConverter.SingleToInt32Bits(a.X) == BitConverter.SingleToInt32Bits(b.X)
        && BitConverter.SingleToInt32Bits(a.Y) == BitConverter.SingleToInt32Bits(b.Y)
        && BitConverter.SingleToInt32Bits(a.Z) == BitConverter.SingleToInt32Bits(b.Z);
}
