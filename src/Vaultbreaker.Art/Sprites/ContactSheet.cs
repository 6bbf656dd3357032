using SkiaSharp;
using Vaultbreaker.Art.Style;
using Vaultbreaker.Art.Text;

namespace Vaultbreaker.Art.Sprites;

/// <summary>Every sprite of a list drawn into one picture, each in a cell of its own over a checkerboard and labelled with its path.</summary>
public static class ContactSheet
{
    public const int Columns = 8;
    public const int PictureSize = 128;
    public const int LabelHeight = 30;
    public const int Padding = 8;
    public const int CellWidth = PictureSize + 2 * Padding;
    public const int CellHeight = PictureSize + LabelHeight + 2 * Padding;

    /// <summary>One sprite to show: its path and the shape it is drawn in (width over height).</summary>
    public readonly record struct Entry(string Path, float Aspect);

    /// <summary>The cell of the entry at that index: where its picture and its label go.</summary>
    public static SKRectI CellOf(int index) =>
        SKRectI.Create(index % Columns * CellWidth, index / Columns * CellHeight, CellWidth, CellHeight);

    public static (int Width, int Height) SizeFor(int count) => (Columns * CellWidth, Math.Max(1, (count + Columns - 1) / Columns) * CellHeight);

    /// <summary>Draws the sheet and returns it encoded as PNG.</summary>
    public static byte[] RenderPng(SpriteRecipeBook book, IReadOnlyList<Entry> entries)
    {
        var (width, height) = SizeFor(entries.Count);
        using var surface = SKSurface.Create(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        var canvas = surface.Canvas;
        canvas.Clear(Palette.Mortar);
        using var font = FontLibrary.Shared.Chain(FontScript.Latin, bold: false)[0].CreateFont(11);
        for (var i = 0; i < entries.Count; i++)
            DrawCell(canvas, book, entries[i], CellOf(i), font);
        using var image = surface.Snapshot();
        using var png = image.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    private static void DrawCell(SKCanvas canvas, SpriteRecipeBook book, Entry entry, SKRectI cell, SKFont font)
    {
        var box = SKRect.Create(cell.Left + Padding, cell.Top + Padding, PictureSize, PictureSize);
        DrawCheckerboard(canvas, box);
        var aspect = entry.Aspect > 0 ? entry.Aspect : 1f;
        var (w, h) = aspect >= 1 ? ((float)PictureSize, PictureSize / aspect) : (PictureSize * aspect, (float)PictureSize);
        var picture = book.Render(entry.Path, Math.Max(1, (int)MathF.Round(w)), Math.Max(1, (int)MathF.Round(h)));
        using (var bitmap = new SKBitmap(new SKImageInfo(picture.Width, picture.Height, SKColorType.Rgba8888, SKAlphaType.Premul)))
        {
            System.Runtime.InteropServices.Marshal.Copy(picture.Pixels, 0, bitmap.GetPixels(), picture.Pixels.Length);
            canvas.DrawBitmap(bitmap, box.MidX - picture.Width / 2f, box.MidY - picture.Height / 2f);
        }
        DrawLabel(canvas, entry.Path, SKRect.Create(cell.Left + 2, box.Bottom + 2, CellWidth - 4, LabelHeight), font);
    }

    private static void DrawCheckerboard(SKCanvas canvas, SKRect box)
    {
        const int Square = 16;
        using var dark = new SKPaint { Color = new SKColor(0x30, 0x2C, 0x30) };
        using var light = new SKPaint { Color = new SKColor(0x4A, 0x44, 0x48) };
        for (var y = 0; y < PictureSize / Square; y++)
        {
            for (var x = 0; x < PictureSize / Square; x++)
                canvas.DrawRect(SKRect.Create(box.Left + x * Square, box.Top + y * Square, Square, Square), (x + y) % 2 == 0 ? dark : light);
        }
    }

    // The path without its "Textures/" start, its file name on a second line when it is too wide.
    private static void DrawLabel(SKCanvas canvas, string path, SKRect area, SKFont font)
    {
        using var paint = new SKPaint { IsAntialias = true, Color = Palette.TextLight };
        var text = path.StartsWith("Textures/", StringComparison.Ordinal) ? path["Textures/".Length..] : path;
        var lines = SplitToWidth(text, area.Width, font);
        for (var i = 0; i < lines.Count; i++)
            canvas.DrawText(lines[i], area.Left, area.Top + font.Size * (i + 1), SKTextAlign.Left, font, paint);
    }

    private static List<string> SplitToWidth(string text, float width, SKFont font)
    {
        var cut = text.LastIndexOf('/');
        return font.MeasureText(text) <= width || cut <= 0 ? [text] : [text[..(cut + 1)], text[(cut + 1)..]];
    }
}
