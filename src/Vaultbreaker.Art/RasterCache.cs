/*
 * Pairs a dictionary, for lookup by key, with a linked list ordered from most to least recently
 * used; both change together under one lock. A hit moves its node to the front, and an insert
 * trims from the back.
 */
namespace Vaultbreaker.Art;

/// <summary>A bounded cache that forgets the least recently used entry first.</summary>
internal sealed class RasterCache<TKey, TValue>
    where TKey : notnull
{
    private readonly int capacity;
    private readonly Dictionary<TKey, LinkedListNode<(TKey Key, TValue Value)>> entries = [];
    private readonly LinkedList<(TKey Key, TValue Value)> order = new();
    private readonly Lock gate = new();

    public RasterCache(int capacity)
    {
        this.capacity = Math.Max(1, capacity);
    }

    public int Count => entries.Count;

    public TValue GetOrAdd(TKey key, Func<TKey, TValue> create)
    {
        lock (gate)
        {
            if (entries.TryGetValue(key, out var node))
            {
                order.Remove(node);
                order.AddFirst(node);
                return node.Value.Value;
            }
        }
        // Runs outside the lock so a slow create blocks nobody; if two threads miss the same key,
        // the first stored value stays and the other caller gets its own, uncached.
        var value = create(key);
        lock (gate)
        {
            if (!entries.ContainsKey(key))
            {
                entries[key] = order.AddFirst((key, value));
                while (entries.Count > capacity)
                {
                    entries.Remove(order.Last!.Value.Key);
                    order.RemoveLast();
                }
            }
        }
        return value;
    }
}
