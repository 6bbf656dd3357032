using SkiaSharp;
using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Art.Style;

namespace Vaultbreaker.Art.Icon;

/// <summary>
/// The game's icon: the vault door of the main menu set in a rounded tile of torch-lit dungeon stone with a gold rim.
/// Small sizes leave out the bricks and the outer halo, which would only blur at a few pixels.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes written as PNG files, into the Windows icon and into the macOS icon set.</summary>
    public static readonly int[] Sizes = [16, 24, 32, 48, 64, 128, 256, 512, 1024];

    /// <summary>Below this many pixels the icon is drawn without bricks.</summary>
    public const int PlainBelow = 48;

    private const string Path = "Icon/Vaultbreaker";

    /// <summary>The icon as premultiplied RGBA.</summary>
    public static RasterImage Render(int size)
    {
        using var bitmap = Draw(size);
        return new RasterImage(size, size, bitmap.Bytes);
    }

    /// <summary>The icon as straight (not premultiplied) RGBA bytes, rows from the top, as window systems take it.</summary>
    public static byte[] RenderStraightRgba(int size)
    {
        using var bitmap = Draw(size);
        using var straight = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        bitmap.CopyTo(straight, SKColorType.Rgba8888);
        return straight.Bytes;
    }

    public static byte[] RenderPng(int size)
    {
        using var bitmap = Draw(size);
        using var image = SKImage.FromBitmap(bitmap);
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static SKBitmap Draw(int size)
    {
        if (size < 1)
            throw new ArgumentOutOfRangeException(nameof(size), size, "An icon is at least one pixel wide.");
        var bitmap = new SKBitmap(new SKImageInfo(size, size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        var sprite = new SpriteCanvas(canvas, Path, size, size, []);
        var tile = sprite.Inset(0.03f);
        var radius = tile.Width * 0.2f;
        canvas.Save();
        canvas.ClipRoundRect(new SKRoundRect(tile, radius, radius), antialias: true);
        Stone(sprite, tile, size >= PlainBelow);
        Door(sprite);
        canvas.Restore();
        Rim(canvas, tile, radius);
        return bitmap;
    }

    // Dark stone lit from above by a torch, darkening towards the corners.
    private static void Stone(SpriteCanvas sprite, SKRect tile, bool bricks)
    {
        var canvas = sprite.Canvas;
        using var stone = new SKPaint { IsAntialias = true };
        stone.Shader = Shapes.VerticalGradient(tile, Palette.StoneMid, Palette.Mortar);
        canvas.DrawRect(tile, stone);
        if (bricks)
            MenuArt.Bricks(sprite);
        Effects.Glow(canvas, new SKPoint(tile.MidX, tile.Top + tile.Height * 0.3f), tile.Width * 0.75f, Palette.WithAlpha(Palette.TorchOrange, 0.45f));
        Effects.Vignette(canvas, tile, 0.75f);
    }

    private static void Rim(SKCanvas canvas, SKRect tile, float radius)
    {
        var rim = Math.Max(1f, tile.Width * 0.045f);
        Shapes.Outline(canvas, tile, radius, Palette.ButtonGold, rim);
        Shapes.Outline(canvas, Shapes.Inset(tile, rim), Math.Max(0, radius - rim), Palette.WithAlpha(Palette.Mortar, 0.8f), Math.Max(1f, rim / 2));
    }

    // The round door with its bolts and gold wheel, filling most of the tile.
    private static void Door(SpriteCanvas sprite)
    {
        var canvas = sprite.Canvas;
        var area = sprite.Inset(0.14f);
        canvas.Save();
        canvas.Translate(area.Left, area.Top);
        var door = new SpriteCanvas(canvas, Path, (int)MathF.Round(area.Width), (int)MathF.Round(area.Height), []);
        MenuArt.VaultEmblem(door);
        canvas.Restore();
    }
}
