namespace Vaultbreaker.Art.Text;

/// <summary>
/// The one rule by which a text fits its box. A text designed for one line is never wrapped: its font gets smaller
/// until the line fits, down to the request's minimum. Any other text wraps between words inside the box width and
/// gets smaller only while it still overflows the box (a word wider than the box, or more lines than its height).
/// Words are never cut; without spaces only Japanese and Chinese break between characters.
/// </summary>
public sealed class TextFitter
{
    private const int MostTries = 16;
    private const float ShrinkStep = 0.94f;
    private readonly TextLayout layout;

    public TextFitter(TextLayout layout)
    {
        this.layout = layout;
    }

    public FittedText Fit(TextRequest request)
    {
        var size = request.FontSizePx;
        var smallest = request.MinimumSizePx > 0 ? MathF.Min(request.MinimumSizePx, size) : size;
        var wrapWidth = request.SingleLine ? 0 : request.MaxWidthPx;
        for (var attempt = 0; ; attempt++)
        {
            var block = layout.Lay(request.Text, request.Style with { FontSizePx = size }, wrapWidth);
            var overflow = Overflow(block, request);
            if (overflow <= 1f || size <= smallest || attempt == MostTries)
            {
                return new FittedText(block, size);
            }
            // A single line narrows in proportion to its size; wrapped lines also rearrange, so they shrink in steps.
            var next = request.SingleLine || block.Lines.Count == 1 ? size / overflow * 0.995f : size * MathF.Min(ShrinkStep, 1f / MathF.Sqrt(overflow));
            size = MathF.Max(smallest, MathF.Min(next, size - 0.25f));
        }
    }

    /// <summary>How many times too large the block is for the request's box; 1 or less when it fits.</summary>
    public static float Overflow(TextBlock block, TextRequest request)
    {
        var overflow = 0f;
        if (request.MaxWidthPx > 0)
        {
            overflow = block.Width / request.MaxWidthPx;
        }
        if (request.MaxHeightPx > 0)
        {
            overflow = MathF.Max(overflow, block.Height / request.MaxHeightPx);
        }
        return overflow;
    }
}
