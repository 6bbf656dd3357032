using System.Collections.Concurrent;
using System.Reflection;

namespace Vaultbreaker.Engine;

/// <summary>Remembers which start and per-frame hooks a component type overrides; the scene asks once per component and keeps it only in the lists of the hooks it has.</summary>
internal static class ComponentHooksCache
{
    private static readonly ConcurrentDictionary<Type, ComponentHooks> Cache = new();

    public static ComponentHooks Of(Type type) => Cache.GetOrAdd(type, Inspect);

    /// <summary>The hooks the scene calls: in an unseen scene a drawing-only type keeps only its start.</summary>
    public static ComponentHooks CalledIn(Scene scene, Type type)
    {
        var all = Of(type);
        var hooks = all & ~ComponentHooks.Markers;
        return scene.isUnseen && (all & ComponentHooks.DrawingOnly) != 0 ? hooks & ~ComponentHooks.PerFrame : hooks;
    }

    /// <summary>Whether nothing on a component reads what a clip writes: a renderer, a clip player, or a type marked <see cref="DrawingOnlyAttribute"/> or <see cref="ReadsNoLooksAttribute"/>.</summary>
    public static bool DrawsOnly(Component component) =>
        component is Renderer or LegacyAnimation or Animator || (Of(component.GetType()) & ComponentHooks.Markers) != 0;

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
        if (type.IsDefined(typeof(DrawingOnlyAttribute), inherit: true))
            hooks |= ComponentHooks.DrawingOnly;
        if (type.IsDefined(typeof(ReadsNoLooksAttribute), inherit: true))
            hooks |= ComponentHooks.ReadsNoLooks;
        return hooks;
    }

    private static bool Overrides(Type type, string method)
    {
        var info = type.GetMethod(method, BindingFlags.Instance | BindingFlags.NonPublic | BindingFlags.Public, Type.EmptyTypes);
        return info is not null && info.DeclaringType != typeof(Component);
    }
}
