using SkiaSharp;

namespace Vaultbreaker.Art.Sprites;

/// <summary>What a recipe draws on: the Skia canvas, the sprite's pixel bounds, its path and a random source fixed by the path.</summary>
public sealed class SpriteCanvas
{
    internal SpriteCanvas(SKCanvas canvas, string path, int widthPx, int heightPx, IReadOnlyList<string> wildcards)
    {
        Canvas = canvas;
        Path = path;
        Bounds = SKRect.Create(widthPx, heightPx);
        Wildcards = wildcards;
        Seed = StableHash(path);
        Random = new Random(Seed);
    }

    public SKCanvas Canvas { get; }

    public string Path { get; }

    public SKRect Bounds { get; }

    /// <summary>The shorter side in pixels: the unit for strokes and radii, so a sprite looks the same at any density.</summary>
    public float Unit => Math.Min(Bounds.Width, Bounds.Height);

    /// <summary>The texts that each '*' of a pattern matched, in order.</summary>
    public IReadOnlyList<string> Wildcards { get; }

    /// <summary>The same for every rendering of the path, so grain and cracks never flicker between sizes.</summary>
    public int Seed { get; }

    public Random Random { get; }

    /// <summary>The rectangle inset from the bounds by a fraction of <see cref="Unit"/>.</summary>
    public SKRect Inset(float fraction)
    {
        var by = Unit * fraction;
        return new SKRect(Bounds.Left + by, Bounds.Top + by, Bounds.Right - by, Bounds.Bottom - by);
    }

    private static int StableHash(string text)
    {
        unchecked
        {
            var hash = (int)2166136261;
            foreach (var c in text)
            {
                hash = (hash ^ c) * 16777619;
            }
            return hash & int.MaxValue;
        }
    }
}
