using Vaultbreaker.Art;

namespace Vaultbreaker.Desktop.Rendering;

/// <summary>Which pictures the renderer packs into its atlases.</summary>
public static class PictureAtlas
{
    /// <summary>Pictures up to this size in both directions are packed; larger ones keep textures of their own.</summary>
    public const int LargestPicture = 256;

    public static bool Fits(int width, int height) => width <= LargestPicture && height <= LargestPicture;

    /// <summary>The picture's RGBA pixels with each edge row and column repeated <paramref name="border"/> times outside it.</summary>
    public static byte[] WithBorder(RasterImage picture, int border)
    {
        int width = picture.Width, height = picture.Height, outer = width + 2 * border;
        var pixels = new byte[outer * (height + 2 * border) * 4];
        var source = picture.Pixels;
        for (var row = -border; row < height + border; row++)
        {
            var from = Math.Clamp(row, 0, height - 1) * width * 4;
            var to = ((row + border) * outer + border) * 4;
            Buffer.BlockCopy(source, from, pixels, to, width * 4);
            for (var b = 1; b <= border; b++)
            {
                Buffer.BlockCopy(source, from, pixels, to - b * 4, 4);
                Buffer.BlockCopy(source, from + (width - 1) * 4, pixels, to + (width - 1 + b) * 4, 4);
            }
        }
        return pixels;
    }
}
