/*
 * Checks that chests end differently from other blocks: a broken one stays in its cell as an
 * opened, shielded chest, and a rare one left alone disappears after a set number of block
 * movements. Both tests drive a chest in a BlockField directly and step the host so that queued
 * work and animations can take effect.
 */
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Blocks.Types;
using static Vaultbreaker.Game.Blocks.HittableObject;

namespace Vaultbreaker.Tests.Blocks;

public sealed class ChestBlockTests : IDisposable
{
    private readonly BlockField bed = new();

    public void Dispose() => bed.Dispose();

    [Theory]
    [InlineData(Block.BlockType.ChestGold, DamageSource.DAMAGE_FROM_BALL)]
    [InlineData(Block.BlockType.ChestSilver, DamageSource.DAMAGE_FROM_LASER)]
    [InlineData(Block.BlockType.ChestRare, DamageSource.DAMAGE_FROM_EARTHQUAKE)]
    public void ABrokenChestIsOpenedInPlaceAndABombHittingItAgainOnlyShakesIt(Block.BlockType type, DamageSource breaker)
    {
        var chest = bed.Place(type, 3, 6, health: 10);
        var sprite = chest.bottomSpriteRenderer!.sprite;

        // 20 damage against 10 health must leave exactly 0, not -10, and the later bomb hit must
        // not lower it further.
        chest.TakeDamage(breaker, 20, DamageDirection.FROM_DOWN, 0f);
        bed.Host.Step(2);
        Assert.True(chest.chestWasOpened && chest.shieldIsActive);
        chest.TakeDamage(DamageSource.DAMAGE_FROM_BOMB, 20, DamageDirection.NO_DIRECTION, 0f);
        bed.Host.StepSeconds(0.2f);

        Assert.Equal(0, chest.currentHealth);
        Assert.Same(chest.gameObject, bed.Data.fieldObjectsArray[3, 6]);
        Assert.Equal("hitBig", chest.spriteHolderAnimation!.currentClip);
        Assert.Same(sprite, chest.bottomSpriteRenderer.sprite);
        Assert.Equal(0, bed.Data.currentGold);
        Assert.Empty(bed.Sounds);
    }

    [Fact]
    public void ARareChestLeftAloneFlickersTwiceAndVanishesAtItsFourthMovementPayingItsGold()
    {
        var chest = (ChestRare)bed.Place(Block.BlockType.ChestRare, 3, 6, health: 10);
        chest.goldForDestroingThisBlock = 9;
        var clips = new List<string?>();

        for (var movement = 1; movement <= 3; movement++)
        {
            // Called by hand in place of a real movement of the field. The first leaves the chest
            // without a flicker; the second and third start the two flicker clips.
            chest.BlocksMovementFinished();
            bed.Host.Step(2);
            clips.Add(chest.bottomSpriteAnimation!.currentClip);
            Assert.Same(chest.gameObject, bed.Data.fieldObjectsArray[3, 6]);
        }

        chest.BlocksMovementFinished();
        // The cell is free at once, while the gold and the object's removal are checked only after
        // a short wait.
        Assert.Null(bed.Data.fieldObjectsArray[3, 6]);
        bed.Host.StepSeconds(0.06f);

        Assert.DoesNotContain("Flicker", clips[0] ?? "");
        Assert.Equal(["BlockSpriteFlicker1", "BlockSpriteFlicker2"], clips.Skip(1));
        Assert.Equal(4, chest.rareChestState);
        Assert.Equal(9, bed.Data.currentGold);
        Assert.False(chest.gameObject.Exists);
    }
}
