namespace Vaultbreaker.Art.Sprites;

/// <summary>Renders sprites through a recipe book and keeps recently used pictures by path and pixel size.</summary>
public sealed class SpriteRasterizer
{
    private readonly RasterCache<(string Path, int Width, int Height), RasterImage> cache;

    public SpriteRasterizer(SpriteRecipeBook book, int cacheCapacity = 1024)
    {
        Book = book;
        cache = new RasterCache<(string, int, int), RasterImage>(cacheCapacity);
    }

    public SpriteRecipeBook Book { get; }

    public int CachedCount => cache.Count;

    public RasterImage Render(string path, int widthPx, int heightPx) =>
        cache.GetOrAdd((path, Math.Max(1, widthPx), Math.Max(1, heightPx)), key => Book.Render(key.Path, key.Width, key.Height));
}
