using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;

namespace Vaultbreaker.Game.Presentation;

/// <summary>The cached template of one block type; a failed load stays null and is not retried.</summary>
public sealed class BlockPrefabStructure
{
    public Template? prefab;
    public Block.BlockType blockType;
    public string blockPrefabPath = "Prefabs/FieldObjects/Blocks/";
}
