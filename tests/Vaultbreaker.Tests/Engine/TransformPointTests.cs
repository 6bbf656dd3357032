/*
 * Builds short chains of transforms from text and checks TransformPoint and InverseTransformPoint
 * against known results. Chain parses the levels and returns the leaf, whose mapping takes in its
 * parents. One test compares numbers to five decimals, another compares raw float bits through
 * Bits, and the third covers a scale of zero.
 */
using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Tests.Engine;

/// <summary>Points mapped through a chain of transforms: scale, then rotation, then position at every level, and back.</summary>
public sealed class TransformPointTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Second case by hand: (1,1) scaled by (2,3) is (2,3), turned by 90 degrees is (-3,2), and
    /// moved by the root's (1,2) is (-2,4). Turning before scaling would end at (-1,5) instead.
    /// </summary>
    [Theory]
    // Each level as "x,y rotation scaleX,scaleY", root first.
    [InlineData("1,2 0 1,1|0.5,-0.25 0 1,1", 0.3f, 0.7f, 1.8f, 2.45f)]
    [InlineData("1,2 90 1,1|0,0 0 2,3", 1f, 1f, -2f, 4f)]
    [InlineData("0,0 0 2,2|1,0 -90 1,1", 1f, 0f, 2f, -2f)]
    public void MapsThroughEveryLevelAndBack(string levels, float x, float y, float worldX, float worldY)
    {
        var leaf = Chain(levels);

        var world = leaf.TransformPoint(new Vector3(x, y, 0f));

        Assert.Equal(worldX, world.X, 5);
        Assert.Equal(worldY, world.Y, 5);
        var back = leaf.InverseTransformPoint(world);
        Assert.Equal(x, back.X, 5);
        Assert.Equal(y, back.Y, 5);
    }

    [Theory]
    [InlineData(-1.1f, 3.7f)]
    [InlineData(1e-8f, -0f)]
    public void ATransformWhoseScaleAndRotationComeBackToNoneMapsAsOneThatNeverHadThem(float x, float y)
    {
        var plain = Chain("0.1,0.2 0 1,1|0.3,-0.7 0 1,1");
        var restored = Chain("0.1,0.2 30 2,1|0.3,-0.7 0 1,0.5");
        // Undoes the 30 degree turn and both scales, which leaves the same positions as in the
        // plain chain.
        restored.localScale = Vector3.One;
        restored.parent!.localRotation = 0f;
        restored.parent.localScale = Vector3.One;
        var point = new Vector3(x, y, 0.5f);

        Assert.Equal(Bits(plain.TransformPoint(point)), Bits(restored.TransformPoint(point)));
        Assert.Equal(Bits(plain.InverseTransformPoint(point)), Bits(restored.InverseTransformPoint(point)));
        Assert.Equal(Bits(plain.position), Bits(restored.position));
    }

    [Fact]
    public void AZeroScaleMapsBackToZeroInsteadOfInfinity()
    {
        var leaf = Chain("1,1 0 0,1");

        var back = leaf.InverseTransformPoint(new Vector3(3f, 2f, 0f));

        // Taking off the position leaves (2,1). For x that would mean 2 / 0, and the answer
        // expected there is 0, while y stays 1.
        Assert.Equal(new Vector3(0f, 1f, 0f), back);
    }

    /// <summary>Builds the chain and returns its last level.</summary>
    private static Transform Chain(string levels)
    {
        Transform? parent = null;
        foreach (var level in levels.Split('|'))
        {
            var parts = level.Split(' ');
            var position = Floats(parts[0]);
            var scale = Floats(parts[2]);
            var t = new GameObject("level").transform;
            // Parented before the local values are set, so whatever parenting does to them is
            // overwritten.
            t.SetParent(parent);
            t.localPosition = new Vector3(position[0], position[1], 0f);
            // Scale before rotation, so that a zero rotation set last must not hide the scale.
            t.localScale = new Vector3(scale[0], scale[1], 1f);
            t.localRotation = float.Parse(parts[1], System.Globalization.CultureInfo.InvariantCulture);
            parent = t;
        }

        // Split yields at least one level, so the parent is not null here.
        return parent!;
    }

    private static float[] Floats(string pair) =>
        pair.Split(',').Select(p => float.Parse(p, System.Globalization.CultureInfo.InvariantCulture)).ToArray();

    /// <summary>
    /// Bits tell 0 from -0, which a plain float comparison takes as equal.
    /// </summary>
    private static (int, int, int) Bits(Vector3 v) =>
        (BitConverter.SingleToInt32Bits(v.X), BitConverter.SingleToInt32Bits(v.Y), BitConverter.SingleToInt32Bits(v.Z));
}
