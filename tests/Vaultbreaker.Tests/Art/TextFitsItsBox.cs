/*
 * Fits texts into boxes with one shared TextRasterizer and checks the font size and the lines that
 * come out. Each request starts at 30 px, so a result of 30 means the text was not shrunk and
 * anything less means it was. One-line requests give only a width, while the wrapping ones give a
 * height as well.
 */
using SkiaSharp;
using Vaultbreaker.Art.Text;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Tests.Art;

/// <summary>The one fitting rule: one-line texts shrink and never wrap; other texts wrap between words and shrink only while they still overflow.</summary>
public class TextFitsItsBox
{
    private static readonly TextRasterizer Rasterizer = new();

    private static TextRequest Request(string text, string languageTag, float width, float height = 0, bool singleLine = false, float minimum = 10) =>
        new(text, languageTag, 30, Bold: true, SKColors.White, width, TextAlignment.Center, MaxHeightPx: height, SingleLine: singleLine, MinimumSizePx: minimum);

    [Theory]
    [InlineData("ru", "Выберите подземелье", 200)]
    [InlineData("de", "Verbesserungen", 150)]
    [InlineData("hi", "कालकोठरी चुनें", 120)]
    [InlineData("ja", "ダンジョンを選ぶ", 150)]
    public void AOneLineTextShrinksToItsWidthAndNeverWraps(string languageTag, string text, float width)
    {
        var fitted = Rasterizer.Fit(Request(text, languageTag, width, singleLine: true));

        Assert.Single(fitted.Block.Lines);
        // The lower bound catches shrinking too far: for a width of 200 the line has to end up
        // between 180 and 200 px wide.
        Assert.InRange(fitted.Block.Width, width * 0.9f, width);
        Assert.True(fitted.FontSizePx < 30);
    }

    [Fact]
    public void AOneLineTextThatFitsKeepsItsSize()
    {
        Assert.Equal(30, Rasterizer.Fit(Request("Play", "en", 300, singleLine: true)).FontSizePx);
    }

    [Fact]
    public void ShrinkingStopsAtTheMinimum()
    {
        var fitted = Rasterizer.Fit(Request("A very long name that cannot fit", "en", 60, singleLine: true, minimum: 20));

        // The size lands exactly on the minimum, and the next check shows that reaching it does
        // not make the text wrap instead.
        Assert.Equal(20, fitted.FontSizePx);
        Assert.Single(fitted.Block.Lines);
    }

    [Fact]
    public void ATextOfSeveralLinesWrapsFirstAndKeepsItsSizeWhenTheLinesFit()
    {
        var fitted = Rasterizer.Fit(Request("Break every block before the wall reaches your base", "en", 260, height: 200));

        Assert.Equal(30, fitted.FontSizePx);
        Assert.True(fitted.Block.Lines.Count > 1);
        Assert.True(fitted.Block.Width <= 260);
    }

    [Theory]
    [InlineData("ru", "Конфиденциальность", 150, 200)]
    [InlineData("en", "Break every block before the wall reaches your base and collect the gold", 260, 90)]
    public void ATextOfSeveralLinesShrinksOnlyWhileAWordOrTheLinesOverflow(string languageTag, string text, float width, float height)
    {
        // The two cases overflow in different ways: the Russian text is a single word with no
        // space to wrap at, while the English one can wrap but has only 90 px of height for its
        // lines.
        var fitted = Rasterizer.Fit(Request(text, languageTag, width, height));

        Assert.True(fitted.FontSizePx < 30);
        Assert.True(fitted.Block.Width <= width && fitted.Block.Height <= height, $"{fitted.Block.Width}x{fitted.Block.Height} at {fitted.FontSizePx}px");
        // Spaces are taken out of both sides, so a space at a line break does not matter but a
        // lost or doubled letter does.
        Assert.Equal(text.Replace(" ", ""), string.Concat(fitted.Block.Lines.Select(line => line.Text)).Replace(" ", ""));
    }
}
