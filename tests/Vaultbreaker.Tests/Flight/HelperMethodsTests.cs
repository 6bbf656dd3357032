/*
 * Checks the conversion of directions to angles and the rings of cell offsets kept by
 * HelperMethods.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Common;

namespace Vaultbreaker.Tests.Flight;

public sealed class HelperMethodsTests
{
    /// <summary>
    /// Angles grow counterclockwise from up, and negative ones get 3600 added: right is -90, so
    /// 3510. The zero vector gives 0.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(-1f, 0f, 90f)]
    [InlineData(0f, -1f, 180f)]
    [InlineData(1f, 0f, 3510f)]
    [InlineData(1f, 1f, 3555f)]
    [InlineData(-3f, 3f, 45f)]
    [InlineData(0f, 0f, 0f)]
    public void DirectionAngleIsCountedFromUpWithNegativeAnglesLifted(float x, float y, float degrees) =>
        Assert.Equal(degrees, HelperMethods.TransformDirectionToDegrees(new Vector2(x, y)), 3);

    [Fact]
    public void NegativeAngleLiftedBy3600IsTheSameRotation()
    {
        var lifted = HelperMethods.GetQuaternionRotationFromDirectionVector3(new Vector3(1f, 0f, 7f));
        // Ten full turns change nothing, so up must still be turned to the right.
        var turned = Vector3.Transform(Vector3.UnitY, lifted);
        Assert.Equal(1f, turned.X, 4);
        Assert.Equal(0f, turned.Y, 4);
    }

    [Fact]
    public void OffsetRingsRunClockwiseFromAboveAndCoverEachCellOnce()
    {
        using var host = new HeadlessHost();
        var helper = Singleton<HelperMethods>.Instance!;

        AssertClockwiseRing(helper.surroundingDisplacementVectorsList1, 8, 1);
        AssertClockwiseRing(helper.surroundingDisplacementVectorsList2, 16, 2);
    }

    private static void AssertClockwiseRing(List<Vector2> ring, int count, int distance)
    {
        Assert.Equal(count, ring.Distinct().Count());
        Assert.Equal(new Vector2(0, distance), ring[0]);
        // The larger of the two parts measures distance in square rings; such a ring has 8 cells
        // at distance 1 and 16 at 2.
        Assert.All(ring, v => Assert.Equal(distance, Math.Max(Math.Abs(v.X), Math.Abs(v.Y))));
        // Atan2 gets X first, so angles run clockwise from up; negative ones are lifted by a full
        // turn.
        var angles = ring.Select(v => MathF.Atan2(v.X, v.Y) < 0 ? MathF.Atan2(v.X, v.Y) + 2 * MathF.PI : MathF.Atan2(v.X, v.Y)).ToList();
        Assert.Equal(angles.OrderBy(a => a), angles);
    }
}
