using System.Globalization;
using System.Text;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Tests.Battle;
using static Vaultbreaker.Game.Blocks.HittableObject;

namespace Vaultbreaker.Tests.Blocks;

/// <summary>A block broken in a battle comes back for a later row; it must look and stand as a freshly built one.</summary>
public sealed class ReusedBlockTests
{
    [Theory]
    [InlineData(Block.BlockType.StoneA)]
    [InlineData(Block.BlockType.WoodA)]
    [InlineData(Block.BlockType.BombA)]
    [InlineData(Block.BlockType.LaserHorisontal)]
    [InlineData(Block.BlockType.Skeleton)]
    [InlineData(Block.BlockType.CrystalA)]
    public void ABlockBrokenAndPlacedAgainIsAsAFreshBlockOfItsType(Block.BlockType type)
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 0);
        BattleTestBed.RemoveAllBlocks();
        var broken = BattleTestBed.PlaceBlock(type, 2, 3, health: 40);
        var witness = BattleTestBed.PlaceBlock(type, 5, 3, health: 40);
        // Hurt it (cracks, a lower number, a hit clip, the attack shown low in the field), then break it.
        broken.TakeDamage(DamageSource.DAMAGE_FROM_BALL, 30, DamageDirection.FROM_DOWN, 0f);
        broken.ShowAttackIfBlockIsLow();
        bed.Host.StepSeconds(0.3f);
        broken.TakeDamage(DamageSource.DAMAGE_FROM_BALL, 50, DamageDirection.FROM_LEFT, 0f);
        bed.Host.StepSeconds(4f);
        Assert.False(broken.gameObject.Exists);

        var again = BattleTestBed.PlaceBlock(type, 2, 3, health: 40);
        bed.Host.StepSeconds(1f);

        // The oldest spare comes back first: the broken block, or one of the level's own taken away at the start.
        Assert.True(again.gameObject.life > 0, "the block was built anew");
        Assert.Equal(Describe(witness), Describe(again));
    }

    // Everything of the tree but the root's own place: names, shown flags, placement, pictures, texts and clips.
    private static string Describe(Block block)
    {
        var text = new StringBuilder();
        text.Append(CultureInfo.InvariantCulture, $"{block.blockType} {block.currentHealth}/{block.maxHealth} attack {block.attack} gold {block.goldForDestroingThisBlock} ");
        text.Append(CultureInfo.InvariantCulture, $"destroy {block.willDestroy} row {block.row}\n");
        Describe(block.gameObject, "", text);
        return text.ToString();
    }

    private static void Describe(GameObject obj, string path, StringBuilder text)
    {
        var t = obj.transform;
        text.Append(CultureInfo.InvariantCulture, $"{path}/{obj.name} shown {obj.activeSelf}");
        if (path.Length > 0)
            text.Append(CultureInfo.InvariantCulture, $" at {t.localPosition:F3}");
        text.Append(CultureInfo.InvariantCulture, $" scale {t.localScale:F3} turn {t.localRotation:F1}\n");
        foreach (var component in obj.GetComponents<Component>())
        {
            text.Append("  ").Append(component.GetType().Name).Append(component.enabled ? "" : " off");
            switch (component)
            {
                case SpriteRenderer sprite:
                    text.Append(CultureInfo.InvariantCulture, $" {sprite.sprite?.path} {sprite.color} {sprite.sortingOrder}");
                    break;
                case TextMesh mesh:
                    text.Append(CultureInfo.InvariantCulture, $" '{mesh.text}' {mesh.color} {mesh.sortingOrder} {mesh.fontSize}");
                    break;
                case LegacyAnimation clip:
                    text.Append(CultureInfo.InvariantCulture, $" {clip.isPlaying}");
                    break;
                case Animator animator:
                    text.Append(' ').Append(animator.currentStateName);
                    break;
            }
            text.Append('\n');
        }
        foreach (var child in t.childList)
            Describe(child.gameObject, path + "/" + obj.name, text);
    }
}
