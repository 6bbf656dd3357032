/*
 * Maps a block type to the colour of its destruction particles through one switch over fixed
 * colours, so related types share a shade and nothing is stored or changed at run time.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;
using static Vaultbreaker.Game.Blocks.Block.BlockType;

namespace Vaultbreaker.Game.Content.Blocks;

/// <summary>The colour of each block type's destruction particles, matching the material its sprites show.</summary>
public static class BlockLooks
{
    private static readonly Color Stone = Color.FromBytes(0x9A, 0x9E, 0xA6);
    private static readonly Color Wood = Color.FromBytes(0x8E, 0x5B, 0x2E);
    /// <summary>
    /// The longer names here, in GoldColor and in MoonstoneColor keep the fields apart from the
    /// block types imported by the static using; a field named plain Gold would hide BlockType.Gold
    /// and the switch below would no longer compile.
    /// </summary>
    private static readonly Color DarkWoodColor = Color.FromBytes(0x4A, 0x30, 0x3A);
    private static readonly Color GoldColor = Color.FromBytes(0xE8, 0xB9, 0x23);
    private static readonly Color CrystalColor = Color.FromBytes(0x4F, 0xD6, 0xE8);
    private static readonly Color Violet = Color.FromBytes(0x6E, 0x3F, 0xA6);
    private static readonly Color BombColor = Color.FromBytes(0xD2, 0x3A, 0x2E);
    private static readonly Color Heal = Color.FromBytes(0x4C, 0xC3, 0x6B);
    private static readonly Color Steel = Color.FromBytes(0xC9, 0xD1, 0xDB);
    private static readonly Color Brick = Color.FromBytes(0xA8, 0x4A, 0x32);
    private static readonly Color Bone = Color.FromBytes(0xE6, 0xDC, 0xC2);
    private static readonly Color MoonstoneColor = Color.FromBytes(0xA9, 0xB8, 0xE8);

    /// <summary>
    /// Types not listed fall through to Stone, so a newly added block type gets grey particles
    /// without any error until it is given an arm here. For example, GoldOre gives GoldColor and
    /// ChestGold gives Wood.
    /// </summary>
    public static Color ParticleColor(Block.BlockType type) => type switch
    {
        BombA => BombColor,
        BombHealing or CrystalGreen or GreenGenerator or GreenGeneratorBoss or Healing or HealingBoss or StoneWithGrass => Heal,
        ChestGold or ChestSilver or ChestRare or WoodA or WoodHard => Wood,
        CrystalA => CrystalColor,
        DarkA => Violet,
        DarkWood => DarkWoodColor,
        Gold or GoldOre => GoldColor,
        LaserEvil or LaserHealing or LaserHorisontal or LaserVertical => Steel,
        Moonstone => MoonstoneColor,
        RedBrick => Brick,
        Skeleton => Bone,
        _ => Stone,
    };
}
