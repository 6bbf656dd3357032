using SkiaSharp;

namespace Vaultbreaker.Art.Style;

/// <summary>Surface and light effects layered over shapes: glows, stone grain, damage cracks.</summary>
public static class Effects
{
    /// <summary>A soft radial glow fading to nothing at the radius.</summary>
    public static void Glow(SKCanvas canvas, SKPoint center, float radius, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Palette.WithAlpha sets an absolute alpha, so the middle stop multiplies by the colour's
        // own alpha to stay relative: an alpha of 200 gives about 70 at 45% of the radius. The
        // last stop keeps the hue and drops only the alpha.
        paint.Shader = SKShader.CreateRadialGradient(center, radius,
            [color, Palette.WithAlpha(color, color.Alpha / 255f * 0.35f), color.WithAlpha(0)], [0, 0.45f, 1], SKShaderTileMode.Clamp);
        canvas.DrawCircle(center, radius, paint);
    }

    /// <summary>Fractal grain inside a rounded rectangle, lightening and darkening the surface by up to <paramref name="strength"/>.</summary>
    public static void Noise(SKCanvas canvas, SKRect rect, float radius, int seed, float strength)
    {
        // Skia's fractal noise is slow per pixel, so it is made at a quarter of the size and drawn stretched.
        const int Reduction = 4;
        var width = Math.Max(2, (int)MathF.Ceiling(rect.Width / Reduction));
        var height = Math.Max(2, (int)MathF.Ceiling(rect.Height / Reduction));
        // Scaling by the shorter side keeps about six coarse noise cells across it at each size: a
        // 200 by 80 rectangle gives a 50 by 20 bitmap and a frequency of 0.3.
        var frequency = 6f / Math.Max(2, Math.Min(width, height));
        using var grain = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var grainCanvas = new SKCanvas(grain))
        using (var noise = new SKPaint())
        {
            noise.Shader = SKShader.CreatePerlinNoiseFractalNoise(frequency, frequency, 3, seed);
            grainCanvas.DrawRect(SKRect.Create(width, height), noise);
        }
        using var image = SKImage.FromBitmap(grain);
        using var paint = new SKPaint { IsAntialias = true, BlendMode = SKBlendMode.Overlay };
        // The scale uses the real ratio rather than Reduction, because the bitmap size was rounded
        // up: a width of 202 gives 51 pixels and a scale of 3.96, which still ends exactly at the
        // right edge.
        paint.Shader = image.ToShader(SKShaderTileMode.Clamp, SKShaderTileMode.Clamp, new SKSamplingOptions(SKFilterMode.Linear),
            SKMatrix.CreateScaleTranslation(rect.Width / width, rect.Height / height, rect.Left, rect.Top));
        // The first three rows average the channels to grey, so the grain changes lightness and
        // adds no colour. The last row discards the noise's own alpha and puts the strength there.
        paint.ColorFilter = SKColorFilter.CreateColorMatrix(
        [
            0.33f, 0.33f, 0.33f, 0, 0,
            0.33f, 0.33f, 0.33f, 0, 0,
            0.33f, 0.33f, 0.33f, 0, 0,
            0, 0, 0, 0, Math.Clamp(strength, 0, 1),
        ]);
        canvas.DrawRoundRect(rect, radius, radius, paint);
    }

    /// <summary>Jagged cracks spreading from near the centre; damage stage 1 gives a few, stage 2 many and deeper.</summary>
    public static void Cracks(SKCanvas canvas, SKRect rect, Random random, int stage)
    {
        if (stage <= 0)
        {
            return;
        }
        var width = Math.Max(1, Math.Min(rect.Width, rect.Height) * (stage >= 2 ? 0.045f : 0.03f));
        using var dark = Shapes.Stroke(Palette.WithAlpha(SKColors.Black, 0.75f), width);
        using var lit = Shapes.Stroke(Palette.WithAlpha(SKColors.White, 0.25f), width * 0.6f);
        dark.StrokeJoin = SKStrokeJoin.Round;
        var origin = new SKPoint(rect.MidX + (float)(random.NextDouble() - 0.5) * rect.Width * 0.3f,
            rect.MidY + (float)(random.NextDouble() - 0.5) * rect.Height * 0.3f);
        var count = stage >= 2 ? 5 : 3;
        for (var i = 0; i < count; i++)
        {
            // Each crack starts in its own sector, turned by up to 60% of that sector, so two
            // cracks cannot start in the same direction.
            var angle = (i + (float)random.NextDouble() * 0.6f) * MathF.Tau / count;
            using var crack = Crack(origin, angle, Math.Max(rect.Width, rect.Height) * (0.3f + 0.12f * stage), random);
            canvas.Save();
            // The light copy is shifted down and right by half the stroke width and the dark one
            // is drawn over it, which leaves a thin lit lip on that side.
            canvas.Translate(width * 0.5f, width * 0.5f);
            canvas.DrawPath(crack, lit);
            canvas.Restore();
            canvas.DrawPath(crack, dark);
        }
    }

    /// <summary>
    /// Worn hairlines of an old floor: thin, faint and running in from an edge, never the dark jagged star of a
    /// damaged block, so a scratched tile is never mistaken for a block.
    /// </summary>
    public static void FloorScratches(SKCanvas canvas, SKRect rect, Random random, int count)
    {
        using var line = Shapes.Stroke(Palette.WithAlpha(SKColors.Black, 0.28f), Math.Max(1, rect.Width * 0.012f));
        for (var i = 0; i < count; i++)
        {
            var fromLeft = random.NextDouble() < 0.5;
            var start = new SKPoint(fromLeft ? rect.Left : rect.Right, rect.Top + rect.Height * (0.15f + (float)random.NextDouble() * 0.7f));
            var angle = (fromLeft ? 0f : MathF.PI) + ((float)random.NextDouble() - 0.5f) * 0.9f;
            using var scratch = Crack(start, angle, rect.Width * (0.2f + (float)random.NextDouble() * 0.15f), random);
            canvas.DrawPath(scratch, line);
        }
    }

    private static SKPath Crack(SKPoint origin, float angle, float length, Random random)
    {
        var path = new SKPath();
        path.MoveTo(origin);
        var point = origin;
        const int Steps = 4;
        for (var step = 0; step < Steps; step++)
        {
            // Each of the four segments bends by at most 0.55 radians from the one before. The
            // bends add up, so the crack wanders. The caller disposes the path.
            angle += (float)(random.NextDouble() - 0.5) * 1.1f;
            point = new SKPoint(point.X + MathF.Cos(angle) * length / Steps, point.Y + MathF.Sin(angle) * length / Steps);
            path.LineTo(point);
        }
        return path;
    }

    /// <summary>Darkens the edges of a rectangle, as torchlight falling off into the dark.</summary>
    public static void Vignette(SKCanvas canvas, SKRect rect, float strength)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // The radius is half the diagonal, so full strength is reached just at the corners. For
        // 300 by 400 it is 250, and the inner 125 stays clear.
        var radius = MathF.Sqrt(rect.Width * rect.Width + rect.Height * rect.Height) / 2;
        paint.Shader = SKShader.CreateRadialGradient(new SKPoint(rect.MidX, rect.MidY), radius,
            [SKColors.Transparent, Palette.WithAlpha(SKColors.Black, strength)], [0.5f, 1], SKShaderTileMode.Clamp);
        canvas.DrawRect(rect, paint);
    }
}
