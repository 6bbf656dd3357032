/*
 * Registers drawing callbacks in a SpriteRecipeBook under texture path names; each callback paints
 * one sprite onto the SpriteCanvas it is handed. Side and top blocks start from StoneCourses and
 * layer runes, trim or icons over it, while the doors, gold ones included, go through DrawDoor.
 * Nothing is kept between calls, so what differs from sprite to sprite comes from the lambda
 * arguments, the canvas and, for the gold door, the wildcard text. Sizes are mostly fractions of
 * sprite.Unit, so the art scales with the resolution. Within a recipe the order of calls is the
 * paint order: later strokes cover earlier ones.
 */
using SkiaSharp;
using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Art.Style;

namespace Vaultbreaker.Art.Recipes;

/// <summary>The frame of the field: side walls, top blocks, doors (the gold door in its six damage states) and the cell signs.</summary>
public sealed class BorderRecipes : ISpriteRecipeSet
{
    /// <summary>
    /// Prefix for the wall, top and door names; the two signs sit in a different folder and spell
    /// out their full path in Register.
    /// </summary>
    public const string Folder = "Textures/Battle/Boundaries/";

    /// <summary>
    /// Used at three strengths by DrawMoonstoneWall: darkened by 0.25 for the stones, plain for the
    /// disc, and darkened by 0.45 for the circle that bites into it.
    /// </summary>
    private static readonly SKColor Moonstone = new(0xB8, 0xC8, 0xE6);
    private static readonly SKColor Iron = new(0x3A, 0x36, 0x3A);

    public void Register(SpriteRecipeBook book)
    {
        book.Add(Folder + "SideBlocks/SIDE_SMALL", s => StoneCourses(s, Palette.StoneMid, 1));
        book.Add(Folder + "SideBlocks/SIDE_NORMAL", s => StoneCourses(s, Palette.StoneMid, 2));
        book.Add(Folder + "SideBlocks/SIDE_DARK", s => Runed(s, Palette.Violet, 2));
        book.Add(Folder + "SideBlocks/SIDE_MOONSTONE", DrawMoonstoneWall);
        book.Add(Folder + "TopBlocks/NORMAL_A", s => StoneCourses(s, Palette.StoneMid, 1));
        book.Add(Folder + "TopBlocks/TOP_SHIELD", DrawShieldTop);
        book.Add(Folder + "TopBlocks/TOP_TREASURE", s => GoldTrimmed(s, Palette.StoneMid));
        book.Add(Folder + "TopBlocks/TOP_TREASURE_GOLD", DrawGoldIngotsTop);
        book.Add(Folder + "TopBlocks/TOP_ENDLESS", s => Runed(s, Palette.StoneDark, 1));
        book.Add(Folder + "DoorBlocks/DOOR_BASE_A", s => DrawDoor(s, Palette.Wood, null));
        book.Add(Folder + "DoorBlocks/DOOR_DOWN", s => DrawDoor(s, Palette.Wood, ArrowDirection.Down));
        book.Add(Folder + "DoorBlocks/DOOR_ENDLESS", s => DrawDoor(s, Palette.Violet, null));
        // One recipe serves six names, DOOR_GOLD_0 to DOOR_GOLD_5. The range here has to agree
        // with the clamp in DrawGoldDoor: a seventh state added only here would be drawn the same
        // way as state 5.
        book.AddPattern(Folder + "DoorBlocks/DOOR_GOLD_*", DrawGoldDoor, Enumerable.Range(0, 6).Select(state => Folder + "DoorBlocks/DOOR_GOLD_" + state).ToArray());
        book.Add("Textures/Battle/Signs/ShieldSign", DrawShieldSign);
        book.Add("Textures/Battle/Signs/DownSign", DrawDownSign);
    }

    // Courses of bevelled stones, one per world unit of height.
    private static void StoneCourses(SpriteCanvas sprite, SKColor color, int courses)
    {
        var bounds = sprite.Bounds;
        // The count comes from the caller and is not worked out from the bounds, so a block of
        // another height needs its own count in Register. Zero would leave only the noise.
        var courseHeight = bounds.Height / courses;
        for (var i = 0; i < courses; i++)
        {
            var course = new SKRect(bounds.Left, bounds.Top + i * courseHeight, bounds.Right, bounds.Top + (i + 1) * courseHeight);
            // Each course shrinks by 0.03 units on every side, which leaves a joint of 0.06 units
            // between two neighbours.
            var inset = Shapes.Inset(course, sprite.Unit * 0.03f);
            // Odd courses are shaded by 0.06 and even ones by 0, so stacked stones stay
            // distinguishable.
            Shapes.BevelBlock(sprite.Canvas, inset, Palette.Shade(color, (i % 2) * 0.06f), sprite.Unit * 0.1f, sprite.Unit * 0.07f);
        }

        Effects.Noise(sprite.Canvas, bounds, 0, sprite.Seed, 0.3f);
    }

