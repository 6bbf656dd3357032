using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;

namespace Vaultbreaker.Game.Presentation;

public sealed partial class Graphics
{
    private static readonly Color ChestGold = new(1f, 0.81960785f, 0.043137256f, 1f);

    public void BlockAlphaHideOnDestrucion(AnimationInstruction instruction)
    {
        var block = BlockOf(instruction);
        if (block is null)
            return;
        PlayOnBothSpriteLayers(block, "BlockSpriteDestroy");
        if (block.healthBar is not null)
            block.healthBar.enabled = false;
        var shadow = block.shadowObject?.GetComponent<SpriteRenderer>();
        if (shadow is not null)
            shadow.enabled = false;
    }

    public void ChangeChestDamagePanelToGold(AnimationInstruction instruction)
    {
        var block = BlockOf(instruction);
        if (block is null)
            return;
        var bar = block.healthBar;
        var barSprite = bar?.barTopSpriteHolder?.GetComponent<SpriteRenderer>();
        if (barSprite is not null)
            barSprite.color = ChestGold;
        if (bar?.barTransform is not null)
            bar.barTransform.localScale = new Vector3(0.6f, 0.06f, 1f);
        StopBothSpriteLayers(block);
    }

    public void DestroyBlock(AnimationInstruction instruction)
    {
        var block = BlockOf(instruction);
        if (block is not null)
            PlayOnBothSpriteLayers(block, "BlockSpriteDestroy");
    }

    public void ShowBlockFlicker(AnimationInstruction instruction)
    {
        var block = BlockOf(instruction);
        if (block is null || instruction.number is not (1 or 2))
            return;
        PlayOnBothSpriteLayers(block, instruction.number == 1 ? "BlockSpriteFlicker1" : "BlockSpriteFlicker2");
    }

    private static Block? BlockOf(AnimationInstruction instruction) =>
        instruction.object1 is { Exists: true } target ? target.GetComponent<Block>() : null;

    private static void PlayOnBothSpriteLayers(Block block, string clip)
    {
        StopBothSpriteLayers(block);
        block.topSpriteAnimation?.Play(clip);
        block.bottomSpriteAnimation?.Play(clip);
    }

    private static void StopBothSpriteLayers(Block block)
    {
        block.topSpriteAnimation?.Stop();
        block.bottomSpriteAnimation?.Stop();
    }
}
