/*
 * Renders text requests to pictures and checks the cache, the text box inside the picture, the
 * alignment of lines and the empty text. xUnit creates the class anew for each test case, so no
 * case sees pictures another has cached. The alignment test reads the pixels through
 * FirstInkColumnOfLastLine, as the box alone does not tell where a short line begins.
 */
using Vaultbreaker.Engine;
using SkiaSharp;
using Vaultbreaker.Art;
using Vaultbreaker.Art.Text;

namespace Vaultbreaker.Tests.Art;

public class TextRasterizerDrawsAndCaches
{
    private readonly TextRasterizer rasterizer = new();

    [Fact]
    public void EqualRequestsShareOnePicture()
    {
        var request = new TextRequest("Gold 120", "en", 24, Bold: true, SKColors.White);

        var first = rasterizer.Render(request);
        // The text is joined at run time, which gives an equal but separate string, so the cache
        // has to compare requests by value to return the same picture.
        var second = rasterizer.Render(request with { Text = "Gold " + 120 });

        Assert.Same(first, second);
        Assert.True(first.Image.CountVisiblePixels() > 50);
    }

    [Fact]
    public void TheBoxLiesInsideThePictureWithAMarginForMarks()
    {
        var text = rasterizer.Render(new TextRequest("श्रेष्ठ", "hi", 40, Bold: false, SKColors.White));

        Assert.True(text.Box.Left > 0 && text.Box.Top > 0);
        Assert.True(text.Box.Right < text.Image.Width && text.Box.Bottom < text.Image.Height);
        // Anchor points follow the box and not the edges of the picture, so the margin does not
        // shift a text placed by its anchor.
        Assert.Equal(new SKPoint(text.Box.MidX, text.Box.MidY), text.AnchorPoint(TextAnchor.MiddleCenter));
        Assert.Equal(new SKPoint(text.Box.Right, text.Box.Bottom), text.AnchorPoint(TextAnchor.LowerRight));
    }

    [Theory]
    [InlineData(TextAlignment.Left, TextAlignment.Center)]
    [InlineData(TextAlignment.Center, TextAlignment.Right)]
    public void ShortLinesMoveRightWithTheAlignment(TextAlignment leftward, TextAlignment rightward)
    {
        // The last line is far shorter than the first, which leaves it room to move when the
        // alignment changes.
        var request = new TextRequest("A much longer first line\nab", "en", 24, Bold: false, SKColors.White);

        var left = FirstInkColumnOfLastLine(rasterizer.Render(request with { Alignment = leftward }));
        var right = FirstInkColumnOfLastLine(rasterizer.Render(request with { Alignment = rightward }));

        Assert.True(right > left + 20, $"{rightward} starts at {right}, {leftward} at {left}");
    }

    [Fact]
    public void AnEmptyTextIsAnEmptyPicture()
    {
        var text = rasterizer.Render(new TextRequest("", "en", 24, Bold: false, SKColors.White));

        Assert.Equal(0, text.Image.CountVisiblePixels());
    }

    /// <summary>
    /// Goes column by column from the left through the third quarter of the box, where the second
    /// of two lines has its upper half. A box from 10 to 70 is searched in rows 40 to 54. Without
    /// any ink there the result is the picture's width.
    /// </summary>
    private static int FirstInkColumnOfLastLine(RasterizedText text)
    {
        var image = text.Image;
        var bottomRow = (int)(text.Box.Bottom - text.Box.Height / 4);
        for (var x = 0; x < image.Width; x++)
        {
            for (var y = (int)text.Box.MidY; y < bottomRow; y++)
            {
                // Pixels take four bytes each with alpha last: in a picture 10 wide, x 2 and y 1
                // give (10 + 2) * 4 + 3 = 51.
                if (image.Pixels[(y * image.Width + x) * 4 + 3] > 0)
                {
                    return x;
                }
            }
        }
        return image.Width;
    }
}
