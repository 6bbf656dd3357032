/*
 * Provides the drawing primitives that icons, menus and other art are built from. Stroke,
 * VerticalGradient and Inset supply paints, shaders and rectangles; the remaining methods layer
 * these on the canvas, taking their tones from one base colour through Palette. Button builds on
 * BevelBlock, and Arrow on FillWithOutline. Nothing is stored between calls, and a caller that
 * receives a paint has to dispose it.
 */
using SkiaSharp;

namespace Vaultbreaker.Art.Style;

/// <summary>The shared building blocks of every recipe: bevelled blocks, panels, buttons, balls and arrows.</summary>
public static class Shapes
{
    /// <summary>A rounded block lit from the upper left: gradient body, light top bevel, dark lower bevel, outline.</summary>
    public static void BevelBlock(SKCanvas canvas, SKRect rect, SKColor color, float radius, float bevel)
    {
        using var body = new SKPaint { IsAntialias = true };
        body.Shader = VerticalGradient(rect, Palette.Shade(color, 0.18f), Palette.Shade(color, -0.35f));
        canvas.DrawRoundRect(rect, radius, radius, body);
        var inner = Inset(rect, bevel);
        using var lit = Stroke(Palette.WithAlpha(SKColors.White, 0.35f), bevel);
        // The gradient fades downward, so the lower bevel shows the dark body beneath. The paint's
        // own alpha still multiplies the shader's, which makes the top about 0.35 * 0.45 = 0.16
        // opaque.
        lit.Shader = VerticalGradient(rect, Palette.WithAlpha(SKColors.White, 0.45f), SKColors.Transparent);
        // A stroke as wide as the bevel, inset by half of it, exactly fills the band between the
        // block's edge and its face. Radii shrink with the insets to keep corners concentric:
        // radius 20 and bevel 10 give 15 here and 10 for the face.
        canvas.DrawRoundRect(Inset(rect, bevel / 2), Math.Max(0, radius - bevel / 2), Math.Max(0, radius - bevel / 2), lit);
        using var face = new SKPaint { IsAntialias = true };
        face.Shader = VerticalGradient(inner, Palette.Shade(color, 0.08f), Palette.Shade(color, -0.2f));
        canvas.DrawRoundRect(inner, Math.Max(0, radius - bevel), Math.Max(0, radius - bevel), face);
        Outline(canvas, rect, radius, Palette.Shade(color, -0.7f), Math.Max(1, bevel / 3));
    }

