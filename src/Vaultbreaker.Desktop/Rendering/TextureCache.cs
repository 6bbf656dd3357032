/*
 * Keeps textures in a dictionary for lookup and in a linked list for recency, most recently used
 * first. The dictionary stores the list's own nodes, so a hit can move its node to the front
 * without a search. Get tries TryGet and, on a miss, rasterises and hands the picture to Add,
 * which uploads it and evicts from the tail. The two collections must change together.
 */
using Raylib_cs;
using Vaultbreaker.Art;

namespace Vaultbreaker.Desktop.Rendering;

/// <summary>GPU textures made from rasterised pictures on first use; the least recently drawn are unloaded past the capacity.</summary>
public sealed class TextureCache<TKey> : IDisposable
    where TKey : notnull
{
    private readonly int capacity;
    private readonly Dictionary<TKey, LinkedListNode<(TKey Key, Texture2D Texture)>> entries = [];
    private readonly LinkedList<(TKey Key, Texture2D Texture)> order = new();

    public TextureCache(int capacity)
    {
        // At least 1, so that the eviction loop in Add never unloads the texture it is about to
        // return.
        this.capacity = Math.Max(1, capacity);
    }

    public int Count => entries.Count;

    /// <summary>The texture made for the key, if it is still kept; counts as drawn.</summary>
    public bool TryGet(TKey key, out Texture2D texture)
    {
        if (entries.TryGetValue(key, out var node))
        {
            // The same node is moved rather than replaced, which keeps the dictionary's reference
            // to it valid.
            order.Remove(node);
            order.AddFirst(node);
            texture = node.Value.Texture;
            return true;
        }
        texture = default;
        return false;
    }

    /// <summary>
    /// The wrap mode matters only on a miss; a kept texture comes back with the mode it was made
    /// with.
    /// </summary>
    public Texture2D Get(TKey key, Func<TKey, RasterImage> rasterise, TextureWrap wrap = TextureWrap.Clamp) =>
        TryGet(key, out var kept) ? kept : Add(key, rasterise(key), wrap);

    /// <summary>Makes the texture of a picture already rasterised, for a key not kept yet.</summary>
    public Texture2D Add(TKey key, RasterImage picture, TextureWrap wrap = TextureWrap.Clamp)
    {
        var texture = Upload(picture, wrap);
        entries[key] = order.AddFirst((key, texture));
        // With capacity 2 and A, then B kept, adding C unloads A unless A was fetched after B.
        while (entries.Count > capacity)
        {
            var last = order.Last!.Value;
            Raylib.UnloadTexture(last.Texture);
            entries.Remove(last.Key);
            order.RemoveLast();
        }
        return texture;
    }

    public void Clear()
    {
        foreach (var (_, texture) in order)
        {
            Raylib.UnloadTexture(texture);
        }
        entries.Clear();
        order.Clear();
    }

    public void Dispose() => Clear();

    private static unsafe Texture2D Upload(RasterImage picture, TextureWrap wrap)
    {
        Texture2D texture;
        // The image holds a raw pointer into the managed pixels, so they stay pinned until the
        // upload returns. That memory belongs to the picture, hence no unloading of the image.
        fixed (byte* pixels = picture.Pixels)
        {
            var image = new Image
            {
                Data = pixels,
                Width = picture.Width,
                Height = picture.Height,
                Mipmaps = 1,
                Format = PixelFormat.UncompressedR8G8B8A8,
            };
            texture = Raylib.LoadTextureFromImage(image);
        }
        Raylib.SetTextureFilter(texture, TextureFilter.Bilinear);
        Raylib.SetTextureWrap(texture, wrap);
        return texture;
    }
}
