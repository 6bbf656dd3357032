using SkiaSharp;
using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Art.Style;

namespace Vaultbreaker.Art.Recipes;

/// <summary>Sprites the renderer itself uses: the particles' dot and the trails' strip, which the scene tints.</summary>
public sealed class CommonRecipes : ISpriteRecipeSet
{
    public const string SoftDot = "Textures/Common/SoftDot";
    public const string SoftLine = "Textures/Common/SoftLine";

    public void Register(SpriteRecipeBook book)
    {
        book.Add(SoftDot, SpriteKit.SoftDot);
        book.Add(SoftLine, DrawSoftLine);
    }

    // Seen across a strip: solid in the middle and feathered to nothing at both edges, so trails have no hard rim.
    private static void DrawSoftLine(SpriteCanvas sprite)
    {
        var rect = sprite.Bounds;
        using var paint = new SKPaint();
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
            [SKColors.White.WithAlpha(0), SKColors.White, SKColors.White, SKColors.White.WithAlpha(0)], [0f, 0.35f, 0.65f, 1f], SKShaderTileMode.Clamp);
        sprite.Canvas.DrawRect(rect, paint);
    }
}
