/*
 * Pins down which top and door kinds may appear at a given level in each dungeon. The tests ask
 * the data singletons for their lists and compare them as comma-joined names, so the order of the
 * kinds counts too. A host has to be open while the singletons are used.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks.Border;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Tests.Battle;
using static Vaultbreaker.Game.Blocks.Border.DoorBlockData;
using static Vaultbreaker.Game.Blocks.Border.TopBlockData;

namespace Vaultbreaker.Tests.Border;

public sealed class BorderKindListTests
{
    /// <summary>
    /// The minimum level is inclusive: TOP_SHIELD, whose minimum is 5, is missing at level 4 and
    /// present at 5. The NULL dungeon gives an empty list even at level 40.
    /// </summary>
    [Theory]
    [InlineData(DungeonType.BASIC, 0, "NORMAL_A")]
    [InlineData(DungeonType.BASIC, 4, "NORMAL_A")]
    [InlineData(DungeonType.BASIC, 5, "NORMAL_A,TOP_SHIELD")]
    [InlineData(DungeonType.TREASURE, 0, "TOP_TREASURE,TOP_TREASURE_GOLD")]
    [InlineData(DungeonType.ENDLESS, 40, "TOP_ENDLESS")]
    [InlineData(DungeonType.NULL, 40, "")]
    public void TopBlockKindsOpenWithTheirMinimumLevel(DungeonType dungeon, int level, string expected)
    {
        using var host = new HeadlessHost();
        var kinds = Singleton<TopBlockData>.Instance!.GetListOfAllTopBlockTypesForThisLevelAndDungeonType(level, dungeon);

        Assert.Equal(expected, string.Join(",", kinds));
    }

    /// <summary>
    /// Three failures still give the gold door; the fourth replaces it with DOOR_BASE_A. Nine
    /// failures change nothing in the basic and endless dungeons.
    /// </summary>
    [Theory]
    [InlineData(DungeonType.BASIC, 1, 0, "DOOR_BASE_A")]
    [InlineData(DungeonType.BASIC, 2, 0, "DOOR_BASE_A,DOOR_DOWN")]
    [InlineData(DungeonType.TREASURE, 0, 3, "DOOR_GOLD")]
    [InlineData(DungeonType.TREASURE, 0, 4, "DOOR_BASE_A")]
    [InlineData(DungeonType.BASIC, 7, 9, "DOOR_BASE_A,DOOR_DOWN")]
    [InlineData(DungeonType.ENDLESS, 0, 9, "DOOR_ENDLESS")]
    public void DoorKindsOpenWithTheirMinimumLevelAndTheGoldDoorYieldsAfterAFourthFailure(DungeonType dungeon, int level, int treasureFailures, string expected)
    {
        using var host = BattleTestBed.HostWithServices();
        // Must be set before the list is asked for, because the treasure dungeon's door depends on
        // this count.
        Singleton<GameData>.Instance!.numberOfFailsAtCurrentTreasureDungeon = treasureFailures;

        var kinds = Singleton<DoorBlockData>.Instance!.GetListOfAllDoorBlockTypesForThisLevelAndDungeonType(level, dungeon);

        Assert.Equal(expected, string.Join(",", kinds));
    }

    [Fact]
    public void MinimumLevelsOfTheLimitedKinds()
    {
        using var host = new HeadlessHost();
        Assert.Equal(5, Singleton<TopBlockData>.Instance!.GetTopBlockMinLevelDependingOnType(TopBlockType.TOP_SHIELD));
        Assert.Equal(0, Singleton<TopBlockData>.Instance!.GetTopBlockMinLevelDependingOnType(TopBlockType.TOP_TREASURE_GOLD));
        Assert.Equal(2, Singleton<DoorBlockData>.Instance!.GetDoorBlockMinLevelDependingOnType(DoorBlockType.DOOR_DOWN));
        Assert.Equal(0, Singleton<DoorBlockData>.Instance!.GetDoorBlockMinLevelDependingOnType(DoorBlockType.DOOR_GOLD));
    }
}
