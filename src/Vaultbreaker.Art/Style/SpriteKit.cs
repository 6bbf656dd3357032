using SkiaSharp;
using Vaultbreaker.Art.Sprites;

namespace Vaultbreaker.Art.Style;

/// <summary>Whole sprites in the house style, so most recipes are a single call: <c>book.Add(path, s => SpriteKit.Ball(s, Palette.Steel))</c>.</summary>
public static class SpriteKit
{
    /// <summary>A block of a material: bevelled, grained, cracked by damage stage (0 whole, 1 cracked, 2 broken).</summary>
    public static void MaterialBlock(SpriteCanvas sprite, SKColor color, int damageStage)
    {
        var rect = sprite.Inset(0.03f);
        var radius = sprite.Unit * 0.12f;
        Shapes.BevelBlock(sprite.Canvas, rect, color, radius, sprite.Unit * 0.08f);
        Effects.Noise(sprite.Canvas, rect, radius, sprite.Seed, 0.35f);
        sprite.Canvas.Save();
        sprite.Canvas.ClipRoundRect(new SKRoundRect(rect, radius, radius), antialias: true);
        Effects.Cracks(sprite.Canvas, rect, sprite.Random, damageStage);
        sprite.Canvas.Restore();
    }

    /// <summary>A ball filling the sprite, with an optional halo for burning or golden balls.</summary>
    public static void Ball(SpriteCanvas sprite, SKColor color, SKColor? glow = null)
    {
        var center = new SKPoint(sprite.Bounds.MidX, sprite.Bounds.MidY);
        if (glow is { } halo)
        {
            Effects.Glow(sprite.Canvas, center, sprite.Unit * 0.5f, halo);
        }
        Shapes.Ball(sprite.Canvas, center, sprite.Unit * (glow is null ? 0.46f : 0.34f), color);
    }

    public static void Panel(SpriteCanvas sprite) =>
        Shapes.Panel(sprite.Canvas, sprite.Inset(0.01f), Palette.PanelFill, Palette.PanelBorder, sprite.Unit * 0.12f);

    public static void Button(SpriteCanvas sprite, SKColor color) => Shapes.Button(sprite.Canvas, sprite.Inset(0.03f), color);

    /// <summary>A round bevelled button of a colour with a light icon on it.</summary>
    public static void RoundButton(SpriteCanvas sprite, SKColor color, Action<SKCanvas, SKRect, SKColor> icon)
    {
        var rect = sprite.Inset(0.04f);
        Shapes.BevelBlock(sprite.Canvas, rect, color, rect.Width / 2, sprite.Unit * 0.08f);
        icon(sprite.Canvas, sprite.Inset(0.24f), Palette.TextLight);
    }

    /// <summary>An icon centred on the sprite with a small margin.</summary>
    public static void Icon(SpriteCanvas sprite, Action<SKCanvas, SKRect, SKColor> icon, SKColor color) =>
        icon(sprite.Canvas, sprite.Inset(0.08f), color);

    /// <summary>A rounded frame line with a soft glow of its own colour around it: active cards, equipped spells.</summary>
    public static void GlowingFrame(SpriteCanvas sprite, float inset, float radius, SKColor glowColor, SKColor lineColor, float glowWidth, float lineWidth)
    {
        var rect = sprite.Inset(inset);
        using var glow = Shapes.Stroke(glowColor, sprite.Unit * glowWidth);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sprite.Unit * 0.03f);
        sprite.Canvas.DrawRoundRect(rect, sprite.Unit * radius, sprite.Unit * radius, glow);
        Shapes.Outline(sprite.Canvas, rect, sprite.Unit * radius, lineColor, Math.Max(2, sprite.Unit * lineWidth));
    }

    /// <summary>A round soft light: particles, trails and sparks tint it.</summary>
    public static void SoftDot(SpriteCanvas sprite)
    {
        var centre = new SKPoint(sprite.Bounds.MidX, sprite.Bounds.MidY);
        Effects.Glow(sprite.Canvas, centre, sprite.Unit / 2, SKColors.White);
        Effects.Glow(sprite.Canvas, centre, sprite.Unit * 0.22f, SKColors.White);
    }
}