    private static void Runed(SpriteCanvas sprite, SKColor color, int courses)
    {
        StoneCourses(sprite, color, courses);
        var glow = Palette.WithAlpha(Palette.Crystal, 0.55f);
        var courseHeight = sprite.Bounds.Height / courses;
        for (var i = 0; i < courses; i++)
        {
            // The half step puts the rune in the middle of its course: with two courses the
            // centres lie at 0.5 and 1.5 course heights from the top.
            var centre = new SKPoint(sprite.Bounds.MidX, sprite.Bounds.Top + (i + 0.5f) * courseHeight);
            Effects.Glow(sprite.Canvas, centre, sprite.Unit * 0.35f, Palette.WithAlpha(Palette.Violet, 0.6f));
            // The floor of 1 keeps the line from thinning out on small sprites; here it takes over
            // once Unit drops below 20.
            using var rune = Shapes.Stroke(glow, Math.Max(1, sprite.Unit * 0.05f));
            sprite.Canvas.DrawLine(centre.X, centre.Y - sprite.Unit * 0.2f, centre.X, centre.Y + sprite.Unit * 0.2f, rune);
            sprite.Canvas.DrawLine(centre.X - sprite.Unit * 0.13f, centre.Y - sprite.Unit * 0.07f, centre.X + sprite.Unit * 0.13f, centre.Y + sprite.Unit * 0.07f, rune);
        }
    }

    private static void DrawMoonstoneWall(SpriteCanvas sprite)
    {
        StoneCourses(sprite, Palette.Shade(Moonstone, -0.25f), 2);
        var centre = new SKPoint(sprite.Bounds.MidX, sprite.Bounds.MidY);
        var radius = sprite.Unit * 0.28f;
        Effects.Glow(sprite.Canvas, centre, radius * 1.8f, Palette.WithAlpha(Moonstone, 0.5f));
        Shapes.Circle(sprite.Canvas, centre, radius, Moonstone);
        // The darker circle, shifted right and up, covers much of the disc and leaves a crescent
        // open to the upper right. It reaches past the disc by about a third of the radius, so its
        // edge also shows against the stones.
        Shapes.Circle(sprite.Canvas, new SKPoint(centre.X + radius * 0.45f, centre.Y - radius * 0.2f), radius * 0.85f, Palette.Shade(Moonstone, -0.45f));
    }

    private static void DrawShieldTop(SpriteCanvas sprite)
    {
        StoneCourses(sprite, Palette.StoneMid, 1);
        Icons.Shield(sprite.Canvas, sprite.Inset(0.25f), Palette.Steel);
    }

    /// <summary>
    /// The trim is drawn after StoneCourses so that neither the stones nor their noise cover it.
    /// </summary>
    private static void GoldTrimmed(SpriteCanvas sprite, SKColor color)
    {
        StoneCourses(sprite, color, 1);
        Shapes.Outline(sprite.Canvas, sprite.Inset(0.06f), sprite.Unit * 0.1f, Palette.Gold, Math.Max(1, sprite.Unit * 0.06f));
    }

    // A gold-trimmed stone with a stack of ingots set into it, glowing: hitting it pays.
    private static void DrawGoldIngotsTop(SpriteCanvas sprite)
    {
        GoldTrimmed(sprite, Palette.StoneDark);
        var bounds = sprite.Bounds;
        Effects.Glow(sprite.Canvas, new SKPoint(bounds.MidX, bounds.MidY), sprite.Unit * 0.6f, Palette.WithAlpha(Palette.TorchYellow, 0.45f));
        // Two ingots lie side by side, so the 0.34 cap holds the pile to 68% of the block width;
        // the 0.8 unit limit takes over on wide blocks.
        var width = Math.Min(bounds.Width * 0.34f, sprite.Unit * 0.8f);
        var height = sprite.Unit * 0.28f;
        var bottom = bounds.MidY + height;
        // Offsets are in ingot sizes from the middle: x is the ingot's centre, y its bottom edge.
        // The first two meet at MidX and span MidY to MidY + height; the third has y = -1, so it
        // rests on them, centred, and the pile is balanced around MidY.
        foreach (var (x, y) in new[] { (-0.5f, 0f), (0.5f, 0f), (0f, -1f) })
            Ingot(sprite.Canvas, new SKRect(bounds.MidX + (x - 0.5f) * width, bottom + (y - 1f) * height, bounds.MidX + (x + 0.5f) * width, bottom + y * height), sprite.Unit);
    }

