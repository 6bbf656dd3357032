/*
 * Draws the battle effect sprites and registers them under one folder. Most are white or grey
 * shapes whose softness lives in the alpha channel, while the coin and the beams carry their own
 * colours. Each draw method works out its sizes from the sprite's Unit or Bounds, so a picture
 * keeps its proportions at another resolution. Layers go down from back to front, soft halo or rim
 * first and crisp shape after. Smoke and Chunk also take values from the sprite's Random, which
 * makes their outlines irregular.
 */
using SkiaSharp;
using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Art.Style;

namespace Vaultbreaker.Art.Recipes;

/// <summary>
/// The pictures effects are made of: particles drawn white so each burst tints them (glow, spark streak, smoke puff,
/// shock ring, flame tongue, debris chunk, healing cross), the gold coin in its own colours, and the laser beams
/// with a white-hot core inside a halo of their colour.
/// </summary>
public sealed class EffectRecipes : ISpriteRecipeSet
{
    private const string Folder = "Textures/Battle/Effects/";

    public void Register(SpriteRecipeBook book)
    {
        book.Add(Folder + "Glow", DrawGlow);
        book.Add(Folder + "Spark", DrawSpark);
        book.Add(Folder + "Smoke", DrawSmoke);
        book.Add(Folder + "ShockRing", DrawShockRing);
        book.Add(Folder + "Flame", DrawFlame);
        book.Add(Folder + "Chunk", DrawChunk);
        book.Add(Folder + "HealCross", DrawHealCross);
        book.Add(Folder + "Coin", DrawCoin);
        // The three beams share DrawBeam and differ only in the halo colour bound here.
        book.Add(Folder + "LaserBeamWhite", s => DrawBeam(s, new SKColor(0xD8, 0xE6, 0xFF)));
        book.Add(Folder + "LaserBeamBlue", s => DrawBeam(s, new SKColor(0x3C, 0xC8, 0xFF)));
        book.Add(Folder + "LaserBeamRed", s => DrawBeam(s, new SKColor(0xFF, 0x30, 0x18)));
    }

    private static SKPoint Centre(SpriteCanvas s) => new(s.Bounds.MidX, s.Bounds.MidY);

    private static void DrawGlow(SpriteCanvas s)
    {
        using var paint = new SKPaint { IsAntialias = true };
        // Alpha drops from 255 to 150 at a fifth of the radius, 40 at 55 percent and 0 at the rim.
        // The gradient and the circle share one radius, so the fade ends exactly where the shape
        // does and leaves no visible edge.
        paint.Shader = SKShader.CreateRadialGradient(Centre(s), s.Unit / 2,
            [SKColors.White, SKColors.White.WithAlpha(150), SKColors.White.WithAlpha(40), SKColors.White.WithAlpha(0)], [0f, 0.2f, 0.55f, 1f], SKShaderTileMode.Clamp);
        s.Canvas.DrawCircle(Centre(s), s.Unit / 2, paint);
    }

