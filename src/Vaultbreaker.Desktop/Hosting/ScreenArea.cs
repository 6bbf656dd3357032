namespace Vaultbreaker.Desktop.Hosting;

/// <summary>A monitor's rectangle on the desktop, in screen pixels from the desktop's top left.</summary>
public readonly record struct ScreenArea(int x, int y, int width, int height);
