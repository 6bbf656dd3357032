using Vaultbreaker.Engine;
using SkiaSharp;

namespace Vaultbreaker.Art.Text;

/// <summary>Everything that decides how a text looks; equal requests share one cached raster.</summary>
/// <param name="MaxWidthPx">Box width to wrap to; 0 or less keeps each line whole.</param>
/// <param name="Outline">Width of a dark outline around the glyphs as a fraction of the font size; 0 draws none.</param>
public readonly record struct TextRequest(
    string Text,
    int LanguageId,
    float FontSizePx,
    bool Bold,
    SKColor Color,
    float MaxWidthPx = 0,
    TextAlignment Alignment = TextAlignment.Left,
    float Outline = 0)
{
    public TextStyle Style => new(LanguageId, FontSizePx, Bold);
}
