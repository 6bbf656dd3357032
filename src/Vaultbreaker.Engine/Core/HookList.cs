namespace Vaultbreaker.Engine;

/// <summary>
/// The components of a scene that have one per-frame hook, in creation order. Components with nothing to do may leave
/// the list and come back; a pass over the list stays exact while they do, calling in creation order every member that
/// was in the list when the pass began or joined it ahead of the pass, and no component twice.
/// </summary>
internal sealed class HookList
{
    private readonly CreationOrderedList<Component> members = new();
    private int cursor = -1;
    private int end;
    private long createdBefore;

    public int Count => members.Count;

    /// <summary>A new component, later in creation order than every member.</summary>
    public void Append(Component component) => members.Insert(members.Count, component);

    public void Rejoin(Component component)
    {
        if (component.isDestroyed)
            return;
        var at = members.IndexOf(component.creationIndex);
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
        var at = members.IndexOf(component.creationIndex);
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
    public void ForEachActive(Action<Component> call, long firstNewIndex = long.MaxValue) => ForEachActive(new DelegateCall(call), firstNewIndex);

    /// <summary>The same pass with the call known at compile time, so the frame loop's passes call each hook directly.</summary>
    public void ForEachActive<TCall>(TCall call, long firstNewIndex)
        where TCall : struct, ICall
    {
        end = members.Count;
        createdBefore = firstNewIndex;
        try
        {
            for (cursor = 0; cursor < end; cursor++)
            {
                // A member joined when its enable hook was told it is shown and enabled and leaves when told it is no
                // longer, so that flag stands for its object's state without a visit to the object.
                var component = members[cursor];
                if (component.started && component.enabledNotified && !component.isDestroyed)
                    call.Call(component);
            }
        }
        finally
        {
            cursor = -1;
        }
    }

    /// <summary>Leaves the list; for the frame loop's destroy pass, never during a pass over the list.</summary>
    public void Remove(Component component) => members.Remove(component);

    /// <summary>Takes every destroyed member out in one pass; for the frame loop's destroy pass, never during a pass over the list.</summary>
    public void RemoveDestroyed() => members.RemoveDestroyedFrom(long.MinValue);

    internal interface ICall
    {
        void Call(Component component);
    }

    internal readonly struct UpdateCall : ICall
    {
        public void Call(Component component) => component.InvokeUpdate();
    }

    internal readonly struct FixedUpdateCall : ICall
    {
        public void Call(Component component) => component.InvokeFixedUpdate();
    }

    internal readonly struct LateUpdateCall : ICall
    {
        public void Call(Component component) => component.InvokeLateUpdate();
    }

    private readonly struct DelegateCall(Action<Component> call) : ICall
    {
        public void Call(Component component) => call(component);
    }
}
