using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;

namespace Vaultbreaker.Game.Presentation;

/// <summary>The cached sprites of one block type for damage states 0, 1 and 2, bottom and top layer.</summary>
public sealed class BlockTextureStructure
{
    public Sprite? blockSprite0;
    public Sprite? blockSprite0Top;
    public Sprite? blockSprite1;
    public Sprite? blockSprite1Top;
    public Sprite? blockSprite2;
    public Sprite? blockSprite2Top;
    public Block.BlockType blockType;
    public string bottomTexturePath = "Textures/Battle/Blocks/";
    public string topTexturePath = "Textures/Battle/Blocks/TopSprites/";
}
