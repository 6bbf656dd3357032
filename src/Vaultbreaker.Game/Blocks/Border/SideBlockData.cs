using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;

namespace Vaultbreaker.Game.Blocks.Border;

/// <summary>Which kinds of side wall a level may get, how likely each is and how many of each a field may hold.</summary>
public sealed class SideBlockData : Component
{
    public enum SideBlockType
    {
        SIDE_SMALL = 0,
        SIDE_NORMAL = 1,
        SIDE_DARK = 2,
        SIDE_MOONSTONE = 3,
    }

    public List<SideBlockType> allSideBlockTypes =
        [SideBlockType.SIDE_SMALL, SideBlockType.SIDE_NORMAL, SideBlockType.SIDE_DARK, SideBlockType.SIDE_MOONSTONE];

    public List<SideBlockType> basicDungeonSideBlockTypes =
        [SideBlockType.SIDE_SMALL, SideBlockType.SIDE_NORMAL, SideBlockType.SIDE_DARK, SideBlockType.SIDE_MOONSTONE];

    public List<SideBlockType> treasureDungeonSideBlockTypes = [SideBlockType.SIDE_SMALL, SideBlockType.SIDE_NORMAL];

    public List<SideBlockType> endlessDungeonSideBlockTypes = [SideBlockType.SIDE_SMALL, SideBlockType.SIDE_NORMAL];

    private static readonly int[] WallPairLowerRows = [2, 4, 6, 8, 10];
    private static readonly int[] WallColumns = [0, 7];

    /// <summary>
    /// The kinds this level may put on its walls: a draw from a seed of the level decides each kind from its minimum
    /// level on, so every play of a level decides the same way.
    /// </summary>
    public List<SideBlockType> GetListOfAllSideBlockTypesForThisLevelAndDungeonType(int level, DungeonType dungeonType)
    {
        var random = GameRandom.Shared;
        random.InitState(level + 33);
        var kept = new List<SideBlockType>();
        foreach (var kind in ListOf(dungeonType))
        {
            if (level < GetSideBlockMinLevelDependingOnType(kind))
                continue;
            if (GetProbabilityOfThisBlockBeingAddedToTheScene(kind) >= random.value)
                kept.Add(kind);
        }

        random.InitState(Time.TickCount);
        return kept;
    }

    public int GetMaxCountOfThisBlockInTheScene(SideBlockType sideBlockType) => sideBlockType switch
    {
        SideBlockType.SIDE_SMALL or SideBlockType.SIDE_NORMAL => 99,
        SideBlockType.SIDE_DARK or SideBlockType.SIDE_MOONSTONE => 1,
        _ => 0,
    };

    /// <summary>The side walls of that kind already standing in the field (each two-cell wall counted once).</summary>
    public int GetCountOfThisBlockInTheScene(SideBlockType sideBlockType)
    {
        var field = Singleton<BattleData>.Instance!.fieldObjectsArray;
        var count = 0;
        foreach (var column in WallColumns)
        {
            foreach (var row in WallPairLowerRows)
            {
                var wall = field[column, row]?.GetComponent<SideBlock>();
                if (wall is not null && wall.sideBlockType == sideBlockType)
                    count++;
            }
        }

        return count;
    }

    public int GetSideBlockMinLevelDependingOnType(SideBlockType sideBlockType) => sideBlockType switch
    {
        SideBlockType.SIDE_SMALL => 9999999,
        SideBlockType.SIDE_NORMAL => 0,
        SideBlockType.SIDE_DARK => 10,
        SideBlockType.SIDE_MOONSTONE => 5,
        _ => 0,
    };

    public float GetProbabilityOfThisBlockBeingAddedToTheScene(SideBlockType sideBlockType) => sideBlockType switch
    {
        SideBlockType.SIDE_SMALL or SideBlockType.SIDE_NORMAL => 1f,
        SideBlockType.SIDE_DARK => 0.07f,
        SideBlockType.SIDE_MOONSTONE => 0.2f,
        _ => 0f,
    };

    private List<SideBlockType> ListOf(DungeonType dungeonType) => dungeonType switch
    {
        DungeonType.BASIC => basicDungeonSideBlockTypes,
        DungeonType.TREASURE => treasureDungeonSideBlockTypes,
        DungeonType.ENDLESS => endlessDungeonSideBlockTypes,
        _ => [],
    };
}
