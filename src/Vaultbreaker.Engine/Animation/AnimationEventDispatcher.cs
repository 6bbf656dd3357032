/*
 * Resolves an event's function name to a method by reflection and invokes it on the object's
 * components. Invoke asks Find once a type and name are not yet in the shared cache, then fits the
 * argument with Convert.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Vaultbreaker.Engine;

/// <summary>Calls a clip event's named operation on every component of the animated object that has one.</summary>
internal static class AnimationEventDispatcher
{
    private static readonly ConcurrentDictionary<(Type, string), MethodInfo?> Methods = new();

    public static void Invoke(GameObject obj, AnimationEvent e)
    {
        var handled = false;
        foreach (var component in obj.GetComponents<Component>())
        {
            // A failed search is cached as null too, so components without the method don't repeat
            // it.
            var method = Methods.GetOrAdd((component.GetType(), e.functionName), key => Find(key.Item1, key.Item2));
            if (method is null)
                continue;
            handled = true;
            var parameters = method.GetParameters();
            method.Invoke(component, parameters.Length == 0 ? null : new[] { Convert(e.argument, parameters[0].ParameterType) });
        }

        if (!handled)
            Log.Warning($"Animation event '{e.functionName}' has no receiver on '{obj.name}'.");
    }

    private static MethodInfo? Find(Type type, string name)
    {
        const BindingFlags flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // Walks from the most derived type up to, but not including, Component. Searching each
        // level's declared methods also reaches private methods of base classes, which a plain
        // lookup on the derived type omits.
        for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
        {
            foreach (var m in t.GetMethods(flags | BindingFlags.DeclaredOnly))
            {
                if (m.Name == name && m.GetParameters().Length <= 1)
                    return m;
            }
        }

        return null;
    }

    private static object? Convert(object? argument, Type to)
    {
        // A missing argument becomes the parameter type's default, such as 0 for an int.
        if (argument is null)
            return to.IsValueType ? Activator.CreateInstance(to) : null;
        return to.IsInstanceOfType(argument) ? argument : System.Convert.ChangeType(argument, to, System.Globalization.CultureInfo.InvariantCulture);
    }
}
