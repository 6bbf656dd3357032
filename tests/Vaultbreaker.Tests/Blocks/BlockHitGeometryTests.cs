/*
 * Checks the decisions a block makes about a hit: the side it came through, the damage stage its
 * sprite shows and the clip that plays. The side and stage tests put a bare Block on a new
 * GameObject, with no battle or registered content, and set the fields they need themselves. The
 * clip test calls a static method, and the last test pins the boss list and two enum numbers. Each
 * test runs on its own headless host, disposed afterwards.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;
using static Vaultbreaker.Game.Blocks.HittableObject;

namespace Vaultbreaker.Tests.Blocks;

public sealed class BlockHitGeometryTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The longer axis of the offset picks the side and its sign picks which one: (0.5, -0.2) is a
    /// hit from the right. Equal lengths, as at (0.5, 0.5) or (-0.25, 0.25), must give no side.
    /// </summary>
    [Theory]
    [InlineData(-0.5f, 0.1f, DamageDirection.FROM_LEFT)]
    [InlineData(0.5f, -0.2f, DamageDirection.FROM_RIGHT)]
    [InlineData(0.1f, 0.5f, DamageDirection.FROM_UP)]
    [InlineData(-0.2f, -0.5f, DamageDirection.FROM_DOWN)]
    [InlineData(0.5f, 0.5f, DamageDirection.NO_DIRECTION)]
    [InlineData(-0.25f, 0.25f, DamageDirection.NO_DIRECTION)]
    public void HitSideComesFromTheOffsetToTheBlockCentre(float dx, float dy, DamageDirection expected)
    {
        var block = new GameObject("block").AddComponent<Block>();
        block.transform.position = new Vector3(-0.5f, 1.54f, 0f);

        var side = block.GetDamageDirectionFromHitPosition(new Vector3(-0.5f + dx, 1.54f + dy, 0f));

        Assert.Equal(expected, side);
    }

    /// <summary>
    /// The stage depends on health as a share of the maximum, with the first boundary just under
    /// 80%: 344 of 432 (79.6%) is still stage 0, while 343 (79.4%) is stage 1. Chests stay at stage
    /// 0 even with 1 of 10 left.
    /// </summary>
    [Theory]
    [InlineData(Block.BlockType.StoneA, 10, 10, 0)]
    [InlineData(Block.BlockType.StoneA, 10, 8, 0)]
    [InlineData(Block.BlockType.StoneA, 10, 7, 1)]
    [InlineData(Block.BlockType.StoneA, 10, 4, 1)]
    [InlineData(Block.BlockType.StoneA, 10, 3, 2)]
    [InlineData(Block.BlockType.WoodHard, 432, 343, 1)]
    [InlineData(Block.BlockType.WoodHard, 432, 344, 0)]
    [InlineData(Block.BlockType.WoodHard, 432, 172, 2)]
    [InlineData(Block.BlockType.ChestGold, 10, 1, 0)]
    [InlineData(Block.BlockType.ChestRare, 10, 5, 0)]
    public void DamageSpritesFollowTheHealthLeft(Block.BlockType type, int maxHealth, int health, int expectedStage)
    {
        var block = new GameObject("block").AddComponent<Block>();
        block.blockType = type;
        block.maxHealth = maxHealth;
        block.currentHealth = health;

        Assert.Equal(expectedStage, block.GetDamageStage());
    }

    /// <summary>
    /// A bomb adds "Hard" to a sided clip only; without a side the clip is "hitBig" for a ball and
    /// a bomb alike, and NO_ANIMATION gives null.
    /// </summary>
    [Theory]
    [InlineData(DamageDirection.NO_ANIMATION, DamageSource.DAMAGE_FROM_BOMB, null)]
    [InlineData(DamageDirection.NO_DIRECTION, DamageSource.DAMAGE_FROM_BOMB, "hitBig")]
    [InlineData(DamageDirection.NO_DIRECTION, DamageSource.DAMAGE_FROM_BALL, "hitBig")]
    [InlineData(DamageDirection.FROM_LEFT, DamageSource.DAMAGE_FROM_BOMB, "hitFromLeftHard")]
    [InlineData(DamageDirection.FROM_RIGHT, DamageSource.DAMAGE_FROM_LASER, "hitFromRight")]
    [InlineData(DamageDirection.FROM_UP, DamageSource.DAMAGE_FROM_BOMB, "hitFromTopHard")]
    [InlineData(DamageDirection.FROM_DOWN, DamageSource.HEALING_FROM_BALL_HITS, "hitFromBottom")]
    public void HitAnimationDependsOnSideAndOnBombs(DamageDirection side, DamageSource source, string? expected)
    {
        Assert.Equal(expected, Block.HitClipName(side, source == DamageSource.DAMAGE_FROM_BOMB));
    }

    [Fact]
    public void BossTypesAreTheEightListedInOrder()
    {
        Assert.Equal(
            [Block.BlockType.StoneHard, Block.BlockType.WoodHard, Block.BlockType.Skeleton, Block.BlockType.GreenGeneratorBoss,
                Block.BlockType.HealingBoss, Block.BlockType.LastHitsBoss, Block.BlockType.FirstHitsBoss, Block.BlockType.Gold],
            Block.listOfBossBlockTypes);
        // Inserting an enum member before these two would shift their numbers and fail here.
        Assert.Equal(39, (int)Block.BlockType.GoldOre);
        Assert.Equal(21, (int)Block.BlockType.NULL);
    }
}
