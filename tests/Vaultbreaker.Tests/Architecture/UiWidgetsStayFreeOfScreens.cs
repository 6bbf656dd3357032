/*
 * Collects by reflection the types that each widget type uses, from its declarations and from the
 * IL of its methods, and fails when one of them lies in the screens' namespace. UsedTypes gathers
 * them, with TypesInBody decoding the instructions, and IsScreen judges each one. A small class
 * that calls a screen's layout serves as the control: if the decoding stopped finding anything,
 * the widget cases would pass unnoticed, but that test would fail.
 */
using System.Reflection;
using System.Reflection.Emit;
using Vaultbreaker.Game.Content.Screens;
using Vaultbreaker.Game.Content.Ui;

namespace Vaultbreaker.Tests.Architecture;

/// <summary>
/// The shared widgets serve every screen, so they must not reach back into any one of them: no type of the widgets
/// names a screen's type in its fields, signatures or method bodies. Constants are copied in when compiled and so
/// are not seen here.
/// </summary>
public sealed class UiWidgetsStayFreeOfScreens
{
    private const BindingFlags Declared = BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static | BindingFlags.DeclaredOnly;
    private static readonly string UiNamespace = typeof(MenuButton).Namespace!;
    private static readonly string ScreensNamespace = typeof(ResultPanelsLayout).Namespace!;

    /// <summary>
    /// Keyed by the signed 16-bit value: one-byte codes stand as they are, two-byte codes have 0xFE
    /// in the high byte, so ceq (FE 01) is found under -511.
    /// </summary>
    private static readonly Dictionary<short, OpCode> OpCodesByValue = typeof(OpCodes).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => (OpCode)field.GetValue(null)!).ToDictionary(code => code.Value);

    /// <summary>
    /// GetTypes also returns nested types, including the closure and iterator classes made by the
    /// compiler, and these have their declaring type's namespace, so code inside lambdas is checked
    /// as a case of its own.
    /// </summary>
    public static TheoryData<string> WidgetTypes() =>
        new(typeof(MenuButton).Assembly.GetTypes().Where(IsWidget).Select(type => type.FullName!).Order());

    [Theory]
    [MemberData(nameof(WidgetTypes))]
    public void TheWidgetUsesNoScreen(string typeName)
    {
        var type = typeof(MenuButton).Assembly.GetType(typeName)!;

        var used = UsedTypes(type).Where(IsScreen).Select(used => used.FullName).Distinct();

        Assert.Empty(used);
    }

    [Fact]
    public void AScreenTypeIsSeenInAMethodBody()
    {
        Assert.Contains(UsedTypes(typeof(AScreenUser)), IsScreen);
    }

    private static bool IsWidget(Type type) => type.Namespace is { } name && (name == UiNamespace || name.StartsWith(UiNamespace + ".", StringComparison.Ordinal));

    private static bool IsScreen(Type type)
    {
        // An array, by-ref or pointer is judged by its element type and a constructed generic also
        // by its arguments, so a List of X[] counts when X is a screen's type.
        var element = type.HasElementType ? type.GetElementType()! : type;
        var name = element.Namespace ?? "";
        return name == ScreensNamespace || name.StartsWith(ScreensNamespace + ".", StringComparison.Ordinal)
            || (element.IsGenericType && !element.IsGenericTypeDefinition && element.GetGenericArguments().Any(IsScreen));
    }

    private static IEnumerable<Type> UsedTypes(Type type)
    {
        if (type.BaseType is { } baseType)
            yield return baseType;
        foreach (var contract in type.GetInterfaces())
            yield return contract;
        foreach (var field in type.GetFields(Declared))
            yield return field.FieldType;
        foreach (var property in type.GetProperties(Declared))
            yield return property.PropertyType;
        // GetMethods brings the property accessors but no constructors; these are added because
        // field initializers are compiled into them.
        foreach (var method in type.GetMethods(Declared).Cast<MethodBase>().Concat(type.GetConstructors(Declared)))
        {
            if (method is MethodInfo info)
                yield return info.ReturnType;
            foreach (var parameter in method.GetParameters())
                yield return parameter.ParameterType;
            foreach (var used in TypesInBody(method))
                yield return used;
        }
    }

    /// <summary>The types whose members or tokens a method body names, read from its IL.</summary>
    private static IEnumerable<Type> TypesInBody(MethodBase method)
    {
        // Abstract methods have no body; the empty array then ends the loop at once.
        var il = method.GetMethodBody()?.GetILAsByteArray() ?? [];
        // A token in generic code may refer to a type parameter, which resolves only with these
        // arguments. IsGenericMethod is false for constructors, so GetGenericArguments, which they
        // don't support, isn't called on them.
        var typeArguments = method.DeclaringType?.IsGenericType == true ? method.DeclaringType.GetGenericArguments() : null;
        var methodArguments = method.IsGenericMethod ? method.GetGenericArguments() : null;
        for (var at = 0; at < il.Length;)
        {
            var code = il[at] == 0xFE ? OpCodesByValue[(short)(0xFE00 | il[at + 1])] : OpCodesByValue[il[at]];
            at += code.Size;
            if (code.OperandType is OperandType.InlineMethod or OperandType.InlineField or OperandType.InlineType or OperandType.InlineTok)
            {
                // The operand is a four-byte metadata token. A type token gives the type itself, a
                // method or field token the type that declares it.
                var member = method.Module.ResolveMember(BitConverter.ToInt32(il, at), typeArguments, methodArguments);
                if (member is Type named)
                    yield return named;
                else if (member?.DeclaringType is { } owner)
                    yield return owner;
            }

            // The step must be exact, or the next pass would read a byte from inside an operand as
            // an opcode.
            at += OperandSize(code, il, at);
        }
    }

    /// <summary>
    /// A switch holds a count and then one four-byte target per case, so three cases take 4 + 4 * 3
    /// = 16 bytes. The default of 4 covers tokens, long branches, 32-bit integers and also
    /// ShortInlineR, a four-byte float.
    /// </summary>
    private static int OperandSize(OpCode code, byte[] il, int at) => code.OperandType switch
    {
        OperandType.InlineNone => 0,
        OperandType.ShortInlineBrTarget or OperandType.ShortInlineI or OperandType.ShortInlineVar => 1,
        OperandType.InlineVar => 2,
        OperandType.InlineI8 or OperandType.InlineR => 8,
        OperandType.InlineSwitch => 4 + 4 * BitConverter.ToInt32(il, at),
        _ => 4,
    };

    private static class AScreenUser
    {
        /// <summary>
        /// Only its IL is read; it is not run, so the nulls never reach the layout.
        /// </summary>
        public static void Build() => ResultPanelsLayout.Build(null!, null!);
    }
}
