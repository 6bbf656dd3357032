/*
 * Checks FieldTracer, which follows a straight segment over a field of 8 columns and 12 rows and
 * lists the objects whose cells it enters. GetListOfGridIntersections gives the start, the grid
 * line crossings and the end; GetListOfAllFieldObjectsInThatDirection gives the hits, and
 * TryFindFirstHitNotFrom a single hit that must agree with that list. Cases feeds both hit tests,
 * Place builds their fields, W turns tracer coordinates into world ones, and Describe turns a hit
 * into text.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Flight;

namespace Vaultbreaker.Tests.Flight;

public sealed class FieldTracerTests
{
    /// <summary>A traced segment: objects placed by name at cells, the segment in world coordinates, and the expected hits as "name@x,y(nx,ny)".</summary>
    public sealed record TraceCase(string title, string cells, Vector2 start, Vector2 direction, float distance, string expected)
    {
        /// <summary>
        /// Test runners print a case through ToString, so the title replaces the long text that a
        /// record makes by itself.
        /// </summary>
        public override string ToString() => title;
    }

    /// <summary>
    /// Starts are written in grid units through W, expected hits in world coordinates. In the
    /// diagonal case the segment from (1.5,2.2) along (2,1) meets x = 2 at y = 2.45, x = 3 at y =
    /// 2.95 and y = 3 at x = 3.1; taking off (4,6) gives the three expected points.
    /// </summary>
    public static TheoryData<TraceCase> Cases() => new()
    {
        // Reflected at a block's left side: the ball stands on x = 3 (tracer) and moves left; the block is listed first.
        new("start on a left side moving left", "B:3,5", W(3f, 5.5f), new(-1f, 0f), 0.2f, "B@-1,-0.5(-1,0)"),
        // Reflected at a block's bottom side, moving down: the same with rows.
        new("start on a bottom side moving down", "B:3,5", W(3.5f, 5f), new(0f, -1f), 0.2f, "B@-0.5,-1(0,-1)"),
        // Reflected at a block's right side: x = 4 is not listed, the first pair tests the column to the right.
        new("start on a right side moving right", "B:3,5;C:4,5", W(4f, 5.5f), new(1f, 0f), 0.2f, "C@0,-0.5(-1,0)"),
        new("start on a top side moving up", "B:3,5;C:3,6", W(3.5f, 6f), new(0f, 1f), 0.2f, "C@-0.5,0(0,-1)"),
        // Through the corner (3, 3): two crossings at the same point; the zero-length pair tests the cell above-right.
        new("through a grid corner", "L:2,3;D:3,2;K:3,3", W(2.5f, 2.5f), new(1f, 1f), 1.2f, "K@-1,-3(-1,0)"),
        new("zero length on an empty cell", "B:3,5", W(2.5f, 5.5f), new(1f, 0f), 0f, ""),
        new("zero length inside an occupied cell", "B:3,5", W(3.25f, 5.5f), new(1f, 0f), 0f, "B@-0.75,-0.5(0,-1)"),
        new("vertical motion", "A:2,3;B:2,5", W(2.5f, 1.5f), new(0f, 1f), 4f, "A@-1.5,-3(0,-1);B@-1.5,-1(0,-1)"),
        // The door stands in two cells and is reported once, at the first cell entered; the top block after it.
        new("door reported once", "D:3,11;D:4,11;T:5,11", W(2.5f, 11.5f), new(1f, 0f), 3f, "D@-1,5.5(-1,0);T@1,5.5(-1,0)"),
        new("bottom object across the whole row", "O:0,0;O:1,0;O:2,0;O:3,0", W(2.2f, 1.5f), new(-1f, -1f), 3f, "O@-2.3,-5(0,1)"),
        new("nothing reported below the grid", "O:0,0;O:1,0", W(1.5f, -0.5f), new(0f, -1f), 5f, ""),
        new("nothing reported beyond the walls", "B:7,5", W(8.5f, 5.5f), new(1f, 0f), 3f, ""),
        new("diagonal in order of the segment", "A:2,2;B:3,2;C:3,3", W(1.5f, 2.2f), new(2f, 1f), 3f, "A@-2,-3.55(-1,0);B@-1,-3.05(-1,0);C@-0.9,-3(0,-1)"),
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void ListsTheEnteredObjectsInOrder(TraceCase c)
    {
        using var host = new HeadlessHost();
        var field = Place(c.cells);

        // The z values 3 and 9 must have no effect on the hits.
        var hits = new FieldTracer().GetListOfAllFieldObjectsInThatDirection(field, new Vector3(c.start, 3f), new Vector3(c.direction, 9f), c.distance);

        Assert.Equal(c.expected, string.Join(";", hits.Select(Describe)));
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void FirstHitNotFromAnObjectIsTheListsFirstOtherEntry(TraceCase c)
    {
        using var host = new HeadlessHost();
        var field = Place(c.cells);
        var tracer = new FieldTracer();
        var start = new Vector3(c.start, 3f);
        var direction = new Vector3(c.direction, 9f);
        // Copied, because the tracer reuses its buffers and the calls below run on the same
        // tracer.
        var listed = tracer.GetListOfAllFieldObjectsInThatDirection(field, start, direction, c.distance).ToList();

        // Null stands for no object passed, so that round expects the first entry, or nothing for
        // an empty list. In the door case, passing D expects T and passing T expects D.
        foreach (var passed in listed.Select(h => h.hitObject).Prepend(null).Distinct())
        {
            var expected = listed.Where(h => h.hitObject != passed).Select(Describe).FirstOrDefault();
            var found = tracer.TryFindFirstHitNotFrom(field, start, direction, c.distance, passed, out var hit);

            Assert.Equal(expected, found ? Describe(hit) : null);
        }
    }

    [Fact]
    public void CornerCrossingIsListedTwiceVerticalFirst()
    {
        // The lines x = 3 and y = 3 are both crossed at (3,3); with the start and the end that
        // makes four points.
        var points = new FieldTracer().GetListOfGridIntersections(new Vector2(2.5f, 2.5f), Vector2.Normalize(new Vector2(1f, 1f)), 1.2f);

        Assert.Equal([new(2.5f, 2.5f), new(3f, 3f), new(3f, 3f)], points.Take(3));
        Assert.Equal(4, points.Count);
    }

    /// <summary>
    /// Moving left from x = 3 lists 3 twice, as the start and as a crossing, before the end at 2.8;
    /// moving right lists it only as the start. A zero length still gives start and end.
    /// </summary>
    [Theory]
    [InlineData(3f, -1f, 0.2f, "3,5.5;3,5.5;2.8,5.5")]
    [InlineData(3f, 1f, 0.2f, "3,5.5;3.2,5.5")]
    [InlineData(2.5f, 1f, 0f, "2.5,5.5;2.5,5.5")]
    [InlineData(2.5f, -1f, 2f, "2.5,5.5;2,5.5;1,5.5;0.5,5.5")]
    public void StartOnALineIsCrossedAgainOnlyTowardSmallerValues(float x, float dx, float distance, string expected)
    {
        var points = new FieldTracer().GetListOfGridIntersections(new Vector2(x, 5.5f), new Vector2(dx, 0f), distance);

        Assert.Equal(expected, string.Join(";", points.Select(p => FormattableString.Invariant($"{p.X},{p.Y}"))));
    }

    [Theory]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NaN)]
    [InlineData(1e9f)]
    public void AbsurdDistancesEndAndReportOnlyTheGrid(float distance)
    {
        using var host = new HeadlessHost();
        var field = new GameObject?[8, 12];
        // The only object stands in the last column, so the ray from tracer (0.5,5.5) has to cross
        // the whole grid to reach it. A NaN distance must yield no hit.
        field[7, 5] = new GameObject("wall");

        var hits = new FieldTracer().GetListOfAllFieldObjectsInThatDirection(field, new Vector3(-3.5f, -0.5f, 0f), new Vector3(1f, 0f, 0f), distance);

        Assert.Equal(float.IsNaN(distance) ? 0 : 1, hits.Count);
    }

    [Fact]
    public void ZeroDirectionTestsOnlyTheStartCell()
    {
        using var host = new HeadlessHost();
        var field = new GameObject?[8, 12];
        field[4, 5] = new GameObject("block");

        // World (0.5,-0.5) is tracer (4.5,5.5), inside cell (4,5); a distance of 5 leads nowhere
        // without a direction.
        var hits = new FieldTracer().GetListOfAllFieldObjectsInThatDirection(field, new Vector3(0.5f, -0.5f, 0f), Vector3.Zero, 5f);

        Assert.Equal("block", Assert.Single(hits).hitObject.name);
    }

    [Fact]
    public void ReusesItsBuffersSoATraceAllocatesNothing()
    {
        using var host = new HeadlessHost();
        var field = new GameObject?[8, 12];
        for (var c = 0; c < 8; c++)
            field[c, 0] = field[c, 11] = new GameObject("edge");
        var tracer = new FieldTracer();
        var start = new Vector3(-2.3f, -4.1f, -5f);
        var direction = new Vector3(0.3f, 0.95f, 0f);
        // The first call lets the buffers grow, which allocates, so it comes before the count is
        // taken. The trace reaches the top row in column 4, so the hit list is used too.
        tracer.GetListOfAllFieldObjectsInThatDirection(field, start, direction, 20f);

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            tracer.GetListOfAllFieldObjectsInThatDirection(field, start, direction, 20f);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>A field with objects placed by name, as "name:column,row;…"; a name given twice is one object in two cells.</summary>
    private static GameObject?[,] Place(string cells)
    {
        var field = new GameObject?[8, 12];
        var named = new Dictionary<string, GameObject>();
        foreach (var entry in cells.Split(';', StringSplitOptions.RemoveEmptyEntries))
        {
            var name = entry[..entry.IndexOf(':')];
            var cell = entry[(entry.IndexOf(':') + 1)..].Split(',').Select(int.Parse).ToArray();
            if (!named.TryGetValue(name, out var obj))
                named[name] = obj = new GameObject(name);
            field[cell[0], cell[1]] = obj;
        }

        return field;
    }

    /// <summary>
    /// World zero is the middle of the grid: half of 8 by 12 is (4,6), so W(3,5.5) is (-1,-0.5).
    /// </summary>
    private static Vector2 W(float tracerX, float tracerY) => new(tracerX - 4f, tracerY - 6f);

    /// <summary>
    /// Rounding to four decimals hides float noise, and the invariant culture keeps the decimal
    /// point whatever the machine's locale.
    /// </summary>
    private static string Describe(HitInfo hit) => FormattableString.Invariant(
        $"{hit.hitObject.name}@{Math.Round(hit.hitCoordinate.X, 4)},{Math.Round(hit.hitCoordinate.Y, 4)}({hit.normal.X},{hit.normal.Y})");
}
