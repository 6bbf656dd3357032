using System.Reflection;

namespace Vaultbreaker.Game.Progress;

/// <summary>One member of the save record: its name, its primitive type and whether it is an array of that type.</summary>
public sealed class SaveRecordMember
{
    private readonly FieldInfo recordField;

    internal SaveRecordMember(FieldInfo field)
    {
        recordField = field;
        Type type = field.FieldType;
        IsArray = type.IsArray;
        ElementType = PrimitiveTypeOf(IsArray ? type.GetElementType()! : type);
    }

    public string Name => recordField.Name;

    public SavePrimitiveType ElementType { get; }

    public bool IsArray { get; }

    /// <summary>The CLR type the member holds: bool, int, long, float, or an array of one of them.</summary>
    public Type ValueType => recordField.FieldType;

    public object? GetValue(SerializedData record) => recordField.GetValue(record);

    public void SetValue(SerializedData record, object? value) => recordField.SetValue(record, value);

    private static SavePrimitiveType PrimitiveTypeOf(Type type) => Type.GetTypeCode(type) switch
    {
        TypeCode.Boolean => SavePrimitiveType.Boolean,
        TypeCode.Int32 => SavePrimitiveType.Int32,
        TypeCode.Int64 => SavePrimitiveType.Int64,
        TypeCode.Single => SavePrimitiveType.Single,
        _ => throw new NotSupportedException($"Save record member type {type} has no primitive form; use bool, int, long or float."),
    };
}
