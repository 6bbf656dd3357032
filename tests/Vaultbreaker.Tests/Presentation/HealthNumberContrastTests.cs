using SkiaSharp;
using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Art.Text;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Content.Blocks;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Tests.Blocks;
using Xunit.Abstractions;

namespace Vaultbreaker.Tests.Presentation;

/// <summary>
/// The health number must read on every block face: each number colour (full, half and no health) is measured
/// against the face where the number sits, as the recipes draw it, and against its own dark outline.
/// </summary>
public sealed class HealthNumberContrastTests(ITestOutputHelper output)
{
    private const int SpritePixels = 64;
    // The number sits on the lower middle of the face: its box in fractions of the sprite.
    private const float Left = 0.3f, Right = 0.7f, Top = 0.58f, Bottom = 0.82f;
    // The figure for ordinary text, met both against the number's own outline and, by its fill or by its outline,
    // against the face under it (the lightest faces read by the outline, the darkest by the fill).
    private const double OwnOutline = 4.5;
    private const double AgainstTheFace = 4.5;

    public static TheoryData<float> HealthFractions => new() { 1f, 0.5f, 0f };

    [Theory]
    [MemberData(nameof(HealthFractions))]
    public void EveryNumberColourReadsOnEveryBlockFace(float healthFraction)
    {
        var number = Luminance(Color.Lerp(BlockHealthText.NoHealthColor, BlockHealthText.FullHealthColor, healthFraction));
        var book = SpriteRecipeBook.CreateWithAllRecipes();
        var faults = new List<string>();
        var lowest = double.MaxValue;
        foreach (var type in BlockContent.AllTypes)
        {
            for (var stage = 0; stage <= 2; stage++)
            {
                var face = FaceLuminance(book, type, stage);
                var outline = Luminance(OutlineOver(face));
                var onFace = Contrast(number, face);
                var byOutline = Contrast(outline, face);
                var standsOff = Math.Max(onFace, byOutline);
                lowest = Math.Min(lowest, standsOff);
                output.WriteLine($"{type}_{stage}: number on face {onFace:F2}, outline on face {byOutline:F2}");
                if (standsOff < AgainstTheFace)
                    faults.Add($"{type}_{stage} ({onFace:F2} by fill, {byOutline:F2} by outline)");
                if (Contrast(number, outline) < OwnOutline)
                    faults.Add($"{type}_{stage}: number on its outline {Contrast(number, outline):F2}");
            }
        }

        output.WriteLine($"lowest {lowest:F2}");
        Assert.True(faults.Count == 0, $"The number at {healthFraction:P0} health reads poorly on: {string.Join(", ", faults)}");
    }

    [Fact]
    public void TheNumberIsDrawnWithTheOutline()
    {
        using var bed = new BlockField();
        var number = bed.Place(Block.BlockType.StoneA, 3, 5).healthText!.GetComponent<TextMesh>()!;

        Assert.Equal(BlockHealthText.OutlineWidth, number.outline);
        Assert.True(number.outline > 0.1f);
    }

    private static double FaceLuminance(SpriteRecipeBook book, Block.BlockType type, int stage)
    {
        var bottom = book.Render(BlockContent.BottomSprite(type, stage), SpritePixels, SpritePixels).Pixels;
        var top = book.Render(BlockContent.TopSprite(type, stage), SpritePixels, SpritePixels).Pixels;
        double sum = 0;
        var count = 0;
        for (var y = (int)(Top * SpritePixels); y < Bottom * SpritePixels; y++)
        {
            for (var x = (int)(Left * SpritePixels); x < Right * SpritePixels; x++)
            {
                var i = (y * SpritePixels + x) * 4;
                // Premultiplied top over premultiplied bottom.
                var keep = 1 - top[i + 3] / 255.0;
                sum += Luminance(top[i] + bottom[i] * keep, top[i + 1] + bottom[i + 1] * keep, top[i + 2] + bottom[i + 2] * keep);
                count++;
            }
        }

        return sum / count;
    }

    private static (double r, double g, double b) OutlineOver(double faceLuminance)
    {
        var outline = TextRasterizer.OutlineColor;
        var alpha = outline.Alpha / 255.0;
        var under = Math.Pow(faceLuminance, 1 / 2.2) * 255;
        return (outline.Red * alpha + under * (1 - alpha), outline.Green * alpha + under * (1 - alpha), outline.Blue * alpha + under * (1 - alpha));
    }

    private static double Luminance((double r, double g, double b) c) => Luminance(c.r, c.g, c.b);

    private static double Luminance(Color c) => Luminance(c.r * 255, c.g * 255, c.b * 255);

    private static double Luminance(double r, double g, double b) => 0.2126 * Linear(r) + 0.7152 * Linear(g) + 0.0722 * Linear(b);

    private static double Linear(double channel)
    {
        var c = channel / 255;
        return c <= 0.04045 ? c / 12.92 : Math.Pow((c + 0.055) / 1.055, 2.4);
    }

    private static double Contrast(double a, double b) => (Math.Max(a, b) + 0.05) / (Math.Min(a, b) + 0.05);

}