    // A streak lying along x: a hot head fading into a tail, so a stretched particle reads as a flying spark.
    private static void DrawSpark(SpriteCanvas s)
    {
        var rect = s.Bounds;
        using var halo = new SKPaint { IsAntialias = true };
        // Alpha rises from left to right, which puts the head of the spark at the right end.
        halo.Shader = SKShader.CreateLinearGradient(new SKPoint(rect.Left, 0), new SKPoint(rect.Right, 0),
            [SKColors.White.WithAlpha(0), SKColors.White.WithAlpha(120), SKColors.White.WithAlpha(200)], [0f, 0.7f, 1f], SKShaderTileMode.Clamp);
        // The blur spreads beyond the oval, so the oval is inset by a larger share of the height
        // (0.18 against 0.12) to leave it room.
        halo.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, rect.Height * 0.12f);
        s.Canvas.DrawOval(Shapes.Inset(rect, rect.Height * 0.18f), halo);
        using var core = new SKPaint { IsAntialias = true, Color = SKColors.White };
        // The core covers only the front part of the streak. In a sprite 100 wide and 20 high it
        // runs from x 35 to 94 and from y 6.8 to 13.2.
        var coreRect = new SKRect(rect.Left + rect.Width * 0.35f, rect.MidY - rect.Height * 0.16f, rect.Right - rect.Height * 0.3f, rect.MidY + rect.Height * 0.16f);
        core.Shader = SKShader.CreateLinearGradient(new SKPoint(coreRect.Left, 0), new SKPoint(coreRect.Right, 0),
            [SKColors.White.WithAlpha(0), SKColors.White], SKShaderTileMode.Clamp);
        s.Canvas.DrawOval(coreRect, core);
    }

    // Overlapping soft blobs, so a smoke puff is lumpy rather than a perfect disc.
    private static void DrawSmoke(SpriteCanvas s)
    {
        var c = Centre(s);
        for (var i = 0; i < 5; i++)
        {
            // Five blobs sit 72 degrees apart, each turned by a random amount below one radian
            // (about 57 degrees). The turn is smaller than the spacing, so the blobs keep their
            // order around the centre but leave uneven gaps.
            var angle = i * MathF.Tau / 5 + (float)s.Random.NextDouble();
            // The offset of 0.14 and the glow size of 0.34 add up to 0.48 of Unit, just under the
            // half that reaches the sprite's edge.
            var at = new SKPoint(c.X + MathF.Cos(angle) * s.Unit * 0.14f, c.Y + MathF.Sin(angle) * s.Unit * 0.14f);
            Effects.Glow(s.Canvas, at, s.Unit * 0.34f, SKColors.White.WithAlpha(150));
        }
        Effects.Noise(s.Canvas, s.Inset(0.1f), s.Unit * 0.4f, s.Seed, 0.5f);
    }

    private static void DrawShockRing(SpriteCanvas s)
    {
        var radius = s.Unit * 0.4f;
        // The wide stroke is centred on the radius, so it reaches 0.4 + 0.06 = 0.46 of Unit before
        // blurring; a larger radius or width would push the halo into the sprite's edge.
        using var glow = Shapes.Stroke(SKColors.White.WithAlpha(140), s.Unit * 0.12f);
        glow.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s.Unit * 0.04f);
        s.Canvas.DrawCircle(Centre(s), radius, glow);
        // The crisp line goes over the blurred one and is kept at least 1 thick, since 0.035 of a
        // small Unit such as 20 would be only 0.7.
        using var line = Shapes.Stroke(SKColors.White, Math.Max(1, s.Unit * 0.035f));
        s.Canvas.DrawCircle(Centre(s), radius, line);
    }

    // A tongue of flame pointing up, hot and white at its root.
    private static void DrawFlame(SpriteCanvas s)
    {
        var r = s.Inset(0.08f);
        using var path = new SKPath();
        // The outline starts at the tip, runs down the right side, across the rounded root and
        // back up the left. The left curve mirrors the right one's offsets, so change both
        // together to keep the flame symmetrical.
        path.MoveTo(r.MidX, r.Top);
        path.CubicTo(r.MidX + r.Width * 0.12f, r.Top + r.Height * 0.3f, r.Right, r.Top + r.Height * 0.45f, r.Right - r.Width * 0.08f, r.Bottom - r.Height * 0.3f);
        path.CubicTo(r.Right - r.Width * 0.14f, r.Bottom, r.Left + r.Width * 0.14f, r.Bottom, r.Left + r.Width * 0.08f, r.Bottom - r.Height * 0.3f);
        path.CubicTo(r.Left, r.Top + r.Height * 0.45f, r.MidX - r.Width * 0.12f, r.Top + r.Height * 0.3f, r.MidX, r.Top);
        path.Close();
        using var soft = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(110) };
        soft.MaskFilter = SKMaskFilter.CreateBlur(SKBlurStyle.Normal, s.Unit * 0.06f);
        s.Canvas.DrawPath(path, soft);
        using var body = new SKPaint { IsAntialias = true };
        // The gradient is centred a quarter of the height above the root, and its radius of three
        // quarters reaches exactly to the tip, where alpha has fallen to 60.
        body.Shader = SKShader.CreateRadialGradient(new SKPoint(r.MidX, r.Bottom - r.Height * 0.25f), r.Height * 0.75f,
            [SKColors.White, SKColors.White.WithAlpha(200), SKColors.White.WithAlpha(60)], [0f, 0.45f, 1f], SKShaderTileMode.Clamp);
        s.Canvas.DrawPath(path, body);
    }

    // A broken piece of block: an irregular shard lit from the top left, so a tint gives it the block's colour with depth.
    private static void DrawChunk(SpriteCanvas s)
    {
        var c = Centre(s);
        using var path = new SKPath();
        const int Corners = 6;
        for (var i = 0; i < Corners; i++)
        {
            // Corners are 60 degrees apart and each shifts by at most 0.25 radian (about 14
            // degrees) either way. Neighbours stay at least 31 degrees apart and in order, so the
            // outline never crosses itself. A larger shift or more corners could break that.
            var angle = i * MathF.Tau / Corners + (float)(s.Random.NextDouble() - 0.5) * 0.5f;
            // Reach varies from 0.3 to 0.46 of Unit, which keeps the corners inside the sprite.
            var reach = s.Unit * (0.3f + 0.16f * (float)s.Random.NextDouble());
            var point = new SKPoint(c.X + MathF.Cos(angle) * reach, c.Y + MathF.Sin(angle) * reach);
            if (i == 0)
                path.MoveTo(point);
            else
                path.LineTo(point);
        }
        path.Close();
        using var fill = new SKPaint { IsAntialias = true };
        // The shading uses opaque greys rather than alpha, so the dark side of the shard does not
        // let the background through.
        fill.Shader = SKShader.CreateLinearGradient(s.Bounds.Location, new SKPoint(s.Bounds.Right, s.Bounds.Bottom),
            [SKColors.White, new SKColor(0xC8, 0xC8, 0xC8), new SKColor(0x70, 0x70, 0x70)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        s.Canvas.DrawPath(path, fill);
        using var edge = Shapes.Stroke(new SKColor(0x40, 0x40, 0x40, 0xC0), Math.Max(1, s.Unit * 0.05f));
        s.Canvas.DrawPath(path, edge);
    }

    private static void DrawHealCross(SpriteCanvas s)
    {
        var c = Centre(s);
        Effects.Glow(s.Canvas, c, s.Unit * 0.5f, SKColors.White.WithAlpha(120));
        // Both values are measured from the centre, so each bar is 0.26 by 0.68 of Unit. The bars
        // are opaque white, so their overlap in the middle does not show.
        var arm = s.Unit * 0.13f;
        var reach = s.Unit * 0.34f;
        using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
        s.Canvas.DrawRoundRect(new SKRect(c.X - arm, c.Y - reach, c.X + arm, c.Y + reach), arm * 0.5f, arm * 0.5f, paint);
        s.Canvas.DrawRoundRect(new SKRect(c.X - reach, c.Y - arm, c.X + reach, c.Y + arm), arm * 0.5f, arm * 0.5f, paint);
    }

    private static void DrawCoin(SpriteCanvas s)
    {
        var c = Centre(s);
        var radius = s.Unit * 0.44f;
        // The rim is a whole disc; the face drawn over it at 0.84 of the radius leaves only the
        // outer ring visible. At a Unit of 100 the radius is 44 and the ring about 7 wide.
        using var rim = new SKPaint { IsAntialias = true, Color = Palette.Shade(Palette.Gold, -0.35f) };
        s.Canvas.DrawCircle(c, radius, rim);
        using var face = new SKPaint { IsAntialias = true };
        face.Shader = SKShader.CreateLinearGradient(new SKPoint(c.X - radius, c.Y - radius), new SKPoint(c.X + radius, c.Y + radius),
            [Palette.Shade(Palette.Gold, 0.45f), Palette.Gold, Palette.Shade(Palette.Gold, -0.2f)], [0f, 0.5f, 1f], SKShaderTileMode.Clamp);
        s.Canvas.DrawCircle(c, radius * 0.84f, face);
        using var mark = Shapes.Stroke(Palette.Shade(Palette.Gold, -0.3f), Math.Max(1, s.Unit * 0.06f));
        s.Canvas.DrawCircle(c, radius * 0.5f, mark);
        using var shine = new SKPaint { IsAntialias = true, Color = SKColors.White.WithAlpha(200) };
        // The highlight sits up and to the left, on the side where the face gradient is lightest,
        // and is drawn last to lie over the mark.
        s.Canvas.DrawOval(new SKRect(c.X - radius * 0.55f, c.Y - radius * 0.6f, c.X - radius * 0.15f, c.Y - radius * 0.35f), shine);
    }

    // One repeat of a beam seen across its width: a white-hot core inside a halo of the beam's colour.
    private static void DrawBeam(SpriteCanvas s, SKColor color)
    {
        var rect = s.Bounds;
        using var paint = new SKPaint();
        // The stops mirror each other around 0.5. In a sprite 100 high, white fills 44 to 56, the
        // full colour sits at 36 and 64, and alpha reaches 0 at both edges. Colour changes only
        // with y, so every column is alike and repeats along the beam meet without a seam. Colours
        // and stops must stay equal in number.
        paint.Shader = SKShader.CreateLinearGradient(new SKPoint(0, rect.Top), new SKPoint(0, rect.Bottom),
            [color.WithAlpha(0), color.WithAlpha(110), color, SKColors.White, SKColors.White, color, color.WithAlpha(110), color.WithAlpha(0)],
            [0f, 0.18f, 0.36f, 0.44f, 0.56f, 0.64f, 0.82f, 1f], SKShaderTileMode.Clamp);
        s.Canvas.DrawRect(rect, paint);
    }
}
