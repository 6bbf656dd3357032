using Vaultbreaker.Game.Blocks;

namespace Vaultbreaker.Game.Battle;

/// <summary>One block set aside when the field is lifted up, rebuilt when its row comes back.</summary>
public sealed class StoredBlockData
{
    public Block.BlockType blockType;
    public int currentHealth;
    public int maxHealth;
    public int attackValue;
    public int goldValue;
}
