using Vaultbreaker.Engine;
using SkiaSharp;

namespace Vaultbreaker.Art.Text;

/// <summary>Everything that decides how a text looks; equal requests share one cached raster.</summary>
/// <param name="MaxWidthPx">Box width to wrap to; 0 or less keeps each line whole.</param>
/// <param name="Outline">Width of a dark outline around the glyphs as a fraction of the font size; 0 draws none.</param>
/// <param name="MaxHeightPx">Box height the lines must keep within; 0 or less sets none.</param>
/// <param name="SingleLine">Designed for one line: never wrapped, only made smaller to fit the box.</param>
/// <param name="MinimumSizePx">The smallest font size fitting may choose; 0 or less keeps <paramref name="FontSizePx"/>.</param>
public readonly record struct TextRequest(
    string Text,
    string LanguageTag,
    float FontSizePx,
    bool Bold,
    SKColor Color,
    float MaxWidthPx = 0,
    TextAlignment Alignment = TextAlignment.Left,
    float Outline = 0,
    float MaxHeightPx = 0,
    bool SingleLine = false,
    float MinimumSizePx = 0)
{
    public TextStyle Style => new(LanguageTag, FontSizePx, Bold);
}
