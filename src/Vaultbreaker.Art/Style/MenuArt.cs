using SkiaSharp;
using Vaultbreaker.Art.Sprites;

namespace Vaultbreaker.Art.Style;

/// <summary>The drawings the menus are made of: wall bricks and torches, the vault emblem, plaques, cards and round buttons.</summary>
public static class MenuArt
{
    /// <summary>Rows of offset stone bricks with dark mortar and a faint top light on each.</summary>
    public static void Bricks(SpriteCanvas sprite)
    {
        var canvas = sprite.Canvas;
        // Eleven brick heights equal the sprite's width. A width of 1100 gives bricks of 190 by
        // 100, nearly six to a row.
        var height = sprite.Bounds.Width / 11f;
        var width = height * 1.9f;
        var random = sprite.Random;
        using var mortar = Shapes.Stroke(Palette.WithAlpha(Palette.Mortar, 0.9f), Math.Max(1, height * 0.08f));
        for (var row = 0; row * height < sprite.Bounds.Height; row++)
        {
            // Odd rows start half a brick outside the left edge, which staggers the joints. Both
            // loops run until the far edge is passed, so the last bricks overhang it.
            var offset = row % 2 == 0 ? 0f : -width / 2;
            for (var x = offset; x < sprite.Bounds.Width; x += width)
            {
                var brick = SKRect.Create(x, row * height, width, height);
                using var face = new SKPaint { IsAntialias = true, Color = Palette.Shade(Palette.StoneMid, -0.35f + (float)random.NextDouble() * 0.25f) };
                // The mortar stroke is centred on the brick's edge and reaches 0.04 of the height
                // inward, just where the inset face begins. For a height of 100 both are 4.
                // Without the inset, a face would paint over the mortar of its earlier neighbours.
                canvas.DrawRect(Shapes.Inset(brick, height * 0.04f), face);
                canvas.DrawRect(brick, mortar);
            }
        }
    }

    /// <summary>A wall torch: an iron bracket, a flame and its warm light on the stones.</summary>
    public static void Torch(SpriteCanvas sprite, float across)
    {
        var canvas = sprite.Canvas;
        var unit = sprite.Bounds.Width;
        var at = new SKPoint(unit * across, sprite.Bounds.Height * 0.36f);
        Effects.Glow(canvas, at, unit * 0.3f, Palette.WithAlpha(Palette.TorchOrange, 0.24f));
        using var bracket = Shapes.Stroke(Palette.Shade(Palette.Steel, -0.55f), unit * 0.01f);
        canvas.DrawLine(at.X, at.Y + unit * 0.018f, at.X, at.Y + unit * 0.07f, bracket);
        Icons.Flame(canvas, SKRect.Create(at.X - unit * 0.016f, at.Y - unit * 0.03f, unit * 0.032f, unit * 0.045f), Palette.TorchOrange);
        Effects.Glow(canvas, at, unit * 0.035f, Palette.WithAlpha(Palette.TorchYellow, 0.7f));
    }

    /// <summary>The vault door the game is named after: a bolted steel ring around a gold wheel, with a warm halo.</summary>
    public static void VaultEmblem(SpriteCanvas sprite)
    {
        var canvas = sprite.Canvas;
        var centre = new SKPoint(sprite.Bounds.MidX, sprite.Bounds.MidY);
        var radius = sprite.Bounds.Height * 0.46f;
        // The halo reaches about 0.97 of the sprite's height from the centre, so it shows mostly
        // at the sides of a sprite that is wider than tall.
        Effects.Glow(canvas, centre, radius * 2.1f, Palette.WithAlpha(Palette.TorchOrange, 0.3f));
        // A corner radius of half the side turns the square block into a disc.
        Shapes.BevelBlock(canvas, SKRect.Create(centre.X - radius, centre.Y - radius, radius * 2, radius * 2), Palette.StoneMid, radius, radius * 0.12f);
        for (var bolt = 0; bolt < 12; bolt++)
        {
            // Twelve steps of 30 degrees make the full circle. At 0.82 of the radius the bolts
            // span 0.75 to 0.89, clear of the gold wheel, which ends at 0.6.
            var angle = bolt * MathF.PI / 6;
            Shapes.Ball(canvas, new SKPoint(centre.X + MathF.Cos(angle) * radius * 0.82f, centre.Y + MathF.Sin(angle) * radius * 0.82f), radius * 0.07f, Palette.Steel);
        }

        Shapes.Ball(canvas, centre, radius * 0.6f, Palette.Shade(Palette.Gold, -0.1f));
        using var spokes = Shapes.Stroke(Palette.Shade(Palette.Gold, -0.55f), radius * 0.08f);
        for (var spoke = 0; spoke < 3; spoke++)
        {
            // Each line runs right through the centre, so three of them 60 degrees apart make six
            // arms. The extra 0.3 radians tilts them so that none is level or upright.
            var angle = spoke * MathF.PI / 3 + 0.3f;
            var dx = MathF.Cos(angle) * radius * 0.48f;
            var dy = MathF.Sin(angle) * radius * 0.48f;
            canvas.DrawLine(centre.X - dx, centre.Y - dy, centre.X + dx, centre.Y + dy, spokes);
        }

        // The hub comes last to cover the point where the spokes cross.
        Shapes.Ball(canvas, centre, radius * 0.16f, Palette.Steel);
    }

