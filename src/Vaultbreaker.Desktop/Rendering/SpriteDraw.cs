using System.Numerics;
using Raylib_cs;

namespace Vaultbreaker.Desktop.Rendering;

/// <summary>One picture as drawn: its texture and source, where it lands in window units, its turn and tint; equal draws give equal pixels.</summary>
internal readonly record struct SpriteDraw(
    uint TextureId, int TextureWidth, int TextureHeight, float SourceX, float SourceY, float SourceWidth, float SourceHeight,
    float X, float Y, float Width, float Height, float OriginX, float OriginY, float Rotation, uint Tint)
{
    public static SpriteDraw Of(Texture2D texture, Rectangle source, Rectangle destination, Vector2 origin, float rotation, Raylib_cs.Color tint) =>
        new(texture.Id, texture.Width, texture.Height, source.X, source.Y, source.Width, source.Height, destination.X, destination.Y,
            destination.Width, destination.Height, origin.X, origin.Y, rotation, (uint)(tint.R | tint.G << 8 | tint.B << 16 | tint.A << 24));

    /// <summary>Window area the picture covers, for counting overdraw.</summary>
    public float Area => Width * Height;

    public void Draw()
    {
        var texture = new Texture2D { Id = TextureId, Width = TextureWidth, Height = TextureHeight, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
        var tint = new Raylib_cs.Color((byte)Tint, (byte)(Tint >> 8), (byte)(Tint >> 16), (byte)(Tint >> 24));
        Raylib.DrawTexturePro(texture, new Rectangle(SourceX, SourceY, SourceWidth, SourceHeight), new Rectangle(X, Y, Width, Height),
            new Vector2(OriginX, OriginY), Rotation, tint);
    }
}
