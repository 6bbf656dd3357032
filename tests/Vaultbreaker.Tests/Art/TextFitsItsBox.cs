using SkiaSharp;
using Vaultbreaker.Art.Text;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Tests.Art;

/// <summary>The one fitting rule: one-line texts shrink and never wrap; other texts wrap between words and shrink only while they still overflow.</summary>
public class TextFitsItsBox
{
    private static readonly TextRasterizer Rasterizer = new();

    private static TextRequest Request(string text, int languageId, float width, float height = 0, bool singleLine = false, float minimum = 10) =>
        new(text, languageId, 30, Bold: true, SKColors.White, width, TextAlignment.Center, MaxHeightPx: height, SingleLine: singleLine, MinimumSizePx: minimum);

    [Theory]
    [InlineData(11, "Выберите подземелье", 200)]
    [InlineData(13, "Verbesserungen", 150)]
    [InlineData(18, "कालकोठरी चुनें", 120)]
    [InlineData(20, "ダンジョンを選ぶ", 150)]
    public void AOneLineTextShrinksToItsWidthAndNeverWraps(int languageId, string text, float width)
    {
        var fitted = Rasterizer.Fit(Request(text, languageId, width, singleLine: true));

        Assert.Single(fitted.Block.Lines);
        Assert.InRange(fitted.Block.Width, width * 0.9f, width);
        Assert.True(fitted.FontSizePx < 30);
    }

    [Fact]
    public void AOneLineTextThatFitsKeepsItsSize()
    {
        Assert.Equal(30, Rasterizer.Fit(Request("Play", 10, 300, singleLine: true)).FontSizePx);
    }

    [Fact]
    public void ShrinkingStopsAtTheMinimum()
    {
        var fitted = Rasterizer.Fit(Request("A very long name that cannot fit", 10, 60, singleLine: true, minimum: 20));

        Assert.Equal(20, fitted.FontSizePx);
        Assert.Single(fitted.Block.Lines);
    }

    [Fact]
    public void ATextOfSeveralLinesWrapsFirstAndKeepsItsSizeWhenTheLinesFit()
    {
        var fitted = Rasterizer.Fit(Request("Break every block before the wall reaches your base", 10, 260, height: 200));

        Assert.Equal(30, fitted.FontSizePx);
        Assert.True(fitted.Block.Lines.Count > 1);
        Assert.True(fitted.Block.Width <= 260);
    }

    [Theory]
    [InlineData(11, "Конфиденциальность", 150, 200)]
    [InlineData(10, "Break every block before the wall reaches your base and collect the gold", 260, 90)]
    public void ATextOfSeveralLinesShrinksOnlyWhileAWordOrTheLinesOverflow(int languageId, string text, float width, float height)
    {
        var fitted = Rasterizer.Fit(Request(text, languageId, width, height));

        Assert.True(fitted.FontSizePx < 30);
        Assert.True(fitted.Block.Width <= width && fitted.Block.Height <= height, $"{fitted.Block.Width}x{fitted.Block.Height} at {fitted.FontSizePx}px");
        Assert.Equal(text.Replace(" ", ""), string.Concat(fitted.Block.Lines.Select(line => line.Text)).Replace(" ", ""));
    }
}
