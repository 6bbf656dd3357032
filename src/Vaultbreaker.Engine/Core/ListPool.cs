namespace Vaultbreaker.Engine;

/// <summary>Spare lists of a scene, lent to components (bursts, trails) while they have something to hold.</summary>
internal sealed class ListPool<T>
{
    private readonly Stack<List<T>> spare = new();
    private readonly int capacity;

    public ListPool(int capacity = 0) => this.capacity = capacity;

    public List<T> Rent() => spare.Count > 0 ? spare.Pop() : new List<T>(capacity);

    public void Return(List<T> list)
    {
        list.Clear();
        spare.Push(list);
    }
}
