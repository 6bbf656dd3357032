using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;

namespace Vaultbreaker.Game.Levels;

/// <summary>One entry of the level catalogue: the block types a closed range of levels of one dungeon may use.</summary>
public sealed class BlockSet
{
    public readonly int minLevel;
    public readonly int maxLevel;
    public readonly DungeonType dungeonType;
    public readonly IReadOnlyList<Block.BlockType> listOfBlocksOnThisLevel;

    public BlockSet(int minLevel, int maxLevel, DungeonType dungeonType, IReadOnlyList<Block.BlockType> listOfBlocksOnThisLevel)
    {
        this.minLevel = minLevel;
        this.maxLevel = maxLevel;
        this.dungeonType = dungeonType;
        this.listOfBlocksOnThisLevel = listOfBlocksOnThisLevel;
    }
}
