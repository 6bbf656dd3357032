/*
 * Builds most pictograms as paths in coordinates from 0 to 1, with y growing downward. Fill moves
 * such a path into the largest square centred in the box, paints it through Shapes.FillWithOutline
 * and disposes it. Details that are stroked or shaded separately take their canvas positions from
 * the same Square, so they line up with the filled part. Layers are painted in call order, so
 * later calls cover earlier ones. Info is the exception, as it measures from the box itself.
 */
using SkiaSharp;

namespace Vaultbreaker.Art.Style;

/// <summary>Small outlined pictograms for currencies, buttons and spells, each filling the square it is given.</summary>
public static class Icons
{
    public static void Star(SKCanvas canvas, SKRect box, SKColor color) => Fill(canvas, box, color, StarPath(5, 0.5f, 0.21f));

    public static void Heart(SKCanvas canvas, SKRect box, SKColor color)
    {
        // The right half mirrors the left about x = 0.5. Some control points lie outside the unit
        // square, at -0.05 and 1.05, but they only pull the curve, which itself stays inside.
        var path = new SKPath();
        path.MoveTo(0.5f, 0.92f);
        path.CubicTo(0.1f, 0.62f, -0.05f, 0.35f, 0.2f, 0.15f);
        path.CubicTo(0.35f, 0.05f, 0.47f, 0.15f, 0.5f, 0.28f);
        path.CubicTo(0.53f, 0.15f, 0.65f, 0.05f, 0.8f, 0.15f);
        path.CubicTo(1.05f, 0.35f, 0.9f, 0.62f, 0.5f, 0.92f);
        path.Close();
        Fill(canvas, box, color, path);
    }

