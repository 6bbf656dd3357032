/*
 * Holds a table of block types with the class, hit sound and destruction sound expected of each,
 * and tests the game against it. One test makes sure the table matches the enum, and the other
 * runs once per row on a block placed in a fresh BlockField. The field records the name of each
 * sound requested after its creation, so the sounds are compared as lists of names and nothing has
 * to be played.
 */
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Blocks.Types;
using Vaultbreaker.Game.Content.Blocks;
using static Vaultbreaker.Game.Blocks.Block;

namespace Vaultbreaker.Tests.Blocks;

public sealed class BlockTypeClassAndSoundTests : IDisposable
{
    /// <summary>
    /// These constants are the operation names that the sound service reports, so they must match
    /// its spelling exactly. Names missing here are written out in the table rows that use them.
    /// </summary>
    private const string Impact = "PlayBaseImpact";
    private const string Stone = "PlayStoneHit";
    private const string Wood = "PlayWoodHit";
    private const string Death = "PlayBlockDeath";
    private const string Explosion = "PlayBombExplosion";

    /// <summary>
    /// xUnit makes a new instance for each row, so the list of sounds starts empty every time.
    /// </summary>
    private readonly BlockField bed = new();

    public void Dispose() => bed.Dispose();

    // Every type, the class its template carries, its hit sound and the sound of its destruction by a ball (none for a
    // chest, which is only opened).
    public static TheoryData<BlockType, Type, string, string?> Types => new()
    {
        { BlockType.BombA, typeof(BombBlock), Wood, Explosion },
        { BlockType.BombHealing, typeof(BombHealingBlock), Impact, Explosion },
        { BlockType.ChestGold, typeof(ChestGold), Wood, null },
        { BlockType.ChestSilver, typeof(ChestSilver), Wood, null },
        { BlockType.ChestRare, typeof(ChestRare), Wood, null },
        { BlockType.CrystalA, typeof(CrystalBlock), "PlayGlassHit", "PlayCrystalBlockDeath" },
        { BlockType.CrystalGreen, typeof(CrystalBlock), "PlayGlassHit", "PlayCrystalBlockDeath" },
        { BlockType.DarkA, typeof(DarkBlock), Impact, Death },
        { BlockType.DarkWood, typeof(WoodBlock), Wood, Death },
        { BlockType.Gold, typeof(GoldBlock), "PlayGoldHit", Death },
        { BlockType.GreenGenerator, typeof(GreenBlock), Impact, Death },
        { BlockType.Healing, typeof(HealingBlock), Impact, Death },
        { BlockType.LaserEvil, typeof(LaserEvilBlock), Impact, Death },
        { BlockType.LaserHealing, typeof(LaserHealing), "PlayHealingLaserSound", Death },
        { BlockType.LaserHorisontal, typeof(LaserHorisontal), "PlaylaserSound", Death },
        { BlockType.LaserVertical, typeof(LaserVertical), "PlaylaserSound", Death },
        { BlockType.Moonstone, typeof(MoonstoneBlock), Stone, Death },
        { BlockType.RedBrick, typeof(RedBrick), Stone, Death },
        { BlockType.StoneA, typeof(StoneBlock), Stone, Death },
        { BlockType.WoodA, typeof(WoodBlock), Wood, Death },
        { BlockType.TorchA, typeof(TorchBlock), Stone, Death },
        { BlockType.NULL, typeof(Block), Impact, Death },
        { BlockType.Directional_AAA, typeof(DirectionalBlock), Impact, Death },
        { BlockType.Directional_ABA, typeof(DirectionalBlock), Impact, Death },
        { BlockType.Directional_AAB, typeof(DirectionalBlock), Impact, Death },
        { BlockType.Directional_BAA, typeof(DirectionalBlock), Impact, Death },
        { BlockType.Directional_BAB, typeof(DirectionalBlock), Impact, Death },
        { BlockType.Directional_ABB, typeof(DirectionalBlock), Impact, Death },
        { BlockType.Directional_BBA, typeof(DirectionalBlock), Impact, Death },
        { BlockType.FirstHits, typeof(FirstHits), Impact, Death },
        { BlockType.LastHits, typeof(LastHits), Impact, Death },
        { BlockType.StoneWithGrass, typeof(StoneWithGrass), Stone, Death },
        { BlockType.StoneHard, typeof(StoneBlock), Stone, Death },
        { BlockType.WoodHard, typeof(WoodBlock), Wood, Death },
        { BlockType.Skeleton, typeof(Skeleton), Impact, Death },
        { BlockType.GreenGeneratorBoss, typeof(GreenBlock), Impact, Death },
        { BlockType.HealingBoss, typeof(HealingBoss), Impact, Death },
        { BlockType.LastHitsBoss, typeof(LastHits), Impact, Death },
        { BlockType.FirstHitsBoss, typeof(FirstHits), Impact, Death },
        { BlockType.GoldOre, typeof(GoldBlock), "PlayGoldHit", Death },
    };

    /// <summary>
    /// The comparison is by order as well as content. Enum.GetValues returns the values in
    /// ascending numeric order, so a new type needs its row at the matching place, not simply at
    /// the end; a missing or doubled row fails too.
    /// </summary>
    [Fact]
    public void TheTableNamesEveryType() =>
        Assert.Equal(Enum.GetValues<BlockType>(), Types.Select(row => (BlockType)row[0]));

    /// <summary>
    /// Covers both the mapping from type to class and the block that is really built from the
    /// template, since the two could drift apart.
    /// </summary>
    [Theory]
    [MemberData(nameof(Types))]
    public void EachTypeCarriesItsClassAndPlaysItsSounds(BlockType type, Type behaviour, string hitSound, string? destroySound)
    {
        // The cell lies inside the field, away from the side columns 0 and 7.
        var block = bed.Place(type, 3, 6, health: 1000);

        Assert.Equal(behaviour, BlockContent.BehaviourClass(type));
        // GetType compares the exact class, so a block that merely derives from the expected one
        // fails. For NULL the plain Block itself is expected.
        Assert.Equal(behaviour, block.GetType());
        block.PlayHitSound();
        // The list must hold exactly this one name, which also shows that placing the block made
        // no sound.
        Assert.Equal([hitSound], bed.Sounds);

        // Without this the hit sound would still be in the list when the destruction sound is
        // compared.
        bed.Sounds.Clear();
        // Destroys the block at once, whatever health it has left, so no series of hits adds
        // sounds of its own.
        block.DestroyFromBall(HittableObject.DamageDirection.NO_DIRECTION, false);
        // A null in the table means silence, not an unchecked case: for ChestGold the list must
        // stay empty, while BombA must give just PlayBombExplosion, without the common death
        // sound.
        Assert.Equal(destroySound is null ? [] : [destroySound], bed.Sounds);
    }
}
