/*
 * Binds texture paths to drawing delegates that the recipe book runs when a sprite is rendered.
 * Simple looks go straight to shared drawing helpers, and only the first-ball mark has a method
 * here; its sizes are fractions of the sprite, so it scales with the requested size.
 */
using SkiaSharp;
using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Art.Style;

namespace Vaultbreaker.Art.Recipes;

/// <summary>The sprites the battle's asset catalogue names: the three ball looks and the generator sign.</summary>
public sealed class BattleCatalogueRecipes : ISpriteRecipeSet
{
    public void Register(SpriteRecipeBook book)
    {
        book.Add("Textures/Battle/Ball", s => SpriteKit.Ball(s, Palette.Steel));
        book.Add("Textures/Battle/BallBurning", s => SpriteKit.Ball(s, Palette.TorchOrange, Palette.Ember));
        book.Add("Textures/Battle/BallGold", s => SpriteKit.Ball(s, Palette.Gold, Palette.TorchYellow));
        book.Add("Textures/Battle/FirstBallMark", DrawFirstBallMark);
        book.Add("Textures/Battle/Effects/GreenGeneratorSign", s => Shapes.Arrow(s.Canvas, s.Inset(0.1f), ArrowDirection.Up, Palette.Heal));
    }

    private static void DrawFirstBallMark(SpriteCanvas sprite)
    {
        var centre = new SKPoint(sprite.Bounds.MidX, sprite.Bounds.MidY);
        Effects.Glow(sprite.Canvas, centre, sprite.Unit * 0.5f, Palette.WithAlpha(Palette.TorchYellow, 0.7f));
        // Centred on radius 0.36 with width 0.07, the ring ends near 0.395 units, inside the
        // glow's 0.5.
        using var ring = Shapes.Stroke(Palette.Gold, Math.Max(1, sprite.Unit * 0.07f));
        sprite.Canvas.DrawCircle(centre, sprite.Unit * 0.36f, ring);
    }
}
