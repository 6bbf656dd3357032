using System.Collections;
using System.Runtime.CompilerServices;

namespace Vaultbreaker.Engine;

/// <summary>
/// Components in creation order with their creation indices kept beside them in an array of their own, so a component
/// is found by halving a compact array of numbers instead of visiting the components on the way.
/// </summary>
internal sealed class CreationOrderedList<T> : IReadOnlyList<T>
    where T : Component
{
    private T[] items = [];
    private long[] indices = [];
    private int count;
    private int lastFound;

    public int Count => count;

    public T this[int index] => (uint)index < (uint)count ? items[index] : OutOfRange(index);

    /// <summary>Adds a component at its place in creation order (at the end for one just made); false when it is in the list already.</summary>
    public bool Add(T item)
    {
        var index = item.creationIndex;
        var at = count > 0 && indices[count - 1] >= index ? IndexOf(index) : ~count;
        if (at >= 0)
            return false;
        Insert(~at, item);
        return true;
    }

    public bool Remove(T item)
    {
        var at = IndexOf(item.creationIndex);
        if (at < 0)
            return false;
        RemoveAt(at);
        return true;
    }

    /// <summary>The place of the component with this creation index, or the complement of where it would go.</summary>
    public int IndexOf(long creationIndex)
    {
        // The components of one object, or of one tree, come and go together and stand side by side in creation order,
        // so the place of the last one looked for is tried first.
        var near = lastFound;
        if (near < count && indices[near] == creationIndex)
            return near;
        // A component newer than every member (one just made, or a pooled copy's in its new life) goes last.
        if (count == 0 || indices[count - 1] < creationIndex)
            return ~count;
        var found = Search(creationIndex);
        if (found >= 0)
            lastFound = found;
        return found;
    }

    private int Search(long creationIndex)
    {
        int low = 0, high = count - 1;
        var sorted = indices;
        while (low <= high)
        {
            var middle = (low + high) >>> 1;
            var index = sorted[middle];
            if (index == creationIndex)
                return middle;
            if (index < creationIndex)
                low = middle + 1;
            else
                high = middle - 1;
        }

        return ~low;
    }

    public void Insert(int at, T item)
    {
        if (count == items.Length)
            Grow();
        if (at < count)
        {
            Array.Copy(items, at, items, at + 1, count - at);
            Array.Copy(indices, at, indices, at + 1, count - at);
        }

        items[at] = item;
        indices[at] = item.creationIndex;
        count++;
    }

    public void RemoveAt(int at)
    {
        count--;
        if (at < count)
        {
            Array.Copy(items, at + 1, items, at, count - at);
            Array.Copy(indices, at + 1, indices, at, count - at);
        }

        items[count] = null!;
    }

    /// <summary>Takes out every destroyed component created at <paramref name="oldest"/> or later, in one pass from there.</summary>
    public void RemoveDestroyedFrom(long oldest)
    {
        var from = IndexOf(oldest);
        if (from < 0)
            from = ~from;
        // The components kept come in runs between the destroyed ones, and each run moves down in one copy.
        var kept = from;
        var i = from;
        while (i < count)
        {
            if (items[i].isDestroyed)
            {
                i++;
                continue;
            }

            var run = i;
            while (i < count && !items[i].isDestroyed)
                i++;
            if (kept != run)
            {
                Array.Copy(items, run, items, kept, i - run);
                Array.Copy(indices, run, indices, kept, i - run);
            }

            kept += i - run;
        }

        Array.Clear(items, kept, count - kept);
        count = kept;
    }

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    // Apart from the indexer, which the frame loop's passes call for every member, so that the indexer is inlined.
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static T OutOfRange(int index) => throw new ArgumentOutOfRangeException(nameof(index), index, null);

    private void Grow()
    {
        var size = Math.Max(16, items.Length * 2);
        Array.Resize(ref items, size);
        Array.Resize(ref indices, size);
    }

    public struct Enumerator : IEnumerator<T>
    {
        private readonly CreationOrderedList<T> list;
        private int at;

        internal Enumerator(CreationOrderedList<T> list)
        {
            this.list = list;
            at = -1;
        }

        public readonly T Current => list.items[at];

        readonly object IEnumerator.Current => Current;

        public bool MoveNext() => ++at < list.count;

        public void Reset() => at = -1;

        public readonly void Dispose()
        {
        }
    }
}
