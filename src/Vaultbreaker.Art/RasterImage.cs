namespace Vaultbreaker.Art;

/// <summary>A picture as premultiplied RGBA bytes, 4 per pixel, rows top to bottom with no padding.</summary>
public sealed class RasterImage
{
    public RasterImage(int width, int height, byte[] pixels)
    {
        if (pixels.Length != width * height * 4)
        {
            throw new ArgumentException($"{width}x{height} RGBA needs {width * height * 4} bytes, got {pixels.Length}.", nameof(pixels));
        }
        Width = width;
        Height = height;
        Pixels = pixels;
    }

    public int Width { get; }

    public int Height { get; }

    public byte[] Pixels { get; }

    /// <summary>Number of pixels whose alpha is above zero.</summary>
    public int CountVisiblePixels()
    {
        var count = 0;
        for (var i = 3; i < Pixels.Length; i += 4)
        {
            if (Pixels[i] > 0)
            {
                count++;
            }
        }
        return count;
    }
}
