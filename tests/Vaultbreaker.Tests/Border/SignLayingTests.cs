/*
 * Checks where the down door and the shield top block lay their signs in the grid of 8 columns and
 * 12 rows. The rows are drawn from a seed, the level for the door and the level with the column
 * for the top block, so a level looks the same on every play. The two helpers at the end set the
 * level, swap in an empty sign array, let a fresh block lay its signs and read the rows back from
 * the array. Signs are in the array at once but are shown only after a delay.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks.Border;

namespace Vaultbreaker.Tests.Border;

public sealed class SignLayingTests
{
    [Fact]
    public void DownSignsLieInTheTwoColumnsUnderTheDoorInDifferentRowsTheSameForEveryPlay()
    {
        using var fixture = new BorderFixture();
        for (var level = 0; level < 60; level++)
        {
            var first = LayDownSigns(fixture, level);
            var again = LayDownSigns(fixture, level);

            Assert.Equal(first, again);
            Assert.NotEqual(first.a, first.b);
            Assert.InRange(first.a, 3, 8);
            Assert.InRange(first.b, 3, 8);
        }
    }

    [Theory]
    [InlineData(0, 7, 5)]
    [InlineData(12, 3, 7)]
    [InlineData(57, 7, 3)]
    // The rows follow the shared generator reseeded with the level; a change here changes every down-door level.
    public void DownSignRowsForASeed(int level, int a, int b)
    {
        using var fixture = new BorderFixture();

        Assert.Equal((a, b), LayDownSigns(fixture, level));
    }

    /// <summary>
    /// The rows are written from the upper sign to the lower; level 12 gives two signs in column 1
    /// but a single one in column 6, since the column is part of the seed.
    /// </summary>
    [Theory]
    [InlineData(12, 1, "7,3")]
    [InlineData(12, 6, "6")]
    [InlineData(31, 2, "6,3")]
    public void ShieldSignRowsForASeed(int level, int column, string rows)
    {
        using var fixture = new BorderFixture();

        Assert.Equal(rows, string.Join(",", LayShieldSigns(fixture, level, column)));
    }

    [Fact]
    public void WhenSevenDrawsRepeatTheFirstRowTheSecondSignGoesOneRowLowerOrToRow8()
    {
        using var fixture = new BorderFixture();
        // A generator of the test's own, used to foresee what the door will draw after it reseeds
        // with the same level.
        var random = new GameRandom();
        var found = 0;
        for (var level = 0; level < 400000 && found < 2; level++)
        {
            random.InitState(level);
            var a = random.Range(3, 9);
            // Skips the level unless all seven further draws equal the first. With six possible
            // rows, 3 to 8, that happens about once in 280,000 levels, which is why the search
            // runs to 400,000.
            if (Enumerable.Range(0, 7).Any(_ => random.Range(3, 9) != a))
                continue;
            found++;
            var (laidA, laidB) = LayDownSigns(fixture, level);
            Assert.Equal(a, laidA);
            // A first sign in row 6 would send the second to row 5; row 3 has no allowed row below
            // it, so the second wraps to 8.
            Assert.Equal(a == 3 ? 8 : a - 1, laidB);
        }

        Assert.True(found > 0, "no level in range repeats the first row seven times");
    }

    [Fact]
    public void DownSignsAreHiddenUntilHalfASecondHasPassedAndStandAtTheirCells()
    {
        using var fixture = new BorderFixture();
        // The door is kept alive here because the signs still have to be shown while time is
        // stepped.
        var (a, b) = LayDownSigns(fixture, 12, keepTheDoor: true);
        var left = fixture.battleData.tileSignArray[3, a]!;
        var right = fixture.battleData.tileSignArray[4, b]!;
        Assert.False(left.activeSelf);

        fixture.host.StepSeconds(0.55f);

        Assert.True(left.activeSelf);
        Assert.True(right.activeSelf);
        // A cell's centre is its column minus 3.5 and its row minus 5.5. Level 12 gives rows 3 and
        // 7, so the signs stand at (-0.5, -2.5) and (0.5, 1.5).
        Assert.Equal(new System.Numerics.Vector3(-0.5f, a - 5.5f, 0.5f), left.transform.position);
        Assert.Equal(new System.Numerics.Vector3(0.5f, b - 5.5f, 0.5f), right.transform.position);
        Assert.Equal(SignObject.SignObjectType.DOWN, left.GetComponent<SignObject>()!.signObjectType);
    }

    [Theory]
    [InlineData(0, 1)]
    [InlineData(7, 2)]
    [InlineData(13, 5)]
    [InlineData(40, 6)]
    public void ShieldSignsLieInTheTopBlocksColumnFromASeedOfLevelAndColumn(int level, int column)
    {
        using var fixture = new BorderFixture();
        var first = LayShieldSigns(fixture, level, column);
        var again = LayShieldSigns(fixture, level, column);

        Assert.Equal(first, again);
        // The rows come back highest first, so the first is the sign in the upper band, 6 to 8,
        // and a second one, if laid, is in the lower band, 3 to 5.
        Assert.Contains(first[0], new[] { 6, 7, 8 });
        if (first.Count == 2)
            Assert.Contains(first[1], new[] { 3, 4, 5 });
        var upper = fixture.battleData.tileSignArray[column, first[0]]!;
        Assert.Equal(column - 3.5f, upper.transform.position.X);
        Assert.Equal(first[0] - 5.54f, upper.transform.position.Y, 5);
        Assert.Equal(SignObject.SignObjectType.SHIELD, upper.GetComponent<SignObject>()!.signObjectType);
    }

    [Fact]
    public void SomeShieldTopBlocksLayOneSignAndSomeTwo()
    {
        using var fixture = new BorderFixture();
        var counts = Enumerable.Range(0, 40).Select(level => LayShieldSigns(fixture, level, 1).Count).ToHashSet();

        Assert.Equal(new HashSet<int> { 1, 2 }, counts);
    }

    private static (int a, int b) LayDownSigns(BorderFixture fixture, int level, bool keepTheDoor = false)
    {
        fixture.battleData.currentLevel = level;
        // A new array for each call, so signs from an earlier call can't be found again.
        fixture.battleData.tileSignArray = new GameObject?[8, 12];
        var door = fixture.Make("Prefabs/FieldObjects/DoorBlocks/DOOR_DOWN_prefab").GetComponent<DoorDownBlock>()!;
        door.CreateSymbolsOnTheField();
        // Single throws unless the column holds exactly one sign, so this also checks the count.
        var a = Enumerable.Range(0, 12).Single(row => fixture.battleData.tileSignArray[3, row] is not null);
        var b = Enumerable.Range(0, 12).Single(row => fixture.battleData.tileSignArray[4, row] is not null);
        if (!keepTheDoor)
            GameObject.Destroy(door.gameObject);
        return (a, b);
    }

    private static List<int> LayShieldSigns(BorderFixture fixture, int level, int column)
    {
        fixture.battleData.currentLevel = level;
        fixture.battleData.tileSignArray = new GameObject?[8, 12];
        var top = fixture.Make("Prefabs/FieldObjects/TopBlocks/TOP_SHIELD_prefab").GetComponent<TopBlockShield>()!;
        // Set before the signs are laid, as it decides both where they go and how the draw is
        // seeded.
        top.column = column;
        top.CreateSymbolsOnTheField();
        GameObject.Destroy(top.gameObject);
        var rows = Enumerable.Range(0, 12).Where(row => fixture.battleData.tileSignArray[column, row] is not null).OrderDescending().ToList();
        // Compares the column's signs with those of the whole grid, so a sign laid in any other
        // column fails the test.
        Assert.Equal(rows.Count, Enumerable.Range(0, 8).Sum(c => Enumerable.Range(0, 12).Count(r => fixture.battleData.tileSignArray[c, r] is not null)));
        return rows;
    }
}