    /// <summary>The letter i of an information button.</summary>
    public static void Info(SKCanvas canvas, SKRect box, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = color };
        // Everything is measured in stem widths. In a 100 by 100 box w is 20, the dot spans 0 to
        // 28 and the stem 36 to 100, which leaves a gap of 8.
        var w = box.Width * 0.2f;
        canvas.DrawCircle(box.MidX, box.Top + w * 0.7f, w * 0.7f, paint);
        canvas.DrawRoundRect(SKRect.Create(box.MidX - w / 2, box.Top + w * 1.8f, w, box.Height - w * 1.8f), w / 3, w / 3, paint);
    }

    public static void Coin(SKCanvas canvas, SKRect box, SKColor color)
    {
        var unit = Square(box);
        Shapes.Ball(canvas, new SKPoint(unit.MidX, unit.MidY), unit.Width * 0.46f, color);
        using var ring = Shapes.Stroke(Palette.Shade(color, -0.35f), unit.Width * 0.05f);
        canvas.DrawCircle(unit.MidX, unit.MidY, unit.Width * 0.32f, ring);
    }

    public static void Gem(SKCanvas canvas, SKRect box, SKColor color)
    {
        Fill(canvas, box, color, Polygon((0.2f, 0.1f), (0.8f, 0.1f), (1, 0.38f), (0.5f, 0.95f), (0, 0.38f)));
        // Fill has already placed and disposed its own polygon, so the facet lines are a second
        // path that must be placed here by hand.
        var unit = Square(box);
        using var facet = Shapes.Stroke(Palette.WithAlpha(SKColors.White, 0.5f), unit.Width * 0.03f);
        // One continuous line draws all the facets: across the widest part, down the right side,
        // up and over the inner facet and back to the bottom tip. Closing the path adds the lower
        // left side.
        using var lines = Polygon((0, 0.38f), (1, 0.38f), (0.5f, 0.95f), (0.3f, 0.38f), (0.5f, 0.1f), (0.7f, 0.38f), (0.5f, 0.95f));
        lines.Transform(Place(unit));
        canvas.DrawPath(lines, facet);
    }

    public static void Key(SKCanvas canvas, SKRect box, SKColor color)
    {
        // Even-odd filling turns the small circle inside the large one into the hole of the key's
        // bow.
        var path = new SKPath { FillType = SKPathFillType.EvenOdd };
        path.AddCircle(0.3f, 0.5f, 0.22f);
        path.AddCircle(0.3f, 0.5f, 0.09f);
        path.AddRect(new SKRect(0.48f, 0.44f, 0.95f, 0.56f));
        path.AddRect(new SKRect(0.75f, 0.56f, 0.84f, 0.72f));
        path.AddRect(new SKRect(0.86f, 0.56f, 0.95f, 0.68f));
        Fill(canvas, box, color, path);
    }

    public static void Lock(SKCanvas canvas, SKRect box, SKColor color)
    {
        var unit = Square(box);
        using var shackle = Shapes.Stroke(Palette.Shade(color, -0.2f), unit.Width * 0.1f);
        // Starting at 180 degrees and sweeping 180 draws the upper half of the oval, which ends at
        // 0.35 of the square's height. The round caps add 0.05 and so just reach the outline of
        // the body, whose top is at 0.42.
        canvas.DrawArc(new SKRect(unit.Left + unit.Width * 0.28f, unit.Top + unit.Height * 0.1f, unit.Left + unit.Width * 0.72f, unit.Top + unit.Height * 0.6f), 180, 180, false, shackle);
        Fill(canvas, box, color, Polygon((0.18f, 0.42f), (0.82f, 0.42f), (0.82f, 0.92f), (0.18f, 0.92f)));
        Shapes.Circle(canvas, new SKPoint(unit.MidX, unit.Top + unit.Height * 0.64f), unit.Width * 0.07f, Palette.Shade(color, -0.7f));
    }

    public static void Flame(SKCanvas canvas, SKRect box, SKColor color)
    {
        var path = new SKPath();
        // The outline runs down the right side, round the base and up the left to a side tongue at
        // (0.35, 0.25). It then dips to (0.45, 0.5) before returning to the main tip.
        path.MoveTo(0.5f, 0.02f);
        path.CubicTo(0.75f, 0.3f, 0.95f, 0.5f, 0.85f, 0.72f);
        path.CubicTo(0.78f, 0.9f, 0.62f, 0.98f, 0.5f, 0.98f);
        path.CubicTo(0.3f, 0.98f, 0.12f, 0.85f, 0.15f, 0.62f);
        path.CubicTo(0.18f, 0.45f, 0.32f, 0.4f, 0.35f, 0.25f);
        path.CubicTo(0.45f, 0.35f, 0.45f, 0.45f, 0.45f, 0.5f);
        path.CubicTo(0.55f, 0.4f, 0.55f, 0.2f, 0.5f, 0.02f);
        path.Close();
        Fill(canvas, box, color, path);
    }

    public static void Bolt(SKCanvas canvas, SKRect box, SKColor color) =>
        Fill(canvas, box, color, Polygon((0.6f, 0.02f), (0.2f, 0.55f), (0.46f, 0.55f), (0.36f, 0.98f), (0.8f, 0.4f), (0.54f, 0.4f)));

    /// <summary>Two arrow heads pointing right, the sign of playing faster.</summary>
    public static void FastForward(SKCanvas canvas, SKRect box, SKColor color)
    {
        // The two heads are filled separately so that each gets a complete outline. The first tip
        // touches the back edge of the second at x = 0.5.
        Fill(canvas, box, color, Polygon((0.08f, 0.2f), (0.5f, 0.5f), (0.08f, 0.8f)));
        Fill(canvas, box, color, Polygon((0.5f, 0.2f), (0.92f, 0.5f), (0.5f, 0.8f)));
    }

    /// <summary>
    /// The twelve corners repeat under a quarter turn about the centre, so a change to one corner
    /// has to be made to its three counterparts as well.
    /// </summary>
    public static void Cross(SKCanvas canvas, SKRect box, SKColor color) =>
        Fill(canvas, box, color, Polygon((0.2f, 0.08f), (0.5f, 0.38f), (0.8f, 0.08f), (0.92f, 0.2f), (0.62f, 0.5f), (0.92f, 0.8f),
            (0.8f, 0.92f), (0.5f, 0.62f), (0.2f, 0.92f), (0.08f, 0.8f), (0.38f, 0.5f), (0.08f, 0.2f)));

    public static void Check(SKCanvas canvas, SKRect box, SKColor color) =>
        Fill(canvas, box, color, Polygon((0.05f, 0.55f), (0.2f, 0.4f), (0.4f, 0.6f), (0.8f, 0.12f), (0.95f, 0.27f), (0.4f, 0.88f)));

    public static void Shield(SKCanvas canvas, SKRect box, SKColor color)
    {
        var path = new SKPath();
        path.MoveTo(0.5f, 0.04f);
        path.LineTo(0.9f, 0.18f);
        path.CubicTo(0.9f, 0.6f, 0.75f, 0.82f, 0.5f, 0.96f);
        path.CubicTo(0.25f, 0.82f, 0.1f, 0.6f, 0.1f, 0.18f);
        // Closing the path draws the missing upper left edge, from (0.1, 0.18) back to the top
        // point.
        path.Close();
        Fill(canvas, box, color, path);
    }

    public static void Bomb(SKCanvas canvas, SKRect box, SKColor color)
    {
        var unit = Square(box);
        // The fuse goes first so that the ball covers its lower end, which lies 0.33 from the
        // ball's centre, inside the radius of 0.36. The spark's glow goes last, over the free end.
        using var fuse = Shapes.Stroke(Palette.Parchment, unit.Width * 0.06f);
        canvas.DrawLine(unit.Left + unit.Width * 0.62f, unit.Top + unit.Height * 0.3f, unit.Left + unit.Width * 0.8f, unit.Top + unit.Height * 0.12f, fuse);
        Shapes.Ball(canvas, new SKPoint(unit.Left + unit.Width * 0.45f, unit.Top + unit.Height * 0.58f), unit.Width * 0.36f, color);
        Effects.Glow(canvas, new SKPoint(unit.Left + unit.Width * 0.82f, unit.Top + unit.Height * 0.1f), unit.Width * 0.14f, Palette.TorchYellow);
    }

    public static void Gear(SKCanvas canvas, SKRect box, SKColor color)
    {
        var path = StarPath(8, 0.48f, 0.36f);
        // The star outline and the circle run in the same direction, so the default winding rule
        // would fill the hub. Even-odd leaves it open.
        path.FillType = SKPathFillType.EvenOdd;
        path.AddCircle(0.5f, 0.5f, 0.14f);
        Fill(canvas, box, color, path);
    }

    public static void Speaker(SKCanvas canvas, SKRect box, SKColor color)
    {
        Fill(canvas, box, color, Polygon((0.08f, 0.36f), (0.3f, 0.36f), (0.55f, 0.12f), (0.55f, 0.88f), (0.3f, 0.64f), (0.08f, 0.64f)));
        var unit = Square(box);
        using var wave = Shapes.Stroke(color, unit.Width * 0.06f);
        foreach (var r in new[] { 0.18f, 0.3f })
        {
            // Both arcs are centred on the cone's mouth at (0.55, 0.5) and cover the 90 degrees
            // facing right.
            canvas.DrawArc(SKRect.Create(unit.Left + unit.Width * (0.55f - r), unit.Top + unit.Height * (0.5f - r), unit.Width * 2 * r, unit.Height * 2 * r), -45, 90, false, wave);
        }
    }

    public static void Note(SKCanvas canvas, SKRect box, SKColor color)
    {
        var path = new SKPath();
        path.AddOval(new SKRect(0.12f, 0.66f, 0.42f, 0.9f));
        path.AddOval(new SKRect(0.58f, 0.56f, 0.88f, 0.8f));
        // One polygon forms both stems and the slanted beam, and its stems run down into the oval
        // heads. The default winding fill keeps those overlaps solid.
        path.AddPoly([new SKPoint(0.36f, 0.76f), new SKPoint(0.36f, 0.14f), new SKPoint(0.88f, 0.04f), new SKPoint(0.88f, 0.68f), new SKPoint(0.82f, 0.68f), new SKPoint(0.82f, 0.2f), new SKPoint(0.42f, 0.28f), new SKPoint(0.42f, 0.76f)]);
        Fill(canvas, box, color, path);
    }

    /// <summary>
    /// Takes ownership of the path: it is transformed in place and disposed, so a caller must not
    /// use it afterwards. Placing it before stroking keeps the outline in canvas units, 4.5 for a
    /// side of 100 and never below 1.
    /// </summary>
    private static void Fill(SKCanvas canvas, SKRect box, SKColor color, SKPath unitPath)
    {
        var unit = Square(box);
        using (unitPath)
        {
            unitPath.Transform(Place(unit));
            Shapes.FillWithOutline(canvas, unitPath, color, Math.Max(1, unit.Width * 0.045f));
        }
    }

    private static SKPath StarPath(int points, float outer, float inner)
    {
        var path = new SKPath();
        for (var i = 0; i < points * 2; i++)
        {
            var radius = i % 2 == 0 ? outer : inner;
            // Corners alternate between the two radii, beginning straight up. With five points the
            // step is 36 degrees, giving -90, -54, -18 and so on.
            var angle = -MathF.PI / 2 + i * MathF.PI / points;
            // The centre sits at 0.52 because a five-pointed star reaches less far down than up:
            // with a radius of 0.5 it spans from 0.02 to about 0.92.
            var point = new SKPoint(0.5f + radius * MathF.Cos(angle), 0.52f + radius * MathF.Sin(angle));
            if (i == 0)
            {
                path.MoveTo(point);
            }
            else
            {
                path.LineTo(point);
            }
        }
        path.Close();
        return path;
    }

    /// <summary>
    /// The shape closes itself, so the first point need not be repeated. The caller, or Fill,
    /// disposes the path.
    /// </summary>
    private static SKPath Polygon(params (float X, float Y)[] points)
    {
        var path = new SKPath();
        path.AddPoly(points.Select(p => new SKPoint(p.X, p.Y)).ToArray(), close: true);
        return path;
    }

    // Icons are drawn in a unit square centred in the box, so they never stretch.
    private static SKRect Square(SKRect box)
    {
        // A box of 200 by 100 gives a side of 100 starting 50 from the left. What is left over on
        // the longer side is split equally.
        var side = Math.Min(box.Width, box.Height);
        return SKRect.Create(box.MidX - side / 2, box.MidY - side / 2, side, side);
    }

    /// <summary>
    /// Scales first and then moves, so (0, 0) lands on the square's upper left corner and (1, 1) on
    /// its lower right.
    /// </summary>
    private static SKMatrix Place(SKRect unit) => SKMatrix.CreateScaleTranslation(unit.Width, unit.Height, unit.Left, unit.Top);
}
