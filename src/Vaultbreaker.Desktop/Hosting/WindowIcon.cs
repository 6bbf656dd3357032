using Raylib_cs;
using Vaultbreaker.Art.Icon;

namespace Vaultbreaker.Desktop.Hosting;

/// <summary>
/// The window's icon, drawn by the game's icon recipe when the window opens. Window systems that take the icon from
/// elsewhere (macOS from the bundle's icon set, Wayland from the desktop entry) leave it unused.
/// </summary>
public static class WindowIcon
{
    public const int Size = 64;

    public static unsafe void Apply()
    {
        var pixels = GameIcon.RenderStraightRgba(Size);
        fixed (byte* data = pixels)
        {
            var image = new Image { Data = data, Width = Size, Height = Size, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            Raylib.SetWindowIcon(image);
        }
    }
}
