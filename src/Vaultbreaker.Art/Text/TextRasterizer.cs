using Vaultbreaker.Engine;
using SkiaSharp;

namespace Vaultbreaker.Art.Text;

/// <summary>Shapes, wraps and draws texts into pictures, keeping recently drawn ones.</summary>
public sealed class TextRasterizer
{
    private readonly TextLayout layout;
    private readonly RasterCache<TextRequest, RasterizedText> cache;

    public TextRasterizer(FontLibrary? fonts = null, int cacheCapacity = 512)
    {
        Shaper = new TextShaper(fonts ?? FontLibrary.Shared);
        layout = new TextLayout(Shaper);
        cache = new RasterCache<TextRequest, RasterizedText>(cacheCapacity);
    }

    public TextShaper Shaper { get; }

    public int CachedCount => cache.Count;

    /// <summary>The lines the text breaks into for that request, without drawing.</summary>
    public TextBlock Layout(TextRequest request) => layout.Lay(request.Text, request.Style, request.MaxWidthPx);

    public RasterizedText Render(TextRequest request) => cache.GetOrAdd(request, Draw);

    private RasterizedText Draw(TextRequest request)
    {
        var block = Layout(request);
        var margin = MathF.Ceiling(request.FontSizePx * 0.25f) + 1;
        var width = Math.Max(1, (int)MathF.Ceiling(block.Width + 2 * margin));
        var height = Math.Max(1, (int)MathF.Ceiling(block.Height + 2 * margin));
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            DrawLines(canvas, block, request, margin);
        }
        var box = SKRect.Create(margin, margin, block.Width, block.Height);
        var firstBaseline = margin + (block.Lines.Count > 0 ? block.Lines[0].Ascent : 0);
        return new RasterizedText(new RasterImage(width, height, bitmap.Bytes), box, block.Lines.Count, firstBaseline);
    }

    private static void DrawLines(SKCanvas canvas, TextBlock block, TextRequest request, float margin)
    {
        using var paint = new SKPaint { Color = request.Color, IsAntialias = true };
        using var outline = request.Outline > 0 ? OutlinePaint(request) : null;
        var top = margin;
        foreach (var line in block.Lines)
        {
            var left = margin + AlignmentOffset(request.Alignment, block.Width, line.Width);
            if (outline is not null)
                DrawLine(canvas, line, request.FontSizePx, left, top + line.Ascent, outline);
            DrawLine(canvas, line, request.FontSizePx, left, top + line.Ascent, paint);
            top += line.Height;
        }
    }

    /// <summary>The outline's colour: near black, so that a tint of the drawn text colours its glyphs and leaves the outline dark.</summary>
    public static readonly SKColor OutlineColor = new(0x0C, 0x08, 0x0A, 0xF0);

    private static SKPaint OutlinePaint(TextRequest request) => new()
    {
        Color = OutlineColor,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = Math.Min(request.Outline, 0.4f) * request.FontSizePx,
        StrokeJoin = SKStrokeJoin.Round,
    };

    private static void DrawLine(SKCanvas canvas, ShapedLine line, float sizePx, float left, float baseline, SKPaint paint)
    {
        foreach (var run in line.Runs.Where(r => r.Glyphs.Length > 0))
        {
            using var font = run.Face.CreateFont(sizePx);
            using var builder = new SKTextBlobBuilder();
            builder.AddPositionedRun(run.Glyphs, font, run.Positions);
            using var blob = builder.Build();
            if (blob is not null)
            {
                canvas.DrawText(blob, left, baseline, paint);
            }
        }
    }

    private static float AlignmentOffset(TextAlignment alignment, float blockWidth, float lineWidth) => alignment switch
    {
        TextAlignment.Center => (blockWidth - lineWidth) / 2,
        TextAlignment.Right => blockWidth - lineWidth,
        _ => 0,
    };
}
