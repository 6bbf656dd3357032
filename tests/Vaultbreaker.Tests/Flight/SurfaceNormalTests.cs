/*
 * Checks the normals that turn a ball: those of blocks, whose free corners tilt the normal, and
 * those of walls, which are fixed. Most block cases call BoxNormal.Give directly with a position,
 * neighbours, a hit and a direction, while one goes through BoxNormalGiver to see that it takes
 * these from its own object. Where a ball already moves away from the surface, the expected normal
 * is perpendicular to the motion, and tests pass it to FlightVector.Reflect to see that the
 * direction stays.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Flight;

namespace Vaultbreaker.Tests.Flight;

public sealed class SurfaceNormalTests
{
    /// <summary>
    /// One over the square root of two: each part of a unit normal that leans 45 degrees.
    /// </summary>
    private const float R = 0.70710677f;

    // The block stands at (0.5, 0.54): the centre of its cell in x, 0.04 above it in y.
    private static readonly Vector3 BlockPosition = new(0.5f, 0.54f, 0f);

    /// <summary>
    /// Hits on a block: side entered, offset of the entry point from the block's centre along that side, the occupied
    /// neighbours (indices up = 0, clockwise), the direction of travel, and the normal expected.
    /// </summary>
    [Theory]
    [InlineData("bottom", -0.5f, "", 0f, 1f, -R, -R)]
    [InlineData("bottom", -0.5f, "6", 0f, 1f, 0f, -1f)]
    [InlineData("bottom", -0.5f, "5", 0f, 1f, 0f, -1f)]
    [InlineData("bottom", -0.29f, "", 0f, 1f, 0f, -1f)]
    [InlineData("bottom", -0.3f, "", 0f, 1f, 0f, -1f)]
    [InlineData("bottom", 0.5f, "", -0.2f, 1f, R, -R)]
    [InlineData("bottom", 0.5f, "6;5", -0.2f, 1f, R, -R)]
    [InlineData("bottom", 0.5f, "3", -0.2f, 1f, 0f, -1f)]
    [InlineData("right", -0.54f, "", -1f, 0f, 0.5547002f, -0.8320503f)]
    [InlineData("right", 0.46f, "", -1f, 0f, 0.8320503f, 0.5547002f)]
    [InlineData("right", 0.46f, "1", -1f, 0f, 1f, 0f)]
    [InlineData("top", -0.5f, "", 0f, -1f, -R, R)]
    [InlineData("top", -0.5f, "7", 0f, -1f, 0f, 1f)]
    [InlineData("top", 0.5f, "2", 0f, -1f, 0f, 1f)]
    [InlineData("left", -0.54f, "", 1f, 0f, -0.5547002f, -0.8320503f)]
    [InlineData("left", 0.46f, "0", 1f, 0f, -1f, 0f)]
    [InlineData("left", 0.46f, "", 1f, 0f, -0.8320503f, 0.5547002f)]
    public void FreeCornersTiltTheSideNormal(string side, float offset, string occupied, float dirX, float dirY, float nx, float ny)
    {
        // Bottom and top lie 0.5 from the block's centre, at y = 0.04 and 1.04. On the left and
        // right sides the offset runs along y, so -0.54 and 0.46 reach the cell's edges at 0 and
        // 1.
        var (normal, entry) = side switch
        {
            "bottom" => (new Vector3(0f, -1f, 0f), new Vector3(BlockPosition.X + offset, 0.04f, 0f)),
            "top" => (new Vector3(0f, 1f, 0f), new Vector3(BlockPosition.X + offset, 1.04f, 0f)),
            "right" => (new Vector3(1f, 0f, 0f), new Vector3(1f, BlockPosition.Y + offset, 0f)),
            _ => (new Vector3(-1f, 0f, 0f), new Vector3(0f, BlockPosition.Y + offset, 0f)),
        };
        var neighbors = new bool[8];
        foreach (var index in occupied.Split(';', StringSplitOptions.RemoveEmptyEntries))
            neighbors[int.Parse(index)] = true;

        // The hit carries no object, since the position and the neighbours are passed in
        // separately.
        var result = BoxNormal.Give(BlockPosition, neighbors, new HitInfo(null!, entry, normal), new Vector3(dirX, dirY, 0f));

        Assert.Equal(nx, result.X, 5);
        Assert.Equal(ny, result.Y, 5);
        Assert.Equal(0f, result.Z);
    }

    [Theory]
    [InlineData(false, -R, -R)]
    [InlineData(true, 0f, -1f)]
    public void TheBlocksGiverReadsItsPositionAndNeighbours(bool leftNeighbour, float nx, float ny)
    {
        using var host = new HeadlessHost();
        var obj = new GameObject("block");
        var block = obj.AddComponent<Block>();
        var giver = obj.AddComponent<BoxNormalGiver>();
        // The entry point (-1, -1) is 0.5 to the left of this centre on the bottom side, so the
        // left corner decides. Index 6 is the left neighbour and closes it.
        obj.transform.position = new Vector3(-0.5f, -0.46f, 0f);
        block.neighbors[6] = leftNeighbour;

        var normal = giver.GiveNormal(new HitInfo(obj, new Vector3(-1f, -1f, 0f), new Vector3(0f, -1f, 0f)), new Vector3(0f, 1f, 0f));

        Assert.Same(block, giver.blockScript);
        Assert.Equal(nx, normal.X, 5);
        Assert.Equal(ny, normal.Y, 5);
    }

    [Fact]
    public void GrazingAFreeCornerAlongTheMotionKeepsTheDirection()
    {
        // The free right corner would tilt the normal to (R, -R), and this direction already
        // points along it. Reflecting there would turn (0.9, 0.44) into (0.44, 0.9), further up
        // into the block.
        var direction = new Vector3(0.9f, 0.44f, 0f);
        var hit = new HitInfo(null!, new Vector3(1f, 0.04f, 0f), new Vector3(0f, -1f, 0f));

        var normal = BoxNormal.Give(BlockPosition, new bool[8], hit, direction);
        var reflected = FlightVector.Normalize(FlightVector.Reflect(direction, normal));

        var u = FlightVector.Normalize(direction);
        Assert.Equal(new Vector3(u.Y, -u.X, 0f), normal);
        Assert.Equal(u.X, reflected.X, 5);
        Assert.Equal(u.Y, reflected.Y, 5);
    }

    [Fact]
    public void TracerFallbackNormalMatchesNoSideAndComesBackUnchanged()
    {
        var direction = FlightVector.Normalize(new Vector3(0.3f, 0.8f, 0f));
        // The normal the tracer gives when a hit belongs to no side: perpendicular to the motion,
        // so reflecting by it changes nothing.
        var fallback = new Vector3(direction.Y, -direction.X, 0f);

        var normal = BoxNormal.Give(BlockPosition, new bool[8], new HitInfo(null!, new Vector3(0.9f, 0.1f, 0f), fallback), direction);

        Assert.Equal(fallback, normal);
    }

    [Theory]
    [InlineData(typeof(WallNormalGiver), 0f, -1f)]
    [InlineData(typeof(LeftWallNormalGiver), 1f, 0f)]
    [InlineData(typeof(RightWallNormalGiver), -1f, 0f)]
    [InlineData(typeof(TopWallNormalGiver), 0f, -1f)]
    public void WallGiversIgnoreWhereTheyWereEntered(Type giverType, float nx, float ny)
    {
        using var host = new HeadlessHost();
        var giver = (NormalGiver)new GameObject("wall").AddComponent(giverType);

        // The hit's own normal points down, so the rows for the left and right walls show that it
        // is replaced. Motion straight up runs along those walls and still gets their fixed
        // normal.
        var normal = giver.GiveNormal(new HitInfo(giver.gameObject, Vector3.Zero, new Vector3(0f, -1f, 0f)), new Vector3(0f, 1f, 0f));

        Assert.Equal(new Vector3(nx, ny, 0f), normal);
    }

    [Theory]
    [InlineData(typeof(LeftWallNormalGiver), 0.6f, 0.8f)]
    [InlineData(typeof(RightWallNormalGiver), -0.6f, -0.8f)]
    [InlineData(typeof(TopWallNormalGiver), 0.6f, -0.8f)]
    public void AWallMetByABallAlreadyMovingAwayLeavesItsDirection(Type giverType, float dx, float dy)
    {
        using var host = new HeadlessHost();
        var giver = (NormalGiver)new GameObject("wall").AddComponent(giverType);
        var direction = new Vector3(dx, dy, 0f);

        var normal = giver.GiveNormal(new HitInfo(giver.gameObject, Vector3.Zero, new Vector3(dy, -dx, 0f)), direction);

        Assert.Equal(new Vector3(dy, -dx, 0f), normal);
        // Reflecting removes twice the part of the direction that lies along the normal. Here that
        // part is 0.6 * 0.8 - 0.8 * 0.6 = 0, so the ball flies on unchanged.
        Assert.Equal(direction.X, FlightVector.Reflect(direction, normal).X, 5);
        Assert.Equal(direction.Y, FlightVector.Reflect(direction, normal).Y, 5);
    }

    [Fact]
    public void AGiverThatDoesNotOverrideSaysSoAndReturnsTheTracerNormal()
    {
        using var host = new HeadlessHost();
        var giver = new GameObject("odd").AddComponent<UnfinishedGiver>();
        using var log = Log.Capture();

        var normal = giver.GiveNormal(new HitInfo(giver.gameObject, Vector3.Zero, new Vector3(1f, 0f, 0f)), Vector3.UnitX);

        // The base method still returns a usable normal, the one from the hit, besides writing its
        // warning.
        Assert.Equal(new Vector3(1f, 0f, 0f), normal);
        Assert.True(log.Contains("caution! non-overriden method"));
    }

    /// <summary>
    /// Overrides nothing, so a call to GiveNormal reaches the base class.
    /// </summary>
    private sealed class UnfinishedGiver : NormalGiver
    {
    }
}
