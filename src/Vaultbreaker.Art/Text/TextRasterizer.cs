/*
 * Turns a text request into a picture with the measurements needed to place it. Render looks the
 * request up among drawn pictures and calls Draw on a miss; Draw takes its lines and size from
 * Fit, which has a cache of its own. Measuring through Layout or Fit therefore uses the same lines
 * as the drawing and needs no bitmap. The request is the key of both caches, so a change in any of
 * its fields, even colour, makes a separate entry.
 */
using Vaultbreaker.Engine;
using SkiaSharp;

namespace Vaultbreaker.Art.Text;

/// <summary>Shapes, wraps and draws texts into pictures, keeping recently drawn ones.</summary>
public sealed class TextRasterizer
{
    private readonly TextFitter fitter;
    private readonly RasterCache<TextRequest, RasterizedText> cache;
    private readonly RasterCache<TextRequest, FittedText> fits;
    // Made once, so that looking a text up each frame makes no delegate.
    private readonly Func<TextRequest, FittedText> fit;
    private readonly Func<TextRequest, RasterizedText> draw;

    public TextRasterizer(FontLibrary? fonts = null, int cacheCapacity = 512)
    {
        Shaper = new TextShaper(fonts ?? FontLibrary.Shared);
        fitter = new TextFitter(new TextLayout(Shaper));
        cache = new RasterCache<TextRequest, RasterizedText>(cacheCapacity);
        fits = new RasterCache<TextRequest, FittedText>(cacheCapacity);
        fit = fitter.Fit;
        draw = Draw;
    }

    public TextShaper Shaper { get; }

    /// <summary>
    /// Counts drawn pictures only; texts that were merely fitted are not included.
    /// </summary>
    public int CachedCount => cache.Count;

    /// <summary>The lines the text breaks into for that request, without drawing.</summary>
    public TextBlock Layout(TextRequest request) => Fit(request).Block;

    /// <summary>The lines and the font size with which the text fits the request's box, as it is drawn.</summary>
    public FittedText Fit(TextRequest request) => fits.GetOrAdd(request, fit);

    public RasterizedText Render(TextRequest request) => cache.GetOrAdd(request, draw);

    private RasterizedText Draw(TextRequest request)
    {
        var (block, fontSizePx) = Fit(request);
        // Uses the requested size, which the fitted size never exceeds. An outline reaches at most
        // 0.2 of the font size beyond a glyph, so a quarter leaves room for it: size 40 gives a
        // margin of 11.
        var margin = MathF.Ceiling(request.FontSizePx * 0.25f) + 1;
        // Rounds up so that no fraction of a pixel is cut off: a block 100.3 wide with margins of
        // 11 needs 123 pixels.
        var width = Math.Max(1, (int)MathF.Ceiling(block.Width + 2 * margin));
        var height = Math.Max(1, (int)MathF.Ceiling(block.Height + 2 * margin));
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            DrawLines(canvas, block, request, fontSizePx, margin);
        }
        // Keeps the unrounded block size, so anchors are worked out from the text and not from the
        // padded picture.
        var box = SKRect.Create(margin, margin, block.Width, block.Height);
        var firstBaseline = margin + (block.Lines.Count > 0 ? block.Lines[0].Ascent : 0);
        // The pixels are read out here, before the bitmap is disposed on return.
        return new RasterizedText(new RasterImage(width, height, bitmap.Bytes), box, block.Lines.Count, firstBaseline, fontSizePx);
    }

    private static void DrawLines(SKCanvas canvas, TextBlock block, TextRequest request, float fontSizePx, float margin)
    {
        using var paint = new SKPaint { Color = request.Color, IsAntialias = true };
        using var outline = request.Outline > 0 ? OutlinePaint(request, fontSizePx) : null;
        var top = margin;
        foreach (var line in block.Lines)
        {
            // Lines align within the widest line, not within the request's maximum width.
            var left = margin + AlignmentOffset(request.Alignment, block.Width, line.Width);
            // The outline goes first so that the fill covers the inner half of its stroke; the
            // other way round it would thin the letters.
            if (outline is not null)
                DrawLine(canvas, line, fontSizePx, left, top + line.Ascent, outline);
            DrawLine(canvas, line, fontSizePx, left, top + line.Ascent, paint);
            top += line.Height;
        }
    }

    /// <summary>The outline's colour: near black, so that a tint of the drawn text colours its glyphs and leaves the outline dark.</summary>
    public static readonly SKColor OutlineColor = new(0x0C, 0x08, 0x0A, 0xF0);

    private static SKPaint OutlinePaint(TextRequest request, float fontSizePx) => new()
    {
        Color = OutlineColor,
        IsAntialias = true,
        Style = SKPaintStyle.Stroke,
        StrokeWidth = Math.Min(request.Outline, 0.4f) * fontSizePx,
        StrokeJoin = SKStrokeJoin.Round,
    };

    /// <summary>
    /// Positions within a run already count from the start of the line, so every run is drawn at
    /// the same left. The size must be the one the line was shaped at, or glyphs and their spacing
    /// would disagree.
    /// </summary>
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

    /// <summary>
    /// For a block 200 wide and a line of 120, centre gives 40, right 80 and left 0.
    /// </summary>
    private static float AlignmentOffset(TextAlignment alignment, float blockWidth, float lineWidth) => alignment switch
    {
        TextAlignment.Center => (blockWidth - lineWidth) / 2,
        TextAlignment.Right => blockWidth - lineWidth,
        _ => 0,
    };
}
