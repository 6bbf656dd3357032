using SkiaSharp;
using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Art.Style;

namespace Vaultbreaker.Art.Recipes;

/// <summary>Sprites the renderer itself uses: particles, trails and plain fills that the scene tints.</summary>
public sealed class CommonRecipes : ISpriteRecipeSet
{
    public const string SoftDot = "Textures/Common/SoftDot";
    public const string White = "Textures/Common/White";
    public const string DottedLine = "Textures/Common/DottedLine";

    public void Register(SpriteRecipeBook book)
    {
        book.Add(SoftDot, SpriteKit.SoftDot);
        book.Add(White, s => s.Canvas.Clear(SKColors.White));
        book.Add(DottedLine, DrawDottedLine);
    }

    // One dot per texture repeat, so a line's texture offset makes the dots march along it.
    private static void DrawDottedLine(SpriteCanvas sprite)
    {
        var radius = Math.Min(sprite.Bounds.Height * 0.45f, sprite.Bounds.Width * 0.3f);
        Shapes.Circle(sprite.Canvas, new SKPoint(sprite.Bounds.MidX, sprite.Bounds.MidY), radius, SKColors.White);
    }
}
