namespace Vaultbreaker.Engine;

/// <summary>
/// Sorts the frame loop's short lists that come mostly in order already (sequences waking, components starting): an
/// insertion sort passes over such a list once, with the order's comparison inlined. The orders are total, so the
/// result is the one any sort gives.
/// </summary>
internal static class MostlyOrderedSort
{
    private const int InsertionSortedUpTo = 32;

    public static void Sort<T, TOrder>(List<T> items)
        where TOrder : struct, IComparer<T>
    {
        var order = default(TOrder);
        var count = items.Count;
        if (count > InsertionSortedUpTo)
        {
            items.Sort(Boxed<T, TOrder>.Order);
            return;
        }

        for (var i = 1; i < count; i++)
        {
            var item = items[i];
            var j = i - 1;
            if (order.Compare(items[j], item) <= 0)
                continue;
            do
            {
                items[j + 1] = items[j];
                j--;
            }
            while (j >= 0 && order.Compare(items[j], item) > 0);
            items[j + 1] = item;
        }
    }

    // The order boxed once, so that a long list's sort allocates nothing.
    private static class Boxed<T, TOrder>
        where TOrder : struct, IComparer<T>
    {
        public static readonly IComparer<T> Order = default(TOrder);
    }
}
