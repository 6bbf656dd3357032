/*
 * Checks the health, cell, figures and visibility a new block gets, using the creator and level
 * data of a BlockField test bed. Health is worked out when the block is made, so a test that needs
 * other level, damage or ball figures initiates the level data first. A created block stays
 * inactive until a separate show call, immediate or delayed, switches it on.
 */
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Tests.Blocks;

namespace Vaultbreaker.Tests.Levels;

public sealed class BlockCreationTests : IDisposable
{
    private readonly BlockField bed = new(level: 10, damage: 10, balls: 5);

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// Ordinary types multiply the level's basic health by their own factor: level 10 gives 96, so
    /// DarkWood gets 96 * 2.5 = 240. Boss types also depend on damage and balls: Gold at level 0
    /// reaches 8 * 4.5 = 36 with damage 7 and 3 balls, but stops at 16 with damage 2.
    /// </summary>
    [Theory]
    [InlineData(Block.BlockType.StoneA, 10, 10, 5, 96)]
    [InlineData(Block.BlockType.WoodHard, 10, 10, 5, 140)]
    [InlineData(Block.BlockType.WoodHard, 10, 100, 5, 432)]
    [InlineData(Block.BlockType.FirstHitsBoss, 10, 10, 5, 102)]
    [InlineData(Block.BlockType.FirstHitsBoss, 10, 100, 5, 245)]
    [InlineData(Block.BlockType.LastHitsBoss, 10, 10, 5, 128)]
    [InlineData(Block.BlockType.LastHitsBoss, 10, 100, 5, 309)]
    [InlineData(Block.BlockType.DarkWood, 10, 1, 1, 240)]
    [InlineData(Block.BlockType.CrystalGreen, 10, 10, 5, 38)]
    [InlineData(Block.BlockType.Gold, 0, 7, 3, 36)]
    [InlineData(Block.BlockType.Gold, 0, 2, 3, 16)]
    public void HealthComesFromTheLevelTheTypeAndForBossesTheVolleyCap(Block.BlockType type, int level, int damage, int balls, int expected)
    {
        bed.Data.InitiateDataForThisLevel(level, DungeonType.BASIC, damage, balls, 10);

        var block = bed.Place(type, 2, 10);

        Assert.Equal((expected, expected), (block.maxHealth, block.currentHealth));
    }

    [Fact]
    public void ANewBlockIsPlacedHiddenInItsCellWithItsFiguresAndAHealthBar()
    {
        var blockObject = bed.Creator.CreateBlockObject(4, 10, Block.BlockType.BombA, 10, DungeonType.BASIC, 1)!;
        var block = blockObject.GetComponent<Block>()!;

        Assert.False(blockObject.activeSelf);
        Assert.Same(blockObject, bed.Data.fieldObjectsArray[4, 10]);
        Assert.Equal(new System.Numerics.Vector3(0.5f, 4.54f, 0f), blockObject.transform.position);
        Assert.Equal((Block.BlockType.BombA, 1, 2), (block.blockType, block.goldForDestroingThisBlock, block.attack));
        Assert.NotNull(block.healthBar);
        Assert.False(block.healthBar!.gameObject.activeSelf);
        // activeSelf is the object's own flag, so the attack number can be on while the block
        // itself is still hidden.
        Assert.True(block.attackNumberGroup!.activeSelf);
        Assert.False(block.attackSwordSpriteObject!.activeSelf);

        bed.Creator.ShowBlockWithoutDelay(blockObject);
        Assert.True(blockObject.activeSelf && block.healthBar.gameObject.activeSelf);
        Assert.Equal("BlockSpriteShow", block.bottomSpriteAnimation!.currentClip);
    }

    [Fact]
    public void AGreenCrystalShownAfterADelayAppearsThen()
    {
        var blockObject = bed.Creator.CreateBlockObject(4, 5, Block.BlockType.CrystalGreen, 10, DungeonType.BASIC, 1)!;

        bed.Creator.ShowBlockObjectAfterDelay(blockObject, 0.7f);
        // 0.6 s falls short of the 0.7 s delay; the further 0.15 s brings the total to 0.75 s,
        // just past it.
        bed.Host.StepSeconds(0.6f);
        Assert.False(blockObject.activeSelf);
        bed.Host.StepSeconds(0.15f);
        Assert.True(blockObject.activeSelf);
    }

    /// <summary>
    /// Stages of 0 and below give 1. Growth then slows: 1.18 per stage up to 2 (1.18 * 1.18 =
    /// 1.3924), 1.08 per stage up to 5, and 1.01 from 19 to 20.
    /// </summary>
    [Theory]
    [InlineData(0, 1.0f)]
    [InlineData(-3, 1.0f)]
    [InlineData(1, 1.18f)]
    [InlineData(2, 1.3924f)]
    [InlineData(5, 1.7540f)]
    [InlineData(10, 2.1340f)]
    [InlineData(11, 2.2193f)]
    [InlineData(19, 2.5000f)]
    [InlineData(20, 2.5250f)]
    [InlineData(50, 3.4033f)]
    [InlineData(100, 5.5965f)]
    public void TheEndlessFactorGrowsStageByStage(int stage, float expected)
    {
        Assert.Equal(expected, bed.Creator.GetEndlessHealthMultiplyer(stage), 2);
    }

    [Fact]
    public void EndlessBlocksOfStageOneHaveTheFactorAppliedAndTruncated()
    {
        bed.Data.InitiateDataForThisLevel(0, DungeonType.ENDLESS, 7, 10, 5);

        var blockObject = bed.Creator.CreateBlockObject(2, 10, Block.BlockType.StoneA, 0, DungeonType.ENDLESS, 1)!;

        // Basic health 8 at level 0 times 1.18 for stage 1 is 9.44, which is cut to 9.
        Assert.Equal(9, blockObject.GetComponent<Block>()!.maxHealth);
    }
}