    /// <summary>A dark plaque with a gold rim for a screen's title.</summary>
    public static void Plaque(SpriteCanvas sprite) =>
        Shapes.Panel(sprite.Canvas, sprite.Inset(0.01f), Palette.Shade(Palette.PanelFill, -0.2f), Palette.ButtonGold, sprite.Bounds.Height * 0.35f);

    /// <summary>A dungeon's card: the panel with a band of stone where its emblem sits.</summary>
    public static void Card(SpriteCanvas sprite)
    {
        Shapes.Panel(sprite.Canvas, sprite.Inset(0.01f), Palette.PanelFill, Palette.PanelBorder, sprite.Bounds.Height * 0.14f);
        // A square of 0.62 of the card's height, 0.12 of it in from the left edge and centred up and down: the menus
        // place each card's emblem on its centre, 0.43 of the height in from the left.
        var side = sprite.Bounds.Height * 0.62f;
        var band = SKRect.Create(sprite.Bounds.Height * 0.12f, (sprite.Bounds.Height - side) / 2, side, side);
        using var shade = new SKPaint { IsAntialias = true, Color = Palette.WithAlpha(SKColors.Black, 0.3f) };
        sprite.Canvas.DrawRoundRect(band, band.Width * 0.18f, band.Width * 0.18f, shade);
    }

    /// <summary>A dungeon's emblem: a bevelled round stone of its colour with its sign.</summary>
    public static void Emblem(SpriteCanvas sprite, SKColor stone, Action<SKCanvas, SKRect, SKColor> sign)
    {
        var rect = sprite.Inset(0.05f);
        // Half the width as corner radius makes a square inset round. The sign is drawn afterwards
        // with a larger inset, so it lies on top and within the stone.
        Shapes.BevelBlock(sprite.Canvas, rect, Palette.Shade(stone, -0.3f), rect.Width / 2, sprite.Unit * 0.06f);
        sign(sprite.Canvas, sprite.Inset(0.26f), Palette.Steel);
    }

    public static void MenuBars(SKCanvas canvas, SKRect box, SKColor color)
    {
        using var bar = Shapes.Stroke(color, box.Height * 0.14f);
        for (var row = 0; row < 3; row++)
        {
            // The bars lie at 0.2, 0.5 and 0.8 of the height. In a box 100 high they are 14 thick
            // with gaps of 16.
            var y = box.Top + box.Height * (0.2f + row * 0.3f);
            canvas.DrawLine(box.Left + box.Width * 0.1f, y, box.Right - box.Width * 0.1f, y, bar);
        }
    }

    public static void Plus(SKCanvas canvas, SKRect box, SKColor color)
    {
        // Both bars take their thickness from the width, so they match even when the box is not
        // square.
        using var bar = Shapes.Stroke(color, box.Width * 0.22f);
        canvas.DrawLine(box.MidX, box.Top + box.Height * 0.1f, box.MidX, box.Bottom - box.Height * 0.1f, bar);
        canvas.DrawLine(box.Left + box.Width * 0.1f, box.MidY, box.Right - box.Width * 0.1f, box.MidY, bar);
    }

    public static void PlayTriangle(SKCanvas canvas, SKRect box, SKColor color)
    {
        using var path = new SKPath();
        // The back edge starts at 20% of the width to look centred, since a triangle's weight lies
        // near its back: the centre of mass falls at 0.47 of the width. Unlike the shapes in
        // Icons, this one stretches with the box.
        path.MoveTo(box.Left + box.Width * 0.2f, box.Top);
        path.LineTo(box.Right, box.MidY);
        path.LineTo(box.Left + box.Width * 0.2f, box.Bottom);
        path.Close();
        Shapes.FillWithOutline(canvas, path, color, Math.Max(1, box.Width * 0.05f));
    }