    private static void Ingot(SKCanvas canvas, SKRect rect, float unit)
    {
        // The top edge is pulled in by 14% of the width at each end, giving the bar its trapezoid
        // face.
        var slant = rect.Width * 0.14f;
        using var path = new SKPath();
        path.MoveTo(rect.Left + slant, rect.Top);
        path.LineTo(rect.Right - slant, rect.Top);
        path.LineTo(rect.Right, rect.Bottom);
        path.LineTo(rect.Left, rect.Bottom);
        path.Close();
        using var fill = new SKPaint { IsAntialias = true, Shader = Shapes.VerticalGradient(rect, Palette.Shade(Palette.Gold, 0.4f), Palette.Shade(Palette.Gold, -0.25f)) };
        canvas.DrawPath(path, fill);
        using var edge = Shapes.Stroke(Palette.Shade(Palette.Gold, -0.5f), Math.Max(1, unit * 0.025f));
        canvas.DrawPath(path, edge);
        using var shine = Shapes.Stroke(Palette.WithAlpha(SKColors.White, 0.7f), Math.Max(1, unit * 0.02f));
        canvas.DrawLine(rect.Left + slant * 1.3f, rect.Top + rect.Height * 0.25f, rect.MidX, rect.Top + rect.Height * 0.25f, shine);
    }

    // An arched double door of planks with iron bands, two world units wide; an optional arrow shows where it sends blocks.
    private static void DrawDoor(SpriteCanvas sprite, SKColor wood, ArrowDirection? arrow)
    {
        var canvas = sprite.Canvas;
        var frame = sprite.Inset(0.02f);
        Shapes.BevelBlock(canvas, frame, Palette.StoneMid, sprite.Unit * 0.12f, sprite.Unit * 0.08f);
        var leaf = Shapes.Inset(frame, sprite.Unit * 0.12f);
        // The inset lifted all four sides; putting the bottom back on the frame's makes the
        // doorway open at the foot, with stone only beside and above it.
        leaf.Bottom = frame.Bottom;
        // The rise of 0.45 is also the height of the upper iron band, which therefore runs across
        // where the arch begins. The path is owned and disposed here.
        using var arch = ArchPath(leaf, leaf.Height * 0.45f);
        Shapes.FillWithOutline(canvas, arch, wood, Math.Max(1, sprite.Unit * 0.04f));
        canvas.Save();
        // Planks and bands are drawn as full-length lines across the leaf rectangle; the clip
        // trims them to the arch. It has to be restored before the arrow or rings are drawn.
        canvas.ClipPath(arch, antialias: true);
        using var plank = Shapes.Stroke(Palette.Shade(wood, -0.45f), Math.Max(1, sprite.Unit * 0.02f));
        const int Planks = 8;
        // Eight planks need seven seams, so the loop starts at 1. The seam at i = 4 falls on the
        // centre line and is later covered by the vertical band.
        for (var i = 1; i < Planks; i++)
        {
            var x = leaf.Left + leaf.Width * i / Planks;
            canvas.DrawLine(x, leaf.Top, x, leaf.Bottom, plank);
        }

        using var band = Shapes.Stroke(Iron, Math.Max(1, sprite.Unit * 0.07f));
        band.StrokeCap = SKStrokeCap.Butt;
        canvas.DrawLine(leaf.Left, leaf.Top + leaf.Height * 0.45f, leaf.Right, leaf.Top + leaf.Height * 0.45f, band);
        canvas.DrawLine(leaf.Left, leaf.Top + leaf.Height * 0.8f, leaf.Right, leaf.Top + leaf.Height * 0.8f, band);
        canvas.DrawLine(leaf.MidX, leaf.Top, leaf.MidX, leaf.Bottom, band);
        canvas.Restore();
        // The arrow takes the place of the two ring handles, which would otherwise sit beneath it
        // near the middle of the door.
        if (arrow is { } direction)
        {
            var box = SKRect.Create(leaf.MidX - sprite.Unit * 0.22f, leaf.MidY - sprite.Unit * 0.2f, sprite.Unit * 0.44f, sprite.Unit * 0.44f);
            Shapes.Arrow(canvas, box, direction, Palette.TorchYellow);
        }
        else
        {
            using var ring = Shapes.Stroke(Palette.Steel, Math.Max(1, sprite.Unit * 0.03f));
            canvas.DrawCircle(leaf.MidX - sprite.Unit * 0.12f, leaf.MidY + sprite.Unit * 0.05f, sprite.Unit * 0.06f, ring);
            canvas.DrawCircle(leaf.MidX + sprite.Unit * 0.12f, leaf.MidY + sprite.Unit * 0.05f, sprite.Unit * 0.06f, ring);
        }
    }

