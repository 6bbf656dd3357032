/*
 * Draws the battle field's still scenery, each picture by a recipe that Register binds to a
 * texture path. One pattern serves the whole family of tiles: DrawTile reads the tile's name and
 * picks from it the stone, the shade and the layers laid on top (chequer, ornament, scratches).
 * The panel and the two backgrounds have a method each. Nothing is kept between calls, so a
 * picture follows from the sprite passed in and the fixed colours.
 */
using SkiaSharp;
using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Art.Style;

namespace Vaultbreaker.Art.Recipes;

/// <summary>The battle field's floor and furniture: stone tiles (dark, light, ornamented, chequered, cracked), the grey base panel and the backgrounds.</summary>
public sealed class BattleFieldRecipes : ISpriteRecipeSet
{
    // The floor stays dark, warm and low in contrast, so the blocks (lighter, cooler, bevelled) stand off it.
    private static readonly SKColor DarkStone = new(0x22, 0x1D, 0x20);
    private static readonly SKColor DarkStoneEndless = new(0x1E, 0x21, 0x2C);
    private static readonly SKColor LightStone = new(0x30, 0x29, 0x2A);
    private static readonly SKColor LightStoneWarm = new(0x35, 0x2D, 0x28);
    private static readonly SKColor EndlessStone = new(0x29, 0x2E, 0x3A);

    public void Register(SpriteRecipeBook book)
    {
        book.AddPattern("Textures/Battle/Tiles/*", DrawTile,
            "Textures/Battle/Tiles/TileDark001", "Textures/Battle/Tiles/TileLight004", "Textures/Battle/Tiles/TileLightOrnament002",
            "Textures/Battle/Tiles/TileLightChess001", "Textures/Battle/Tiles/TileLightCrack007", "Textures/Battle/Tiles/TileLightOrnamentCrack003",
            "Textures/Battle/Tiles/TileLightChessCrack005");
        book.Add("Textures/Battle/Field/GreyBottomPanel", DrawGreyBottomPanel);
        book.Add("Textures/Battle/Field/TilesBackground", DrawTilesBackground);
        book.Add("Textures/Battle/Field/BattleBackground", DrawBattleBackground);
    }

    private static void DrawTile(SpriteCanvas sprite)
    {
        // The name carries the tile's kind, its decorations and, in its last three characters, the
        // variant number: TileLightCrack007 gives 7. A name without a number there counts as 1;
        // one shorter than three characters makes the slice throw.
        var name = sprite.Wildcards[0];
        var number = int.TryParse(name[^3..], out var n) ? n : 1;
        var chess = name.Contains("Chess", StringComparison.Ordinal);
        // The order of the tests decides: dark tiles first, then chequered ones, and only then the
        // ornamented. The prefix TileLight0 fits plain light tiles alone, since decorated names
        // have a letter in that place; so TileLight006 gets EndlessStone, while TileLight004 and
        // TileLightCrack007 get LightStone.
        var baseColor = name.StartsWith("TileDark", StringComparison.Ordinal)
            ? (number > 2 ? DarkStoneEndless : DarkStone)
            : chess || (name.StartsWith("TileLight0", StringComparison.Ordinal) && number > 5) ? EndlessStone
            : name.Contains("Ornament", StringComparison.Ordinal) ? LightStoneWarm : LightStone;
        // Each numbered variant shifts the shade a little, so a floor of one kind still looks laid by hand.
        var color = Palette.Shade(baseColor, (number % 4 - 1.5f) * 0.035f);
        var rect = sprite.Inset(0.02f);
        var radius = sprite.Unit * 0.05f;
        Shapes.BevelBlock(sprite.Canvas, rect, color, radius, sprite.Unit * 0.03f);
        Effects.Noise(sprite.Canvas, rect, radius, sprite.Seed, 0.18f);
        // These tests are independent and their layers stack in this order:
        // TileLightOrnamentCrack003 gets its ornament first and the scratches across it.
        if (chess)
            DrawChequer(sprite.Canvas, Shapes.Inset(rect, sprite.Unit * 0.12f), color);
        if (name.Contains("Ornament", StringComparison.Ordinal))
            DrawOrnament(sprite.Canvas, rect, color, number);
        if (name.Contains("Crack", StringComparison.Ordinal))
            Effects.FloorScratches(sprite.Canvas, rect, sprite.Random, 1 + number % 2);
    }

