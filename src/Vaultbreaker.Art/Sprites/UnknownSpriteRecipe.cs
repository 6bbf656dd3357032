using SkiaSharp;
using Vaultbreaker.Art.Style;
using Vaultbreaker.Art.Text;

namespace Vaultbreaker.Art.Sprites;

/// <summary>The stand-in for a path without a recipe: a loud magenta tile with a question mark, impossible to mistake for art.</summary>
internal static class UnknownSpriteRecipe
{
    private static readonly SKColor Magenta = new(0xE0, 0x2D, 0xD0);

    public static void Draw(SpriteCanvas sprite)
    {
        var canvas = sprite.Canvas;
        var rect = sprite.Inset(0.04f);
        Shapes.BevelBlock(canvas, rect, Magenta, sprite.Unit * 0.12f, sprite.Unit * 0.06f);
        var face = FontLibrary.Shared.Chain(FontScript.Latin, bold: true)[0];
        using var font = face.CreateFont(sprite.Unit * 0.7f);
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        canvas.DrawText("?", rect.MidX, rect.MidY + sprite.Unit * 0.25f, SKTextAlign.Center, font, paint);
    }
}