    /// <summary>A rounded panel with a soft inner shadow and a warm border.</summary>
    public static void Panel(SKCanvas canvas, SKRect rect, SKColor fill, SKColor border, float radius)
    {
        var borderWidth = Math.Max(2, Math.Min(rect.Width, rect.Height) * 0.04f);
        using var body = new SKPaint { IsAntialias = true };
        body.Shader = VerticalGradient(rect, Palette.Shade(fill, 0.1f), Palette.Shade(fill, -0.25f));
        canvas.DrawRoundRect(rect, radius, radius, body);
        using var innerShadow = Stroke(Palette.WithAlpha(SKColors.Black, 0.45f), borderWidth * 2);
        innerShadow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, borderWidth);
        canvas.Save();
        // The blurred stroke is centred on the edge. Clipping away its outer half leaves darkness
        // that falls only inward.
        canvas.ClipRoundRect(new SKRoundRect(rect, radius, radius), antialias: true);
        canvas.DrawRoundRect(rect, radius, radius, innerShadow);
        canvas.Restore();
        // Outline insets by half its width again. On a panel whose shorter side is 100 the border
        // is 4 wide and covers 2 to 6 from the edge, and the faint yellow line below covers about
        // 5.6 to 6.9, overlapping its inner side.
        Outline(canvas, Inset(rect, borderWidth / 2), radius, border, borderWidth);
        Outline(canvas, Inset(rect, borderWidth * 1.4f), Math.Max(0, radius - borderWidth), Palette.WithAlpha(Palette.TorchYellow, 0.25f), Math.Max(1, borderWidth / 3));
    }

    /// <summary>A bevelled pill button with a glossy upper half.</summary>
    public static void Button(SKCanvas canvas, SKRect rect, SKColor color)
    {
        // The limit of half the width keeps the corners valid on narrow buttons. A height of 44
        // gives a radius of 20 when the button is at least 40 wide.
        var radius = Math.Min(rect.Height / 2.2f, rect.Width / 2);
        BevelBlock(canvas, rect, color, radius, Math.Max(2, rect.Height * 0.08f));
        var gloss = new SKRect(rect.Left + rect.Height * 0.2f, rect.Top + rect.Height * 0.1f, rect.Right - rect.Height * 0.2f, rect.MidY);
        using var paint = new SKPaint { IsAntialias = true };
        paint.Shader = VerticalGradient(gloss, Palette.WithAlpha(SKColors.White, 0.35f), Palette.WithAlpha(SKColors.White, 0.02f));
        canvas.DrawRoundRect(gloss, gloss.Height / 2, gloss.Height / 2, paint);
    }

    /// <summary>A shaded sphere with a specular highlight.</summary>
    public static void Ball(SKCanvas canvas, SKPoint center, float radius, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true };
        var light = new SKPoint(center.X - radius * 0.35f, center.Y - radius * 0.4f);
        // The gradient starts at the light, up and left of the centre. The far side of the ball is
        // about 1.53 radii from there, so the darkest tone is reached just at that edge and
        // clamping covers the remainder.
        paint.Shader = SKShader.CreateRadialGradient(light, radius * 1.5f,
            [Palette.Shade(color, 0.55f), color, Palette.Shade(color, -0.6f)], [0, 0.45f, 1], SKShaderTileMode.Clamp);
        canvas.DrawCircle(center, radius, paint);
        Circle(canvas, new SKPoint(light.X, light.Y), radius * 0.22f, Palette.WithAlpha(SKColors.White, 0.8f));
        using var rim = Stroke(Palette.Shade(color, -0.7f), Math.Max(1, radius * 0.08f));
        // Pulling the rim in by half its width keeps the whole ball within the given radius.
        canvas.DrawCircle(center, radius - rim.StrokeWidth / 2, rim);
    }

    public static void Circle(SKCanvas canvas, SKPoint center, float radius, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        canvas.DrawCircle(center, radius, paint);
    }

    /// <summary>A solid arrow filling the rectangle, pointing the given way.</summary>
    public static void Arrow(SKCanvas canvas, SKRect rect, ArrowDirection direction, SKColor color)
    {
        using var path = new SKPath();
        path.MoveTo(0.5f, 0);
        path.LineTo(1, 0.5f);
        path.LineTo(0.68f, 0.5f);
        path.LineTo(0.68f, 1);
        path.LineTo(0.32f, 1);
        path.LineTo(0.32f, 0.5f);
        path.LineTo(0, 0.5f);
        path.Close();
        // Relies on the order of ArrowDirection: Up is 0 and each next value adds a quarter turn,
        // so Left gives 270 degrees.
        var turn = SKMatrix.CreateRotationDegrees((int)direction * 90, 0.5f, 0.5f);
        var place = SKMatrix.CreateScaleTranslation(rect.Width, rect.Height, rect.Left, rect.Top);
        // The turn must come before the placing. Rotating inside the unit square and stretching
        // afterwards lets a sideways arrow fill a rectangle that is not square.
        path.Transform(turn.PostConcat(place));
        FillWithOutline(canvas, path, color, Math.Max(1, rect.Width * 0.05f));
    }

    /// <summary>Fills a path with a top-lit gradient and a dark outline.</summary>
    public static void FillWithOutline(SKCanvas canvas, SKPath path, SKColor color, float outline)
    {
        // The gradient spans the path's own bounds, so the path must already be in canvas
        // coordinates. It stays the caller's to dispose, and half of the outline falls outside it.
        var bounds = path.Bounds;
        using var fill = new SKPaint { IsAntialias = true };
        fill.Shader = VerticalGradient(bounds, Palette.Shade(color, 0.25f), Palette.Shade(color, -0.25f));
        canvas.DrawPath(path, fill);
        using var edge = Stroke(Palette.Shade(color, -0.7f), outline);
        edge.StrokeJoin = SKStrokeJoin.Round;
        canvas.DrawPath(path, edge);
    }

    public static void Outline(SKCanvas canvas, SKRect rect, float radius, SKColor color, float width)
    {
        using var paint = Stroke(color, width);
        // Insetting by half the width puts the stroke's outer edge on the rectangle instead of
        // beyond it.
        canvas.DrawRoundRect(Inset(rect, width / 2), radius, radius, paint);
    }

    /// <summary>
    /// Returns a new paint that the caller owns and may adjust further, for example with a shader
    /// or mask filter. Round caps make open lines half a width longer at each end.
    /// </summary>
    public static SKPaint Stroke(SKColor color, float width) => new()
    {
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = width,
        Color = color,
        StrokeCap = SKStrokeCap.Round,
    };

    public static SKShader VerticalGradient(SKRect rect, SKColor top, SKColor bottom) =>
        SKShader.CreateLinearGradient(new SKPoint(rect.MidX, rect.Top), new SKPoint(rect.MidX, rect.Bottom), [top, bottom], SKShaderTileMode.Clamp);

    /// <summary>
    /// Nothing is clamped, so the inset has to stay below half the shorter side or the edges cross.
    /// </summary>
    public static SKRect Inset(SKRect rect, float by) => new(rect.Left + by, rect.Top + by, rect.Right - by, rect.Bottom - by);
}
