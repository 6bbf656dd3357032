using Raylib_cs;
using Vaultbreaker.Art;

namespace Vaultbreaker.Desktop.Rendering;

/// <summary>
/// GPU textures made from rasterised pictures on first use; the least recently drawn are unloaded past the capacity.
/// A texture is kept under its picture's key and its sampling together, since the same picture tiled along a line
/// and drawn once as a sprite must come from two textures.
/// </summary>
public sealed class TextureCache<TKey> : IDisposable
    where TKey : notnull
{
    private readonly int capacity;
    private readonly Func<RasterImage, TextureSampling, Texture2D> upload;
    private readonly Action<Texture2D> unload;
    private readonly Dictionary<(TKey, TextureSampling), LinkedListNode<((TKey, TextureSampling) Key, Texture2D Texture)>> entries = [];
    private readonly LinkedList<((TKey, TextureSampling) Key, Texture2D Texture)> order = new();

    /// <param name="upload">Makes the texture of a picture; the GPU's by default, a stand-in where no window is open.</param>
    /// <param name="unload">Lets go of a texture made by <paramref name="upload"/>.</param>
    public TextureCache(int capacity, Func<RasterImage, TextureSampling, Texture2D>? upload = null, Action<Texture2D>? unload = null)
    {
        this.capacity = Math.Max(1, capacity);
        this.upload = upload ?? Upload;
        this.unload = unload ?? Raylib.UnloadTexture;
    }

    public int Count => entries.Count;

    /// <summary>The texture made for the key with that sampling (clamped when none is given), if it is still kept; counts as drawn.</summary>
    public bool TryGet(TKey key, out Texture2D texture, TextureSampling? sampling = null)
    {
        if (entries.TryGetValue((key, sampling ?? TextureSampling.Clamped), out var node))
        {
            order.Remove(node);
            order.AddFirst(node);
            texture = node.Value.Texture;
            return true;
        }
        texture = default;
        return false;
    }

    public Texture2D Get(TKey key, Func<TKey, RasterImage> rasterise, TextureSampling? sampling = null) =>
        TryGet(key, out var kept, sampling) ? kept : Add(key, rasterise(key), sampling);

    /// <summary>Makes the texture of a picture already rasterised, for a key and sampling not kept yet.</summary>
    public Texture2D Add(TKey key, RasterImage picture, TextureSampling? sampling = null)
    {
        var read = sampling ?? TextureSampling.Clamped;
        var texture = upload(picture, read);
        entries[(key, read)] = order.AddFirst(((key, read), texture));
        while (entries.Count > capacity)
        {
            var last = order.Last!.Value;
            unload(last.Texture);
            entries.Remove(last.Key);
            order.RemoveLast();
        }
        return texture;
    }

    public void Clear()
    {
        foreach (var (_, texture) in order)
        {
            unload(texture);
        }
        entries.Clear();
        order.Clear();
    }

    public void Dispose() => Clear();

    private static unsafe Texture2D Upload(RasterImage picture, TextureSampling sampling)
    {
        Texture2D texture;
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
        sampling.ApplyTo(texture);
        return texture;
    }
}
