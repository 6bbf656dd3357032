namespace Vaultbreaker.Engine;

/// <summary>The game view in pixels and its pixel density (pixels per logical pixel).</summary>
public readonly record struct ScreenInfo(int width, int height, float density);
