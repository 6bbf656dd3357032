namespace Vaultbreaker.Desktop.Rendering;

/// <summary>Places rectangles on a square page in shelves, each filled left to right, opened top to bottom.</summary>
public sealed class ShelfPacker
{
    private readonly int size;
    private readonly List<Shelf> shelves = [];
    private int nextShelfTop;

    public ShelfPacker(int size)
    {
        this.size = size;
    }

    /// <summary>
    /// Finds room for a rectangle: on the first shelf it fills at least four fifths of the height of, else on a new
    /// shelf; pictures of sizes bucketed by the renderer share a few shelf heights, so little of a page goes unused.
    /// </summary>
    public bool TryPlace(int width, int height, out int x, out int y)
    {
        for (var i = 0; i < shelves.Count; i++)
        {
            var shelf = shelves[i];
            if (shelf.Height >= height && shelf.Height * 4 <= height * 5 && shelf.Used + width <= size)
            {
                (x, y) = (shelf.Used, shelf.Top);
                shelves[i] = shelf with { Used = shelf.Used + width };
                return true;
            }
        }
        if (nextShelfTop + height > size || width > size)
        {
            (x, y) = (0, 0);
            return false;
        }
        shelves.Add(new Shelf(nextShelfTop, height, width));
        (x, y) = (0, nextShelfTop);
        nextShelfTop += height;
        return true;
    }

    public void Reset()
    {
        shelves.Clear();
        nextShelfTop = 0;
    }

    private readonly record struct Shelf(int Top, int Height, int Used);
}
