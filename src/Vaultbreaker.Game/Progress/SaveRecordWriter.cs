/*
 * Emits the record in one forward pass: stream header and library, class description, member
 * values, arrays, end marker. Values carry no names, so they must follow the same member order as
 * the class description; both loops take it from SaveRecordLayout.Members. Scalars are written in
 * place, while an array leaves only a reference, and its contents follow after the last member.
 * The list and dictionary made in Write carry the arrays and their ids from WriteMemberValue to
 * WriteArray.
 */
using System.Text;

namespace Vaultbreaker.Game.Progress;

/// <summary>Writes a save record as one MS-NRBF class record with its arrays as separate primitive array records.</summary>
public static class SaveRecordWriter
{
    /// <summary>
    /// The root, the library and the arrays share one id space within the stream, so these numbers
    /// must stay distinct and the array ids must start above the other two.
    /// </summary>
    private const int RootId = 1;
    private const int LibraryId = 2;
    private const int FirstArrayId = 3;

    /// <summary>
    /// The values are the format's own record markers and are written as single bytes, so they must
    /// not be renumbered.
    /// </summary>
    private enum RecordType : byte
    {
        SerializedStreamHeader = 0,
        ClassWithMembersAndTypes = 5,
        MemberReference = 9,
        ObjectNull = 10,
        MessageEnd = 11,
        BinaryLibrary = 12,
        ArraySinglePrimitive = 15,
    }

    private enum BinaryType : byte
    {
        Primitive = 0,
        PrimitiveArray = 7,
    }

    public static void Write(SerializedData record, Stream stream)
    {
        // BinaryWriter's little-endian numbers and length-prefixed UTF-8 strings are the encodings
        // MS-NRBF uses. The stream stays open because SaveFile still has to flush it to the disk.
        using var writer = new BinaryWriter(stream, new UTF8Encoding(false), leaveOpen: true);
        var arrays = new List<Array>();
        // Keys are compared by identity: one array held by two members is written once and
        // referenced twice, while two separate arrays with equal contents get an id each.
        var arrayIds = new Dictionary<Array, int>(ReferenceEqualityComparer.Instance);
        WriteHeader(writer);
        WriteClassInfo(writer);
        foreach (SaveRecordMember member in SaveRecordLayout.Members)
        {
            WriteMemberValue(writer, member, member.GetValue(record), arrays, arrayIds);
        }
        foreach (Array array in arrays)
        {
            WriteArray(writer, arrayIds[array], array);
        }
        writer.Write((byte)RecordType.MessageEnd);
    }

    private static void WriteHeader(BinaryWriter writer)
    {
        writer.Write((byte)RecordType.SerializedStreamHeader);
        writer.Write(RootId);
        // After the root id the format expects a header id, then the major version 1 and the minor
        // version 0.
        writer.Write(-1);
        writer.Write(1);
        writer.Write(0);
        // The library must be declared before the class record that refers to its id.
        writer.Write((byte)RecordType.BinaryLibrary);
        writer.Write(LibraryId);
        writer.Write(SaveRecordLayout.LibraryName);
    }

    private static void WriteClassInfo(BinaryWriter writer)
    {
        IReadOnlyList<SaveRecordMember> members = SaveRecordLayout.Members;
        writer.Write((byte)RecordType.ClassWithMembersAndTypes);
        writer.Write(RootId);
        writer.Write(SaveRecordLayout.ClassName);
        writer.Write(members.Count);
        foreach (SaveRecordMember member in members)
        {
            writer.Write(member.Name);
        }
        // The format groups the description by kind, not by member: first the names, then the
        // binary types, then the extra type details. Both binary types used here take one
        // primitive type byte as their detail, so the last loop needs no case for arrays.
        foreach (SaveRecordMember member in members)
        {
            writer.Write((byte)(member.IsArray ? BinaryType.PrimitiveArray : BinaryType.Primitive));
        }
        foreach (SaveRecordMember member in members)
        {
            writer.Write((byte)member.ElementType);
        }
        writer.Write(LibraryId);
    }

    private static void WriteMemberValue(BinaryWriter writer, SaveRecordMember member, object? value, List<Array> arrays, Dictionary<Array, int> arrayIds)
    {
        if (!member.IsArray)
        {
            // No marker precedes a scalar, since the class description has already given its type.
            WritePrimitive(writer, value!);
            return;
        }
        if (value is not Array array)
        {
            writer.Write((byte)RecordType.ObjectNull);
            return;
        }
        if (!arrayIds.TryGetValue(array, out int id))
        {
            // The count is read before the array is added, so the first distinct array gets id 3
            // and the next 4. Null arrays use up no id.
            id = FirstArrayId + arrays.Count;
            arrayIds.Add(array, id);
            arrays.Add(array);
        }
        writer.Write((byte)RecordType.MemberReference);
        writer.Write(id);
    }

    /// <summary>
    /// An int array of 1, 0, 2 with id 3 takes 22 bytes: the marker, a four-byte id, a four-byte
    /// length, the element type and three four-byte values.
    /// </summary>
    private static void WriteArray(BinaryWriter writer, int id, Array array)
    {
        writer.Write((byte)RecordType.ArraySinglePrimitive);
        writer.Write(id);
        writer.Write(array.Length);
        writer.Write((byte)PrimitiveTypeOfElements(array));
        foreach (object element in array)
        {
            WritePrimitive(writer, element);
        }
    }

    private static SavePrimitiveType PrimitiveTypeOfElements(Array array) => array switch
    {
        bool[] => SavePrimitiveType.Boolean,
        int[] => SavePrimitiveType.Int32,
        _ => throw new NotSupportedException($"Save record arrays hold bool or int, not {array.GetType()}."),
    };

    /// <summary>
    /// The runtime type picks the overload and with it the width: one byte for bool, four for int
    /// and float, eight for long. It has to agree with the type declared for the member or array.
    /// </summary>
    private static void WritePrimitive(BinaryWriter writer, object value)
    {
        switch (value)
        {
            case bool flag: writer.Write(flag); break;
            case int number: writer.Write(number); break;
            case long number: writer.Write(number); break;
            case float number: writer.Write(number); break;
            default: throw new NotSupportedException($"Save record members are bool, int, long or float, not {value.GetType()}.");
        }
    }
}