    /// <summary>A hanging lantern: a ring, a glass body lit from inside, a cap and a foot.</summary>
    public static void Lantern(SKCanvas canvas, SKRect box, SKColor color)
    {
        Effects.Glow(canvas, new SKPoint(box.MidX, box.MidY + box.Height * 0.08f), box.Width * 0.5f, Palette.WithAlpha(Palette.TorchYellow, 0.7f));
        // The given colour is used only for the ironwork; glass and glow keep their torch yellow.
        using var iron = Shapes.Stroke(color, box.Width * 0.08f);
        canvas.DrawCircle(box.MidX, box.Top + box.Height * 0.08f, box.Width * 0.08f, iron);
        var body = SKRect.Create(box.MidX - box.Width * 0.26f, box.Top + box.Height * 0.25f, box.Width * 0.52f, box.Height * 0.6f);
        using var glass = new SKPaint { IsAntialias = true, Color = Palette.TorchYellow };
        canvas.DrawRoundRect(body, box.Width * 0.08f, box.Width * 0.08f, glass);
        // The rim repeats the body's rectangle after the glass is filled, since the fill would
        // otherwise hide the inner half of the stroke.
        canvas.DrawRoundRect(body, box.Width * 0.08f, box.Width * 0.08f, iron);
        canvas.DrawLine(body.Left - box.Width * 0.06f, body.Top, body.Right + box.Width * 0.06f, body.Top, iron);
        canvas.DrawLine(body.Left, body.Bottom, body.Right, body.Bottom, iron);
    }

    /// <summary>The notice plate, drawn light so that the tint of each kind of notice gives its colour.</summary>
    public static void NoticePlate(SpriteCanvas sprite) =>
        Shapes.Panel(sprite.Canvas, sprite.Inset(0.02f), new SKColor(0xF0, 0xF0, 0xF0), new SKColor(0xFF, 0xE6, 0xB0), sprite.Bounds.Height * 0.3f);

    /// <summary>The other game's picture: lanterns drifting down a night sky over dark hills.</summary>
    public static void LanternfallPicture(SpriteCanvas sprite)
    {
        var canvas = sprite.Canvas;
        var rect = sprite.Inset(0.01f);
        var radius = sprite.Bounds.Height * 0.08f;
        canvas.Save();
        // The clip holds sky, lanterns and hills inside the rounded frame. It must be lifted by
        // the matching Restore before the border is drawn.
        canvas.ClipRoundRect(new SKRoundRect(rect, radius, radius), antialias: true);
        using (var sky = new SKPaint { Shader = Shapes.VerticalGradient(rect, new SKColor(0x1A, 0x1C, 0x3A), new SKColor(0x4A, 0x2E, 0x4C)) })
            canvas.DrawRect(rect, sky);
        var random = sprite.Random;
        // Stars keep to the upper 60% of the picture. Each takes two random numbers, so changing
        // their count also changes the size and height of every lantern.
        for (var star = 0; star < 40; star++)
            Shapes.Circle(canvas, new SKPoint(rect.Left + (float)random.NextDouble() * rect.Width, rect.Top + (float)random.NextDouble() * rect.Height * 0.6f), sprite.Unit * 0.006f, Palette.WithAlpha(SKColors.White, 0.7f));
        for (var lantern = 0; lantern < 7; lantern++)
        {
            var size = sprite.Unit * (0.12f + (float)random.NextDouble() * 0.12f);
            // The left edges are evenly spaced from 0.1 to 0.88 of the width. Only size and height
            // vary, which keeps the lanterns spread out.
            var x = rect.Left + rect.Width * (0.1f + lantern * 0.13f);
            var y = rect.Top + rect.Height * (0.15f + (float)random.NextDouble() * 0.45f);
            Lantern(canvas, SKRect.Create(x, y, size * 0.7f, size), Palette.Shade(Palette.Wood, -0.3f));
        }

        using var hills = new SKPath();
        hills.MoveTo(rect.Left, rect.Bottom);
        hills.LineTo(rect.Left, rect.Bottom - rect.Height * 0.22f);
        // The two control points lie at 0.4 and 0.1 of the height, making a rise on the left and a
        // dip on the right. Drawn after the lanterns, the hills cover any that hang low.
        hills.CubicTo(rect.Left + rect.Width * 0.3f, rect.Bottom - rect.Height * 0.4f, rect.Left + rect.Width * 0.6f, rect.Bottom - rect.Height * 0.1f, rect.Right, rect.Bottom - rect.Height * 0.3f);
        hills.LineTo(rect.Right, rect.Bottom);
        hills.Close();
        using var ground = new SKPaint { IsAntialias = true, Color = new SKColor(0x12, 0x10, 0x1C) };
        canvas.DrawPath(hills, ground);
        canvas.Restore();
        Shapes.Outline(canvas, rect, radius, Palette.PanelBorder, Math.Max(2, sprite.Unit * 0.02f));
    }
}
