using System.Collections.Concurrent;
using System.Reflection;

namespace Vaultbreaker.Engine;

/// <summary>Remembers which start and per-frame hooks a component type overrides; the scene asks once per component and keeps it only in the lists of the hooks it has.</summary>
internal static class ComponentHooksCache
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public static ComponentHooks Of(Type type) => Cache.GetOrAdd(type, Inspect);

    private static ComponentHooks Inspect(Type type)
    {
        var hooks = ComponentHooks.None;
        if (Overrides(type, "Update"))
            hooks |= ComponentHooks.Update;
        if (Overrides(type, "FixedUpdate"))
            hooks |= ComponentHooks.FixedUpdate;
        if (Overrides(type, "LateUpdate"))
            hooks |= ComponentHooks.LateUpdate;
        if (Overrides(type, "Start"))
            hooks |= ComponentHooks.Start;
        return hooks;
    }

    private static bool Overrides(Type type, string method)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return info is not null && info.DeclaringType != typeof(Component);
    }
}
