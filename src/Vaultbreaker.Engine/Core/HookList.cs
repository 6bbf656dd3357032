namespace Vaultbreaker.Engine;

/// <summary>
/// The components of a scene that have one per-frame hook, in creation order. Components with nothing to do may leave
/// the list and come back; a pass over the list stays exact while they do, calling in creation order every member that
/// was in the list when the pass began or joined it ahead of the pass, and no component twice.
/// </summary>
internal sealed class HookList
{
    private readonly List<Component> members = new();
    private int cursor = -1;
    private int end;
    private long createdBefore;

    public int Count => members.Count;

    /// <summary>A new component, later in creation order than every member.</summary>
    public void Append(Component component) => members.Add(component);

    public void Rejoin(Component component)
    {
        if (component.isDestroyed)
            return;
        var at = Find(members, component.creationIndex);
        if (at >= 0)
            return;
        at = ~at;
        members.Insert(at, component);
        // A component made during the pass is newer than every member and waits for the next pass.
        if (cursor < 0 || component.creationIndex >= createdBefore)
            return;
        if (at <= cursor)
        {
            cursor++;
            end++;
        }
        else if (at <= end)
        {
            // Members created during the pass sit after the end, and a rejoining member is older than all of them.
            end++;
        }
    }

    public void Leave(Component component)
    {
        var at = Find(members, component.creationIndex);
        if (at < 0)
            return;
        members.RemoveAt(at);
        if (cursor < 0)
            return;
        if (at <= cursor)
        {
            cursor--;
            end--;
        }
        else if (at < end)
        {
            end--;
        }
    }

    /// <summary>Calls every started, shown and enabled member; members created during the pass (from <paramref name="firstNewIndex"/> on) wait for the next one.</summary>
    public void ForEachActive(Action<Component> call, long firstNewIndex = long.MaxValue)
    {
        end = members.Count;
        createdBefore = firstNewIndex;
        try
        {
            for (cursor = 0; cursor < end; cursor++)
            {
                var component = members[cursor];
                if (component.started && component.isActiveAndEnabled)
                    call(component);
            }
        }
        finally
        {
            cursor = -1;
        }
    }

    /// <summary>Leaves the list; for the frame loop's destroy pass, never during a pass over the list.</summary>
    public void Remove(Component component)
    {
        var at = Find(members, component.creationIndex);
        if (at >= 0)
            members.RemoveAt(at);
    }

    /// <summary>Takes every destroyed member out in one pass; for the frame loop's destroy pass, never during a pass over the list.</summary>
    public void RemoveDestroyed() => members.RemoveAll(static c => c.isDestroyed);

    /// <summary>The place of a component in a list kept in creation order, or the complement of where it would go.</summary>
    public static int Find<T>(List<T> sorted, long creationIndex)
        where T : Component
    {
        int low = 0, high = sorted.Count - 1;
        while (low <= high)
        {
            var middle = (low + high) >>> 1;
            var index = sorted[middle].creationIndex;
            if (index == creationIndex)
                return middle;
            if (index < creationIndex)
                low = middle + 1;
            else
                high = middle - 1;
        }

        return ~low;
    }
}
