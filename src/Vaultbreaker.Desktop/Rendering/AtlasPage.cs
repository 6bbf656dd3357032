using Raylib_cs;

namespace Vaultbreaker.Desktop.Rendering;

/// <summary>One texture of an atlas, with the shelves its pictures sit on and the keys they were packed under.</summary>
internal sealed class AtlasPage<TKey> : IDisposable
{
    private readonly ShelfPacker shelves;

    public AtlasPage(int size)
    {
        shelves = new ShelfPacker(size);
        var blank = Raylib.GenImageColor(size, size, Raylib_cs.Color.Blank);
        texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        TextureSampling.Clamped.ApplyTo(texture);
    }

    public Texture2D texture { get; }

    /// <summary>The keys of the pictures on the page, to forget when it is emptied.</summary>
    public List<TKey> keys { get; } = [];

    public long lastDrawn { get; set; }

    public bool TryPlace(int width, int height, out int x, out int y) => shelves.TryPlace(width, height, out x, out y);

    public void Upload(int x, int y, int width, int height, byte[] pixels) =>
        Raylib.UpdateTextureRec(texture, new Rectangle(x, y, width, height), pixels);

    public void Reset()
    {
        shelves.Reset();
        keys.Clear();
    }

    public void Dispose() => Raylib.UnloadTexture(texture);
}
