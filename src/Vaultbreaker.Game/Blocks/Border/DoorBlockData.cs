using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Game.Blocks.Border;

/// <summary>Which kinds of door a level may get.</summary>
public sealed class DoorBlockData : Component
{
    public enum DoorBlockType
    {
        DOOR_BASE_A = 0,
        DOOR_GOLD = 1,
        DOOR_DOWN = 2,
        DOOR_ENDLESS = 3,
    }

    // After a fourth failure at the current treasure dungeon its gold door gives way to an ordinary one.
    private const int TreasureFailuresBeforeOrdinaryDoor = 3;

    public List<DoorBlockType> basicDungeonDoorBlockTypes = [DoorBlockType.DOOR_BASE_A, DoorBlockType.DOOR_DOWN];

    public List<DoorBlockType> treasureDungeonDoorBlockTypes = [DoorBlockType.DOOR_GOLD];

    public List<DoorBlockType> endlessDungeonDoorBlockTypes = [DoorBlockType.DOOR_ENDLESS];

    /// <summary>The kinds of the dungeon whose minimum level is at most <paramref name="level"/>, in list order.</summary>
    public List<DoorBlockType> GetListOfAllDoorBlockTypesForThisLevelAndDungeonType(int level, DungeonType dungeonType)
    {
        if (dungeonType == DungeonType.TREASURE
            && Singleton<GameData>.Instance is { } profile
            && profile.numberOfFailsAtCurrentTreasureDungeon > TreasureFailuresBeforeOrdinaryDoor)
            return [DoorBlockType.DOOR_BASE_A];
        var kinds = dungeonType switch
        {
            DungeonType.BASIC => basicDungeonDoorBlockTypes,
            DungeonType.TREASURE => treasureDungeonDoorBlockTypes,
            DungeonType.ENDLESS => endlessDungeonDoorBlockTypes,
            _ => [],
        };
        return kinds.Where(kind => GetDoorBlockMinLevelDependingOnType(kind) <= level).ToList();
    }

    public int GetDoorBlockMinLevelDependingOnType(DoorBlockType doorBlockType) => doorBlockType == DoorBlockType.DOOR_DOWN ? 2 : 0;
}
