using System.Collections.Concurrent;
using System.Reflection;
using System.Reflection.Emit;

namespace Vaultbreaker.Engine;

/// <summary>
/// The fields of a poolable component as its builder left them, and the way to put them back before the next life.
/// Values, texts, delegates, assets and references to scene objects are copied back; arrays and lists kept from the
/// build get their built contents back; any other object must be absent when built, so a life's own objects are dropped.
/// </summary>
internal sealed class BuiltFields
{
    private readonly Component built;
    private readonly Layout layout;
    private readonly object?[] contents;

    private BuiltFields(Component component, Layout layout)
    {
        this.layout = layout;
        built = component.CloneFields();
        contents = new object?[layout.contentFields.Length];
        for (var i = 0; i < contents.Length; i++)
            contents[i] = layout.contentFields[i].copy(layout.contentFields[i].get(component));
    }

    private static readonly ConcurrentDictionary<Type, Layout> Layouts = new();
    private static readonly ConcurrentDictionary<Type, bool> Marked = new();

    // Asked for every component of every fresh copy, so the attribute is looked up once per type.
    public static bool IsPoolable(Type type) => Marked.GetOrAdd(type, static t => t.IsDefined(typeof(PoolableAttribute), inherit: true));

    /// <summary>Takes the component's built fields; refuses one holding an object of its own that could not be put back.</summary>
    public static BuiltFields Remember(Component component)
    {
        var layout = Layouts.GetOrAdd(component.GetType(), static type => new Layout(type));
        if (layout.firstOwnedHeld(component) is var held and >= 0)
        {
            var field = layout.ownedFields[held];
            throw new InvalidOperationException($"{component.GetType().Name}.{field.Name} holds a {field.GetValue(component)!.GetType().Name} when built, which cannot be put back before the next life.");
        }

        return new BuiltFields(component, layout);
    }

    public void Restore(Component component)
    {
        layout.copy(built, component);
        for (var i = 0; i < contents.Length; i++)
        {
            if (contents[i] is { } saved)
                layout.contentFields[i].restore(layout.contentFields[i].get(component)!, saved);
        }
    }

    /// <summary>Where a type's fields live and how they are copied, worked out once per type.</summary>
    private sealed class Layout
    {
        public readonly Action<object, object> copy;
        public readonly FieldInfo[] ownedFields;
        /// <summary>The index of the first owned field that holds an object, or -1.</summary>
        public readonly Func<object, int> firstOwnedHeld;
        public readonly ContentField[] contentFields;

        public Layout(Type type)
        {
            var fields = FieldsBelowComponent(type);
            copy = CompileCopy(type, fields);
            ownedFields = fields.Where(f => Kind(f.FieldType) == FieldKind.Owned).ToArray();
            firstOwnedHeld = CompileFirstHeld(type, ownedFields);
            contentFields = fields.Where(f => Kind(f.FieldType) == FieldKind.Content).Select(f => new ContentField(type, f)).ToArray();
        }

        private static List<FieldInfo> FieldsBelowComponent(Type type)
        {
            var fields = new List<FieldInfo>();
            for (var t = type; t is not null && t != typeof(Component); t = t.BaseType)
                fields.AddRange(t.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly));
            return fields;
        }

        // A copy of every field from one object to another, in IL, so that putting a component back boxes nothing.
        private static Action<object, object> CompileCopy(Type type, List<FieldInfo> fields)
        {
            var method = new DynamicMethod("Restore" + type.Name, null, [typeof(object), typeof(object)], typeof(BuiltFields).Module, skipVisibility: true);
            var il = method.GetILGenerator();
            foreach (var field in fields)
            {
                il.Emit(OpCodes.Ldarg_1);
                il.Emit(OpCodes.Castclass, type);
                il.Emit(OpCodes.Ldarg_0);
                il.Emit(OpCodes.Castclass, type);
                il.Emit(OpCodes.Ldfld, field);
                il.Emit(OpCodes.Stfld, field);
            }

            il.Emit(OpCodes.Ret);
            return method.CreateDelegate<Action<object, object>>();
        }

