using System.Text;

namespace Vaultbreaker.Tests.Progress;

/// <summary>
/// Builds MS-NRBF bytes by hand, straight from the record layout, so the game's writer and the decoder
/// cannot agree on a mistake: header, binary library, one class with members and types, arrays, message end.
/// </summary>
internal sealed class NrbfBytes
{
    public const string GameLibrary = "Vaultbreaker.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    private readonly List<byte> bytes = [];

    public byte[] ToArray() => [.. bytes];

    public NrbfBytes Byte(byte value)
    {
        bytes.Add(value);
        return this;
    }

    public NrbfBytes Int32(int value) => Raw(BitConverter.GetBytes(value));

    public NrbfBytes Int64(long value) => Raw(BitConverter.GetBytes(value));

    public NrbfBytes Single(float value) => Raw(BitConverter.GetBytes(value));

    public NrbfBytes Raw(byte[] value)
    {
        bytes.AddRange(value);
        return this;
    }

    // LengthPrefixedString: 7 bits of the length per byte, high bit set while more follow, then UTF-8.
    public NrbfBytes String(string value)
    {
        byte[] text = Encoding.UTF8.GetBytes(value);
        uint length = (uint)text.Length;
        while (length >= 0x80)
        {
            Byte((byte)(length | 0x80));
            length >>= 7;
        }
        Byte((byte)length);
        return Raw(text);
    }

    /// <summary>A whole record of the given class; each member is (name, type text as in the record table, value).</summary>
    /// <param name="libraryId">Another writer may number its library differently.</param>
    /// <param name="firstArrayId">Ids of the array records, counted up in member order from this one.</param>
    /// <param name="arraysInReverse">Writes the array records in the reverse of the members' order.</param>
    public static byte[] Record(
        string library,
        string className,
        IReadOnlyList<(string Name, string Type, object? Value)> members,
        int libraryId = 2,
        int firstArrayId = 3,
        bool arraysInReverse = false)
    {
        var output = new NrbfBytes();
        output.Byte(0x00).Int32(1).Int32(-1).Int32(1).Int32(0);
        output.Byte(0x0C).Int32(libraryId).String(library);
        output.Byte(0x05).Int32(1).String(className).Int32(members.Count);
        foreach (var member in members)
        {
            output.String(member.Name);
        }
        foreach (var member in members)
        {
            output.Byte(member.Type.EndsWith("[]") ? (byte)7 : (byte)0);
        }
        foreach (var member in members)
        {
            output.Byte(PrimitiveCode(member.Type.TrimEnd('[', ']')));
        }
        output.Int32(libraryId);
        var arrays = new List<Array>();
        foreach (var member in members)
        {
            output.MemberValue(member.Value, arrays, firstArrayId);
        }
        var order = Enumerable.Range(0, arrays.Count);
        foreach (int index in arraysInReverse ? order.Reverse() : order)
        {
            Array array = arrays[index];
            output.Byte(0x0F).Int32(firstArrayId + index).Int32(array.Length).Byte(array is bool[]? (byte)1 : (byte)8);
            foreach (object element in array)
            {
                output.Primitive(element);
            }
        }
        output.Byte(0x0B);
        return output.ToArray();
    }

    private void MemberValue(object? value, List<Array> arrays, int firstArrayId)
    {
        if (value is null)
        {
            Byte(0x0A);
        }
        else if (value is Array array)
        {
            Byte(0x09).Int32(firstArrayId + arrays.Count);
            arrays.Add(array);
        }
        else
        {
            Primitive(value);
        }
    }

    private void Primitive(object value)
    {
        switch (value)
        {
            case bool flag: Byte(flag ? (byte)1 : (byte)0); break;
            case int number: Int32(number); break;
            case long number: Int64(number); break;
            case float number: Single(number); break;
            default: throw new ArgumentException($"No primitive form for {value.GetType()}");
        }
    }

    private static byte PrimitiveCode(string type) => type switch
    {
        "Boolean" => 1,
        "Int32" => 8,
        "Int64" => 9,
        "Single" => 11,
        _ => throw new ArgumentException($"Unknown primitive type {type}"),
    };
}
