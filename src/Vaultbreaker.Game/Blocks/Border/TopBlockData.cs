/*
 * Picks the list of top block kinds that belongs to the dungeon type and keeps those whose minimum
 * level has been reached. Nothing is drawn at random, so the same level, dungeon type and lists
 * give the same result.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;

namespace Vaultbreaker.Game.Blocks.Border;

/// <summary>Which kinds of top block a level may get.</summary>
public sealed class TopBlockData : Component
{
    public enum TopBlockType
    {
        NORMAL_A = 0,
        TOP_SHIELD = 1,
        TOP_TREASURE = 2,
        TOP_TREASURE_GOLD = 3,
        TOP_ENDLESS = 4,
    }

    public List<TopBlockType> basicDungeonTopBlockTypes = [TopBlockType.NORMAL_A, TopBlockType.TOP_SHIELD];

    public List<TopBlockType> treasureDungeonTopBlockTypes = [TopBlockType.TOP_TREASURE, TopBlockType.TOP_TREASURE_GOLD];

    public List<TopBlockType> endlessDungeonTopBlockTypes = [TopBlockType.TOP_ENDLESS];

    /// <summary>The kinds of the dungeon whose minimum level is at most <paramref name="level"/>, in list order.</summary>
    public List<TopBlockType> GetListOfAllTopBlockTypesForThisLevelAndDungeonType(int level, DungeonType dungeonType)
    {
        // A dungeon type without a list of its own gives an empty result, so callers must be ready
        // for no kinds at all.
        var kinds = dungeonType switch
        {
            DungeonType.BASIC => basicDungeonTopBlockTypes,
            DungeonType.TREASURE => treasureDungeonTopBlockTypes,
            DungeonType.ENDLESS => endlessDungeonTopBlockTypes,
            _ => [],
        };
        // In a basic dungeon, level 4 gives only NORMAL_A and level 5 adds TOP_SHIELD. ToList
        // builds a new list, so changing the result leaves the dungeon's own list as it was.
        return kinds.Where(kind => GetTopBlockMinLevelDependingOnType(kind) <= level).ToList();
    }

    public int GetTopBlockMinLevelDependingOnType(TopBlockType topBlockType) => topBlockType == TopBlockType.TOP_SHIELD ? 5 : 0;
}
