/*
 * Feeds sequences of directions to one DirectionMemo and compares each answer, and the trace
 * direction kept with it, with a fresh computation by FlightVector and FieldTracer.
 */
using System.Numerics;
using Vaultbreaker.Game.Flight;

namespace Vaultbreaker.Tests.Flight;

/// <summary>A ball's kept normalisation must give, bit for bit, what normalising afresh gives, whatever came before.</summary>
public sealed class DirectionMemoTests
{
    /// <summary>
    /// Order matters within a sequence, since each step meets what the one before left behind.
    /// (3,4) is followed by its own unit (0.6,0.8) to cover input that is already normalised.
    /// </summary>
    public static TheoryData<string, Vector3[]> Sequences() => new()
    {
        { "unset memo asked for zero", [Vector3.Zero, new(0.6f, 0.8f, 0f)] },
        { "same direction again and again", [new(3f, 4f, 0f), new(3f, 4f, 0f), new(0.6f, 0.8f, 0f), new(0.6f, 0.8f, 0f)] },
        { "zeros of either sign are told apart", [new(0f, 1f, 0f), new(-0f, 1f, 0f), new(0f, -0f, 0f), new(-0f, -0f, -0f), Vector3.Zero] },
        { "too short to have a direction", [new(1e-6f, 0f, 0f), new(1e-6f, 0f, 0f), new(2e-5f, 0f, 0f)] },
        { "not a number and back", [new(float.NaN, 1f, 0f), new(float.NaN, 1f, 0f), new(0.3f, -0.7f, 0f)] },
    };

    [Theory]
    [MemberData(nameof(Sequences))]
    public void GivesWhatNormalisingAfreshGives(string title, Vector3[] directions)
    {
        var memo = new DirectionMemo();
        foreach (var direction in directions)
        {
            var unit = memo.Normalize(direction);

            var fresh = FlightVector.Normalize(direction);
            // Compared as bits, because == takes 0 and -0 as equal and NaN as unequal to itself.
            Assert.True(Bits(fresh) == Bits(unit), $"{title}: {direction} gave {unit}, afresh {fresh}");
            // TraceDirection belongs to the last direction normalised, so it is read after
            // Normalize.
            var traced = FieldTracer.TraceDirectionOf(fresh);
            Assert.Equal((BitConverter.SingleToInt32Bits(traced.X), BitConverter.SingleToInt32Bits(traced.Y)),
                (BitConverter.SingleToInt32Bits(memo.TraceDirection.X), BitConverter.SingleToInt32Bits(memo.TraceDirection.Y)));
        }
    }

    private static (int, int, int) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));
}
