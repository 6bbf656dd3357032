using Raylib_cs;
using Vaultbreaker.Art;

namespace Vaultbreaker.Desktop.Rendering;

/// <summary>
/// Small pictures packed into a few large textures, so that the many sprites and texts of a frame come from a handful
/// of textures and consecutive draws go to the GPU together instead of one call per picture. A new picture is drawn
/// from a texture of its own in its first frame and packed before the next. Pictures sit on shelves,
/// each with a one-pixel border copied from its edge so that filtering at the edge samples the picture itself. When
/// every page is full, the page drawn from least recently is emptied for the newcomers.
/// </summary>
public sealed class TextureAtlas<TKey> : IDisposable
    where TKey : notnull
{
    public const int PageSize = 2048;
    private const int Border = 1;

    private readonly int maxPages;
    private readonly List<AtlasPage<TKey>> pages = [];
    private readonly Dictionary<TKey, (AtlasPage<TKey> Page, Rectangle Source)> entries = [];
    private readonly Dictionary<TKey, RasterImage> waiting = [];
    private long drawCounter;

    public TextureAtlas(int maxPages)
    {
        this.maxPages = Math.Max(1, maxPages);
    }

    /// <summary>The page and the picture's rectangle on it, once the picture was packed.</summary>
    public bool TryGet(TKey key, out Texture2D texture, out Rectangle source)
    {
        drawCounter++;
        if (entries.TryGetValue(key, out var entry))
        {
            entry.Page.lastDrawn = drawCounter;
            (texture, source) = (entry.Page.texture, entry.Source);
            return true;
        }
        (texture, source) = (default, default);
        return false;
    }

    /// <summary>Whether the picture is packed or waits to be, without counting as drawn.</summary>
    public bool Contains(TKey key) => entries.ContainsKey(key) || waiting.ContainsKey(key);

    /// <summary>Makes the first page ahead of need: making a page's texture takes a software renderer milliseconds.</summary>
    public void OpenFirstPage()
    {
        if (pages.Count == 0)
        {
            AddPage();
        }
    }

    /// <summary>
    /// Keeps a new picture to pack before the next frame draws anything: changing a page that the frame being drawn
    /// already uses makes a software renderer finish all it was given first, a stall of milliseconds.
    /// </summary>
    public void Queue(TKey key, Func<TKey, RasterImage> rasterise)
    {
        if (!entries.ContainsKey(key) && !waiting.ContainsKey(key))
            waiting.Add(key, rasterise(key));
    }

    /// <summary>Packs the pictures queued in the last frame; call it before the frame draws.</summary>
    public void PackQueued()
    {
        foreach (var (key, picture) in waiting)
        {
            var (page, x, y) = Place(picture.Width + 2 * Border, picture.Height + 2 * Border);
            page.Upload(x, y, picture.Width + 2 * Border, picture.Height + 2 * Border, PictureAtlas.WithBorder(picture, Border));
            page.keys.Add(key);
            page.lastDrawn = drawCounter;
            entries[key] = (page, new Rectangle(x + Border, y + Border, picture.Width, picture.Height));
        }
        waiting.Clear();
    }

    public void Clear()
    {
        foreach (var page in pages)
        {
            page.Dispose();
        }
        pages.Clear();
        entries.Clear();
        waiting.Clear();
    }

    public void Dispose() => Clear();

    private (AtlasPage<TKey> Page, int X, int Y) Place(int width, int height)
    {
        foreach (var page in pages)
        {
            if (page.TryPlace(width, height, out var x, out var y))
            {
                return (page, x, y);
            }
        }
        var target = pages.Count < maxPages ? AddPage() : Empty(LeastRecentlyDrawn());
        if (!target.TryPlace(width, height, out var px, out var py))
        {
            throw new InvalidOperationException($"A {width}x{height} picture does not fit an empty {PageSize}x{PageSize} atlas page.");
        }
        return (target, px, py);
    }

    private AtlasPage<TKey> AddPage()
    {
        var page = new AtlasPage<TKey>(PageSize);
        pages.Add(page);
        return page;
    }

    private AtlasPage<TKey> LeastRecentlyDrawn() => pages.MinBy(page => page.lastDrawn)!;

    private AtlasPage<TKey> Empty(AtlasPage<TKey> page)
    {
        foreach (var key in page.keys)
        {
            entries.Remove(key);
        }
        page.Reset();
        return page;
    }
}
