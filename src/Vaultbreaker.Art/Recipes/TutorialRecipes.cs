/*
 * Gives the book the recipes for the tutorial's overlay sprites. The ring, frame and pill are
 * hollow, so whatever lies behind shows through their middle: a wide blurred orange stroke goes
 * down first, then a thin yellow one along the same path, which the glow would otherwise cover.
 * Frame and pill share one method and differ only in corner roundness.
 */
using SkiaSharp;
using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Art.Style;

namespace Vaultbreaker.Art.Recipes;

/// <summary>The tutorial's panels: the dimming veil, the text plate, its OK button and the torch-lit ring, frame and pill that mark what a panel explains.</summary>
public sealed class TutorialRecipes : ISpriteRecipeSet
{
    public void Register(SpriteRecipeBook book)
    {
        book.Add("Textures/Tutorial/Dim", s => s.Canvas.Clear(Palette.WithAlpha(SKColors.Black, 0.62f)));
        book.Add("Textures/Tutorial/Panel", DrawPlate);
        book.Add("Textures/Tutorial/OkButton", s => SpriteKit.Button(s, Palette.ButtonGreen));
        book.Add("Textures/Tutorial/Ring", DrawRing);
        book.Add("Textures/Tutorial/Frame", s => DrawFrame(s, 0.2f));
        book.Add("Textures/Tutorial/Pill", s => DrawFrame(s, 0.5f));
    }

    private static void DrawPlate(SpriteCanvas sprite)
    {
        SpriteKit.Panel(sprite);
        var inner = sprite.Inset(0.06f);
        Shapes.Outline(sprite.Canvas, inner, sprite.Unit * 0.08f, Palette.WithAlpha(Palette.TorchYellow, 0.35f), sprite.Unit * 0.015f);
    }

    private static void DrawRing(SpriteCanvas sprite)
    {
        var center = new SKPoint(sprite.Bounds.MidX, sprite.Bounds.MidY);
        // With a unit of 100 the glow's stroke ends at 40 + 6 = 46 pixels from the centre, leaving
        // 4 for the blur to fade before the edge.
        var radius = sprite.Unit * 0.4f;
        using var glow = Shapes.Stroke(Palette.WithAlpha(Palette.TorchOrange, 0.55f), sprite.Unit * 0.12f);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sprite.Unit * 0.04f);
        sprite.Canvas.DrawCircle(center, radius, glow);
        using var edge = Shapes.Stroke(Palette.TorchYellow, sprite.Unit * 0.045f);
        sprite.Canvas.DrawCircle(center, radius, edge);
    }

    /// <param name="roundness">The corner radius as a part of the sprite's shorter side; a half makes a pill.</param>
    private static void DrawFrame(SpriteCanvas sprite, float roundness)
    {
        var rect = sprite.Inset(0.06f);
        // For the pill at a unit of 100 this gives 50, more than half of the inset rectangle's
        // shorter side of 88. Skia scales oversized radii down to fit, here to 44, which makes the
        // ends fully round.
        var radius = sprite.Unit * roundness;
        using var glow = Shapes.Stroke(Palette.WithAlpha(Palette.TorchOrange, 0.55f), sprite.Unit * 0.12f);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, sprite.Unit * 0.04f);
        sprite.Canvas.DrawRoundRect(rect, radius, radius, glow);
        using var edge = Shapes.Stroke(Palette.TorchYellow, sprite.Unit * 0.045f);
        sprite.Canvas.DrawRoundRect(rect, radius, radius, edge);
    }
}