    // Straight sides and bottom, and an elliptic arch of the given rise across the top.
    private static SKPath ArchPath(SKRect rect, float rise)
    {
        var path = new SKPath();
        path.MoveTo(rect.Left, rect.Bottom);
        path.LineTo(rect.Left, rect.Top + rise);
        // The oval is twice the rise in height, so its middle lies at Top + rise, just where the
        // left side ended. Sweeping 180 degrees from 180 runs clockwise over the top to the right
        // side, and false continues the same contour. The rise must not exceed the rectangle's
        // height.
        path.ArcTo(new SKRect(rect.Left, rect.Top, rect.Right, rect.Top + 2 * rise), 180, 180, false);
        path.LineTo(rect.Right, rect.Bottom);
        path.Close();
        return path;
    }

    // Damage states 0 to 5: more and deeper cracks, and the shine fading as the door is emptied.
    private static void DrawGoldDoor(SpriteCanvas sprite)
    {
        // The wildcard is the text matched by the star in the registered name. Text that is not a
        // number counts as state 0, and the clamp keeps the shade and glow sums below in range: at
        // state 5 the glow alpha is still 0.1.
        var state = int.TryParse(sprite.Wildcards[0], out var parsed) ? Math.Clamp(parsed, 0, 5) : 0;
        DrawDoor(sprite, Palette.Shade(Palette.Gold, -0.08f * state), null);
        var leaf = sprite.Inset(0.12f);
        Effects.Glow(sprite.Canvas, new SKPoint(leaf.MidX, leaf.MidY), sprite.Unit * 0.4f, Palette.WithAlpha(Palette.TorchYellow, 0.5f - 0.08f * state));
        sprite.Canvas.Save();
        sprite.Canvas.ClipRect(leaf);
        // Integer division gives 0, 1, 1, 2, 2, 3 crack passes for states 0 to 5. States 3 and 4
        // share a pass count but differ in the last argument, while 1 and 2 differ only in colour
        // and glow.
        for (var i = 0; i < (state + 1) / 2; i++)
            Effects.Cracks(sprite.Canvas, leaf, sprite.Random, state >= 4 ? 2 : 1);
        sprite.Canvas.Restore();
    }

    /// <summary>
    /// Signs have no stone base; glow and icon are both translucent, so whatever lies behind the
    /// sprite shows through.
    /// </summary>
    private static void DrawShieldSign(SpriteCanvas sprite)
    {
        Effects.Glow(sprite.Canvas, new SKPoint(sprite.Bounds.MidX, sprite.Bounds.MidY), sprite.Unit * 0.5f, Palette.WithAlpha(Palette.Steel, 0.35f));
        Icons.Shield(sprite.Canvas, sprite.Inset(0.2f), Palette.WithAlpha(Palette.Steel, 0.8f));
    }

    private static void DrawDownSign(SpriteCanvas sprite)
    {
        Effects.Glow(sprite.Canvas, new SKPoint(sprite.Bounds.MidX, sprite.Bounds.MidY), sprite.Unit * 0.5f, Palette.WithAlpha(Palette.TorchOrange, 0.3f));
        Shapes.Arrow(sprite.Canvas, sprite.Inset(0.22f), ArrowDirection.Down, Palette.WithAlpha(Palette.TorchOrange, 0.85f));
    }
}
