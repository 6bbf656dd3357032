using Vaultbreaker.Art;
using Vaultbreaker.Desktop.Rendering;

namespace Vaultbreaker.Tests.Desktop;

public sealed class AtlasPacksPictures
{
    [Fact]
    public void PicturesShareAShelfOfTheirHeightAndANewShelfOpensBelowForOthers()
    {
        var packer = new ShelfPacker(100);
        var placed = new[] { (40, 20), (40, 18), (30, 10), (40, 20), (25, 12) }.Select(size =>
        {
            Assert.True(packer.TryPlace(size.Item1, size.Item2, out var x, out var y));
            return (x, y);
        }).ToArray();

        // 20 and 18 share the first shelf; 10 is too short for it and opens a shelf of its own; the last 20 finds
        // the first shelf full and opens one below the 10s; 12 is too tall for the 10s and too short for the 20s.
        Assert.Equal([(0, 0), (40, 0), (0, 20), (0, 30), (0, 50)], placed);
    }

    [Theory]
    [InlineData(101, 10)]
    [InlineData(10, 101)]
    public void APictureLargerThanThePageFindsNoRoom(int width, int height) =>
        Assert.False(new ShelfPacker(100).TryPlace(width, height, out _, out _));

    [Fact]
    public void AFullPageRefusesUntilItIsEmptied()
    {
        var packer = new ShelfPacker(10);
        Assert.True(packer.TryPlace(10, 6, out _, out _));
        Assert.False(packer.TryPlace(10, 6, out _, out _));

        packer.Reset();

        Assert.True(packer.TryPlace(10, 6, out var x, out var y));
        Assert.Equal((0, 0), (x, y));
    }

    [Fact]
    public void ThePackedPictureCarriesItsEdgePixelsOneStepOutside()
    {
        // 2x2: red, green / blue, white.
        byte[] red = [255, 0, 0, 255], green = [0, 255, 0, 255], blue = [0, 0, 255, 255], white = [255, 255, 255, 255];
        var picture = new RasterImage(2, 2, [.. red, .. green, .. blue, .. white]);

        var bordered = PictureAtlas.WithBorder(picture, 1);

        byte[][] expected =
        [
            red, red, green, green,
            red, red, green, green,
            blue, blue, white, white,
            blue, blue, white, white,
        ];
        Assert.Equal(expected.SelectMany(p => p).ToArray(), bordered);
    }
}
