/*
 * Checks which kinds of side wall a level may use and the figures behind that choice. The kinds
 * come from the level and the dungeon type: ordinary walls are there from the start, while
 * moonstone and dark ones need a minimum level and then a draw by probability. Each test makes a
 * border fixture before it asks for the SideBlockData singleton, and the count test also fills the
 * fixture's field array by hand.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks.Border;
using static Vaultbreaker.Game.Blocks.Border.SideBlockData;

namespace Vaultbreaker.Tests.Border;

public sealed class SideWallKindTests
{
    [Fact]
    public void TheLevelDecidesTheWallKindsTheSameWayOnEveryPlay()
    {
        using var fixture = new BorderFixture();
        var data = Singleton<SideBlockData>.Instance!;
        var moonstoneLevels = 0;
        var darkLevels = 0;
        for (var level = 0; level < 300; level++)
        {
            var kinds = data.GetListOfAllSideBlockTypesForThisLevelAndDungeonType(level, DungeonType.BASIC);

            // Asking again for the same level must give the same list in the same order, so the
            // draw may not depend on earlier calls.
            Assert.Equal(kinds, data.GetListOfAllSideBlockTypesForThisLevelAndDungeonType(level, DungeonType.BASIC));
            Assert.DoesNotContain(SideBlockType.SIDE_SMALL, kinds);
            Assert.Equal(SideBlockType.SIDE_NORMAL, kinds[0]);
            // Moonstone starts at level 5 and dark at level 10, so below 5 only the ordinary kind
            // is left.
            if (level < 5)
                Assert.Equal([SideBlockType.SIDE_NORMAL], kinds);
            if (level < 10)
                Assert.DoesNotContain(SideBlockType.SIDE_DARK, kinds);
            moonstoneLevels += kinds.Contains(SideBlockType.SIDE_MOONSTONE) ? 1 : 0;
            darkLevels += kinds.Contains(SideBlockType.SIDE_DARK) ? 1 : 0;
        }

        // The ranges are wide bounds around the expected numbers: 295 levels at 0.2 give about 59
        // with moonstone, and 290 levels at 0.07 about 20 with dark.
        Assert.InRange(moonstoneLevels, 30, 90);
        Assert.InRange(darkLevels, 5, 40);
    }

    [Theory]
    [InlineData(DungeonType.TREASURE)]
    [InlineData(DungeonType.ENDLESS)]
    public void TreasureAndEndlessWallsAreAlwaysOrdinary(DungeonType dungeon)
    {
        using var fixture = new BorderFixture();
        var data = Singleton<SideBlockData>.Instance!;
        for (var level = 0; level < 50; level++)
            Assert.Equal([SideBlockType.SIDE_NORMAL], data.GetListOfAllSideBlockTypesForThisLevelAndDungeonType(level, dungeon));
    }

    /// <summary>
    /// The huge minimum level keeps SIDE_SMALL out of every list tested above. The cast value 9
    /// stands for a kind without figures of its own, which gets zeros.
    /// </summary>
    [Theory]
    [InlineData(SideBlockType.SIDE_SMALL, 9999999, 1f, 99)]
    [InlineData(SideBlockType.SIDE_NORMAL, 0, 1f, 99)]
    [InlineData(SideBlockType.SIDE_DARK, 10, 0.07f, 1)]
    [InlineData(SideBlockType.SIDE_MOONSTONE, 5, 0.2f, 1)]
    [InlineData((SideBlockType)9, 0, 0f, 0)]
    public void EachKindHasItsLevelProbabilityAndLimit(SideBlockType kind, int minLevel, float probability, int maxCount)
    {
        using var fixture = new BorderFixture();
        var data = Singleton<SideBlockData>.Instance!;

        Assert.Equal(minLevel, data.GetSideBlockMinLevelDependingOnType(kind));
        Assert.Equal(probability, data.GetProbabilityOfThisBlockBeingAddedToTheScene(kind));
        Assert.Equal(maxCount, data.GetMaxCountOfThisBlockInTheScene(kind));
    }

    [Fact]
    public void TheCountSeesEachTwoCellWallOnce()
    {
        using var fixture = new BorderFixture();
        var field = fixture.battleData.fieldObjectsArray;
        // Places one wall object in two cells, lowerRow and the one above, so lowerRow may be at
        // most 10 in a field of 12 rows.
        void Put(int column, int lowerRow, string kind)
        {
            var wall = fixture.Make("Prefabs/FieldObjects/SideBlocks/" + kind + "_prefab");
            field[column, lowerRow] = field[column, lowerRow + 1] = wall;
        }

        Put(0, 2, "SIDE_MOONSTONE");
        Put(7, 6, "SIDE_NORMAL");
        Put(7, 10, "SIDE_NORMAL");
        field[0, 1] = fixture.Make("Prefabs/FieldObjects/SideBlocks/SIDE_SMALL_prefab");
        var data = Singleton<SideBlockData>.Instance!;

        // Two ordinary walls fill four cells and count as 2. The small wall fills a single cell
        // and the count for its kind is 0.
        Assert.Equal(1, data.GetCountOfThisBlockInTheScene(SideBlockType.SIDE_MOONSTONE));
        Assert.Equal(2, data.GetCountOfThisBlockInTheScene(SideBlockType.SIDE_NORMAL));
        Assert.Equal(0, data.GetCountOfThisBlockInTheScene(SideBlockType.SIDE_SMALL));
        Assert.Equal(0, data.GetCountOfThisBlockInTheScene(SideBlockType.SIDE_DARK));
    }
}
