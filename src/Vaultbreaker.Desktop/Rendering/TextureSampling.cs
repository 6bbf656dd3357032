using Raylib_cs;

namespace Vaultbreaker.Desktop.Rendering;

/// <summary>How a texture is read between its pixels and beyond its edges; a picture drawn two ways needs a texture for each.</summary>
public readonly record struct TextureSampling(TextureWrap Wrap, TextureFilter Filter)
{
    /// <summary>Sprites, texts and atlas pages: smooth, with the edge pixels held beyond the picture.</summary>
    public static TextureSampling Clamped => new(TextureWrap.Clamp, TextureFilter.Bilinear);

    /// <summary>The textures of lines, which tile their picture along the line.</summary>
    public static TextureSampling Repeated => new(TextureWrap.Repeat, TextureFilter.Bilinear);

    public void ApplyTo(Texture2D texture)
    {
        Raylib.SetTextureFilter(texture, Filter);
        Raylib.SetTextureWrap(texture, Wrap);
    }
}
