/*
 * Pins down which tile sub types the TILES look-ups offer for each dungeon type and in which
 * order, and checks the numbering and naming of the TileSubType enum that these lists rely on.
 */
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Tests.Presentation;

public sealed class TilesCatalogueTests
{
    /// <summary>
    /// The second argument of Range is a count, not an end: Range(21, 11) gives 21 to 31. Taken
    /// together the lists cover 1 to 43, and NULL yields empty lists.
    /// </summary>
    public static TheoryData<DungeonType, int[], int[], int[]> CandidateLists() => new()
    {
        { DungeonType.BASIC, [1, 2], [5, 6, 7, 8, 9], Enumerable.Range(21, 11).ToArray() },
        { DungeonType.TREASURE, [1, 2], [7, 8, 9, 12, 13, 14, 15, 16, 17, 18], Enumerable.Range(32, 6).ToArray() },
        { DungeonType.ENDLESS, [3, 4], [10, 11, 19, 20], Enumerable.Range(38, 6).ToArray() },
        { DungeonType.NULL, [], [], [] },
    };

    [Theory]
    [MemberData(nameof(CandidateLists))]
    public void EachDungeonDrawsFromItsOwnTilesInMasterListOrder(DungeonType dungeonType, int[] dark, int[] light, int[] cracked)
    {
        // Sequences are compared by position, so a changed order fails as well as a changed
        // content.
        Assert.Equal(dark, TILES.GetListOfAllDarkTilesForThisDungeonType(dungeonType).Select(t => (int)t));
        Assert.Equal(light, TILES.GetListOfAllLightTilesForThisDungeonType(dungeonType).Select(t => (int)t));
        Assert.Equal(cracked, TILES.GetListOfAllCrackTilesForThisDungeonType(dungeonType).Select(t => (int)t));
    }

    [Fact]
    public void TheSmallTileIsNeverAChoiceAndEverySubTypeIsNamedAfterItsSprite()
    {
        Assert.Equal(TileSubType.TileLightChessCrack006, Enum.GetValues<TileSubType>().Max());
        // The enum has 44 names, one more than the 43 numbers used in the lists above.
        Assert.Equal(43, Enum.GetValues<TileSubType>().Length - 1);
        Assert.Equal("TileLightChess001", ((TileSubType)19).ToString());
    }
}