        private static Func<object, int> CompileFirstHeld(Type type, FieldInfo[] owned)
        {
            var method = new DynamicMethod("FirstHeld" + type.Name, typeof(int), [typeof(object)], typeof(BuiltFields).Module, skipVisibility: true);
            var il = method.GetILGenerator();
            for (var i = 0; i < owned.Length; i++)
            {
                var empty = il.DefineLabel();
                il.Emit(OpCodes.Ldarg_0);
                il.Emit(OpCodes.Castclass, type);
                il.Emit(OpCodes.Ldfld, owned[i]);
                if (owned[i].FieldType.IsValueType)
                    il.Emit(OpCodes.Box, owned[i].FieldType);
                il.Emit(OpCodes.Brfalse, empty);
                il.Emit(OpCodes.Ldc_I4, i);
                il.Emit(OpCodes.Ret);
                il.MarkLabel(empty);
            }

            il.Emit(OpCodes.Ldc_I4_M1);
            il.Emit(OpCodes.Ret);
            return method.CreateDelegate<Func<object, int>>();
        }

        public static Func<object, object?> CompileGet(Type type, FieldInfo field)
        {
            var method = new DynamicMethod("Get" + field.Name, typeof(object), [typeof(object)], typeof(BuiltFields).Module, skipVisibility: true);
            var il = method.GetILGenerator();
            il.Emit(OpCodes.Ldarg_0);
            il.Emit(OpCodes.Castclass, type);
            il.Emit(OpCodes.Ldfld, field);
            il.Emit(OpCodes.Ret);
            return method.CreateDelegate<Func<object, object?>>();
        }
    }

    private enum FieldKind
    {
        Copied,
        Content,
        Owned,
    }

    private static FieldKind Kind(Type type)
    {
        if (IsShared(type))
            return FieldKind.Copied;
        if (type.IsValueType)
            return HoldsOnlyShared(type) ? FieldKind.Copied : FieldKind.Owned;
        if (type.IsArray && type.GetArrayRank() == 1 && IsCopiedElement(type.GetElementType()!))
            return FieldKind.Content;
        if (type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>) && IsCopiedElement(type.GetGenericArguments()[0]))
            return FieldKind.Content;
        return FieldKind.Owned;
    }

    private static bool IsCopiedElement(Type type) => IsShared(type) || (type.IsValueType && HoldsOnlyShared(type));

    // What a life cannot change in place: values, texts, delegates, types, the engine's assets, and scene objects and
    // components, which belong to the tree (or the scene) rather than to the component that names them.
    private static bool IsShared(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string) || type == typeof(decimal) || typeof(Delegate).IsAssignableFrom(type)
        || type == typeof(Type) || type == typeof(GameObject) || typeof(Component).IsAssignableFrom(type) || type == typeof(Transform)
        || type == typeof(Sprite) || type == typeof(AnimationClip) || type == typeof(AnimatorController) || type == typeof(Template);

    private static bool HoldsOnlyShared(Type type)
    {
        if (Nullable.GetUnderlyingType(type) is { } inner)
            return IsCopiedElement(inner);
        return type.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
            .All(f => f.FieldType == type || IsCopiedElement(f.FieldType));
    }

    /// <summary>An array or list field whose built contents are kept and written back into it.</summary>
    private sealed class ContentField
    {
        public readonly Func<object, object?> get;
        public readonly Func<object?, object?> copy;
        public readonly Action<object, object> restore;

        public ContentField(Type owner, FieldInfo field)
        {
            get = Layout.CompileGet(owner, field);
            var type = field.FieldType;
            var element = type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0];
            var helper = typeof(ContentField).GetMethod(type.IsArray ? nameof(CopyArray) : nameof(CopyList), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(element);
            copy = helper.CreateDelegate<Func<object?, object?>>();
            var put = typeof(ContentField).GetMethod(type.IsArray ? nameof(RestoreArray) : nameof(RestoreList), BindingFlags.NonPublic | BindingFlags.Static)!.MakeGenericMethod(element);
            restore = put.CreateDelegate<Action<object, object>>();
        }

        private static object? CopyArray<T>(object? live) => live is T[] array ? array.Clone() : null;

        private static object? CopyList<T>(object? live) => live is List<T> list ? new List<T>(list) : null;

        private static void RestoreArray<T>(object live, object saved) => Array.Copy((T[])saved, (T[])live, ((T[])saved).Length);

        private static void RestoreList<T>(object live, object saved)
        {
            var list = (List<T>)live;
            list.Clear();
            list.AddRange((List<T>)saved);
        }
    }
}
