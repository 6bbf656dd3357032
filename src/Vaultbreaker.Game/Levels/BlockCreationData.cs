using Vaultbreaker.Game.Blocks;

namespace Vaultbreaker.Game.Levels;

/// <summary>The creation figures of one block type: chance weight, health factor, gold and attack.</summary>
public sealed class BlockCreationData
{
    // Rarity, health multiplier, gold, attack and maximum quantity, indexed by the type's number.
    private static readonly (float rarity, float health, int gold, int attack, int maxQuantity)[] Table =
    [
        (25f, 1.0f, 1, 2, 54), // BombA
        (55f, 1.1f, 1, 1, 54), // BombHealing
        (10f, 1.0f, 4, 1, 54), // ChestGold
        (10f, 1.0f, 3, 1, 54), // ChestSilver
        (10f, 1.0f, 5, 1, 54), // ChestRare
        (100f, 0.5f, 1, 3, 54), // CrystalA
        (100f, 0.4f, 0, 1, 54), // CrystalGreen
        (10f, 0.9f, 2, 1, 54), // DarkA
        (15f, 2.5f, 1, 1, 3), // DarkWood
        (100f, 4.5f, 5, 30, 54), // Gold
        (70f, 1.0f, 1, 1, 54), // GreenGenerator
        (100f, 1.0f, 1, -1, 54), // Healing
        (9f, 0.9f, 1, 0, 2), // LaserEvil
        (100f, 1.0f, 1, 1, 54), // LaserHealing
        (100f, 1.1f, 1, 1, 54), // LaserHorisontal
        (100f, 1.0f, 1, 1, 54), // LaserVertical
        (20f, 0.9f, 2, 1, 54), // Moonstone
        (100f, 0.5f, 1, 1, 54), // RedBrick
        (100f, 1.0f, 1, 1, 54), // StoneA
        (100f, 1.0f, 1, 1, 54), // WoodA
        (70f, 1.0f, 1, 1, 54), // TorchA
        (100f, 1.0f, 1, 0, 54), // NULL
        (10f, 1.0f, 1, 1, 54), // Directional_AAA
        (10f, 1.0f, 1, 1, 54), // Directional_ABA
        (10f, 1.0f, 1, 1, 54), // Directional_AAB
        (10f, 1.0f, 1, 1, 54), // Directional_BAA
        (10f, 1.0f, 1, 1, 54), // Directional_BAB
        (10f, 1.0f, 1, 1, 54), // Directional_ABB
        (10f, 1.0f, 1, 1, 54), // Directional_BBA
        (70f, 0.5f, 1, 1, 54), // FirstHits
        (80f, 1.25f, 1, 1, 54), // LastHits
        (100f, 1.0f, 0, 1, 54), // StoneWithGrass
        (100f, 4.5f, 3, 30, 54), // StoneHard
        (100f, 4.5f, 3, 30, 54), // WoodHard
        (100f, 3.5f, 3, 30, 54), // Skeleton
        (100f, 3.5f, 3, 30, 54), // GreenGeneratorBoss
        (100f, 3.5f, 3, 30, 54), // HealingBoss
        (100f, 3.5f, 3, 30, 54), // LastHitsBoss
        (100f, 3.5f, 3, 30, 54), // FirstHitsBoss
        (100f, 1.0f, 3, 1, 54), // GoldOre
    ];

    public float rarity;
    public float healthMultiplier;
    public int minQuantityOnTheMap;
    public int maxQuantityOnTheMap;
    public int firstLevelToAppear;
    public int lastLevelToAppear;
    public int goldForDestroingThisBlock;
    public int blockAttack;

    public BlockCreationData(Block.BlockType blockType)
    {
        var index = (int)blockType;
        var row = index >= 0 && index < Table.Length ? Table[index] : (rarity: 100f, health: 1f, gold: 1, attack: 0, maxQuantity: 54);
        FillData(row.rarity, row.health, 0, row.maxQuantity, 0, 99999, row.gold, row.attack);
    }

    public void FillData(float rarity, float healthMultiplier, int minQuantityOnTheMap, int maxQuantityOnTheMap,
        int firstLevelToAppear, int lastLevelToAppear, int goldForDestroingThisBlock, int blockAttackValue)
    {
        this.rarity = rarity;
        this.healthMultiplier = healthMultiplier;
        this.minQuantityOnTheMap = minQuantityOnTheMap;
        this.maxQuantityOnTheMap = maxQuantityOnTheMap;
        this.firstLevelToAppear = firstLevelToAppear;
        this.lastLevelToAppear = lastLevelToAppear;
        this.goldForDestroingThisBlock = goldForDestroingThisBlock;
        this.blockAttack = blockAttackValue;
    }
}
