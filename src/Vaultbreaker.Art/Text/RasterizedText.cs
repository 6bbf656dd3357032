using Vaultbreaker.Engine;
using SkiaSharp;

namespace Vaultbreaker.Art.Text;

/// <summary>
/// A rendered text: the picture, where the text's box lies in it (the picture has a margin for marks and overhangs),
/// and the font size it was fitted to its box at.
/// </summary>
public sealed record RasterizedText(RasterImage Image, SKRect Box, int LineCount, float FirstBaseline, float FontSizePx)
{
    /// <summary>The point of the box, in picture pixels, to place at the text object's position.</summary>
    public SKPoint AnchorPoint(TextAnchor anchor)
    {
        var column = (int)anchor % 3;
        var row = (int)anchor / 3;
        return new SKPoint(Box.Left + Box.Width * column / 2f, Box.Top + Box.Height * row / 2f);
    }
}