    private static void DrawChequer(SKCanvas canvas, SKRect rect, SKColor color)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.WithAlpha(Palette.Shade(color, -0.3f), 0.4f) };
        // Only the top-left and bottom-right quarters are darkened; the tile's own face serves as
        // the other two, so the chequer follows the shade of each variant.
        var half = rect.Width / 2;
        canvas.DrawRect(SKRect.Create(rect.Left, rect.Top, half, rect.Height / 2), paint);
        canvas.DrawRect(SKRect.Create(rect.Left + half, rect.MidY, half, rect.Height / 2), paint);
    }

    private static void DrawOrnament(SKCanvas canvas, SKRect rect, SKColor color, int number)
    {
        var centre = new SKPoint(rect.MidX, rect.MidY);
        var size = rect.Width * 0.28f;
        using var groove = Shapes.Stroke(Palette.WithAlpha(Palette.Shade(color, -0.45f), 0.55f), Math.Max(1, rect.Width * 0.035f));
        using var path = new SKPath();
        // The star has 4, 5 or 6 points by variant: 002 gives 6 and 003 gives 4. Its vertices
        // alternate between the full radius and 0.45 of it, and the start at minus a quarter turn
        // puts the first tip at the top, as y grows downwards.
        var points = 4 + number % 3;
        for (var i = 0; i < points * 2; i++)
        {
            var angle = MathF.PI * i / points - MathF.PI / 2;
            var r = i % 2 == 0 ? size : size * 0.45f;
            var p = new SKPoint(centre.X + MathF.Cos(angle) * r, centre.Y + MathF.Sin(angle) * r);
            if (i == 0)
                path.MoveTo(p);
            else
                path.LineTo(p);
        }

        path.Close();
        canvas.DrawPath(path, groove);
        // The ring's radius comes to 0.378 of the tile's width, outside the star's tips at 0.28
        // and inside the edge at 0.5.
        canvas.DrawCircle(centre, size * 1.35f, groove);
    }

    private static void DrawGreyBottomPanel(SpriteCanvas sprite)
    {
        var rect = sprite.Inset(0.04f);
        Shapes.BevelBlock(sprite.Canvas, rect, Palette.StoneLight, sprite.Unit * 0.25f, sprite.Unit * 0.1f);
        Effects.Noise(sprite.Canvas, rect, sprite.Unit * 0.25f, sprite.Seed, 0.3f);
        using var seam = Shapes.Stroke(Palette.WithAlpha(Palette.Mortar, 0.5f), Math.Max(1, sprite.Unit * 0.05f));
        // Running from 1 to 5 gives five seams between six equal slabs, with none on the panel's
        // ends.
        for (var i = 1; i < 6; i++)
        {
            var x = rect.Left + rect.Width * i / 6;
            sprite.Canvas.DrawLine(x, rect.Top + rect.Height * 0.2f, x, rect.Bottom - rect.Height * 0.2f, seam);
        }
    }

    private static void DrawTilesBackground(SpriteCanvas sprite)
    {
        var rect = sprite.Inset(0.005f);
        Shapes.Panel(sprite.Canvas, rect, Palette.Mortar, Palette.PanelBorder, sprite.Unit * 0.03f);
    }

    private static void DrawBattleBackground(SpriteCanvas sprite)
    {
        var canvas = sprite.Canvas;
        using var paint = new SKPaint { Shader = Shapes.VerticalGradient(sprite.Bounds, Palette.StoneDark, Palette.Mortar) };
        canvas.DrawRect(sprite.Bounds, paint);
        Effects.Noise(canvas, sprite.Bounds, 0, sprite.Seed, 0.25f);
        Effects.Glow(canvas, new SKPoint(sprite.Bounds.Width * 0.1f, sprite.Bounds.Height * 0.3f), sprite.Unit * 0.6f, Palette.WithAlpha(Palette.TorchOrange, 0.22f));
        Effects.Glow(canvas, new SKPoint(sprite.Bounds.Width * 0.9f, sprite.Bounds.Height * 0.3f), sprite.Unit * 0.6f, Palette.WithAlpha(Palette.TorchOrange, 0.22f));
        // Drawn last so that it darkens the grain and both torch glows along with the wall; under
        // the glows it would leave them at full strength near the sides.
        Effects.Vignette(canvas, sprite.Bounds, 0.75f);
    }
}
