namespace Vaultbreaker.Desktop.Rendering;

/// <summary>Engine colours as the premultiplied tints the renderer draws its premultiplied textures with.</summary>
public static class ScreenColor
{
    public static Raylib_cs.Color Premultiplied(Engine.Color color)
    {
        var a = Math.Clamp(color.a, 0, 1);
        return new Raylib_cs.Color(Byte(color.r * a), Byte(color.g * a), Byte(color.b * a), Byte(a));
    }

    public static Raylib_cs.Color Opaque(Engine.Color color) => new(Byte(color.r), Byte(color.g), Byte(color.b), (byte)255);

    private static byte Byte(float channel) => (byte)Math.Clamp(MathF.Round(channel * 255), 0, 255);
}
