namespace Vaultbreaker.Engine;

/// <summary>A renderer with what decides its place in the draw order: sorting order, then world z far first, then creation.</summary>
internal readonly struct DrawKey
{
    public static readonly IComparer<DrawKey> Order = new DrawOrder();

    public readonly Renderer renderer;
    private readonly int sortingOrder;
    private readonly float depth;
    private readonly long creationIndex;

    public DrawKey(Renderer renderer)
    {
        this.renderer = renderer;
        sortingOrder = renderer.sortingOrder;
        depth = renderer.transform.position.Z;
        creationIndex = renderer.creationIndex;
    }

    private sealed class DrawOrder : IComparer<DrawKey>
    {
        public int Compare(DrawKey x, DrawKey y)
        {
            var byOrder = x.sortingOrder.CompareTo(y.sortingOrder);
            if (byOrder != 0)
                return byOrder;
            var byDepth = y.depth.CompareTo(x.depth);
            return byDepth != 0 ? byDepth : x.creationIndex.CompareTo(y.creationIndex);
        }
    }
}
