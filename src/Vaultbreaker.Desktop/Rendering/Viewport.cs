using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Desktop.Rendering;

/// <summary>The portrait game view letterboxed in the window, and the mapping between world, window and engine pointer coordinates.</summary>
public readonly record struct Viewport(float Left, float Top, float Width, float Height, float Density)
{
    public const float PortraitAspect = 540f / 960f;

    /// <summary>The largest 9:16 view centred in a window of that size (in window units, before density).</summary>
    public static Viewport Letterbox(float windowWidth, float windowHeight, float density)
    {
        var height = Math.Max(1, Math.Min(windowHeight, windowWidth / PortraitAspect));
        var width = height * PortraitAspect;
        return new Viewport((windowWidth - width) / 2, (windowHeight - height) / 2, width, height, Math.Max(1, density));
    }

    public ScreenInfo Screen => new((int)MathF.Round(Width), (int)MathF.Round(Height), Density);

    /// <summary>A window point as the engine's pointer: view pixels with the origin at the view's bottom left.</summary>
    public Vector2 ToEnginePointer(Vector2 window) => new(window.X - Left, Top + Height - window.Y);

    /// <summary>Window units per world unit for a camera of that orthographic size.</summary>
    public float PixelsPerUnit(float orthographicSize) => Height / (2 * Math.Max(1e-4f, orthographicSize));

    /// <summary>A world point in window units (y down) for a camera centred at <paramref name="cameraCentre"/>.</summary>
    public Vector2 WorldToWindow(Vector3 world, Vector3 cameraCentre, float orthographicSize)
    {
        var ppu = PixelsPerUnit(orthographicSize);
        return new Vector2(Left + Width / 2 + (world.X - cameraCentre.X) * ppu, Top + Height / 2 - (world.Y - cameraCentre.Y) * ppu);
    }
}
