/*
 * Rebuilds a SerializedData from an MS-NRBF stream. DecodeRoot parses the stream, ClassNameOf
 * supplies the name that Read compares, and ReadMember then fetches the layout's members one by
 * one and checks their types. Decoding errors and mismatches both surface as InvalidDataException,
 * which SaveFile treats as a failure of the file, while running out of memory passes through
 * unchanged. Members that the file holds beyond the layout are ignored.
 */
using System.Formats.Nrbf;

namespace Vaultbreaker.Game.Progress;

/// <summary>
/// Reads a save record with the safe MS-NRBF decoder: no type named by the file is ever created,
/// any library name is accepted and arrays may have any length the file really holds.
/// </summary>
public static class SaveRecordReader
{
    /// <summary>Reads one record; throws <see cref="InvalidDataException"/> saying why the stream does not hold one.</summary>
    public static SerializedData Read(Stream stream)
    {
        ClassRecord root = DecodeRoot(stream);
        string className = ClassNameOf(root);
        if (className != SaveRecordLayout.ClassName)
        {
            throw new InvalidDataException($"The file holds a record of class '{className}', not '{SaveRecordLayout.ClassName}'.");
        }
        // The record stays local until its last member is set, so a failure halfway throws and the
        // caller never receives a partly filled one.
        var record = new SerializedData();
        foreach (SaveRecordMember member in SaveRecordLayout.Members)
        {
            member.SetValue(record, ReadMember(root, member));
        }
        return record;
    }

    private static ClassRecord DecodeRoot(Stream stream)
    {
        SerializationRecord root;
        try
        {
            // The stream is left open because it belongs to the caller.
            root = NrbfDecoder.Decode(stream, leaveOpen: true);
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            throw new InvalidDataException($"The file is not a readable MS-NRBF record: {error.Message}", error);
        }
        // A stream can decode well and still have another kind of root, such as an array or a
        // string; that is refused here.
        return root as ClassRecord
            ?? throw new InvalidDataException($"The file's root record is a {root.RecordType}, not a class record.");
    }

    private static string ClassNameOf(ClassRecord root)
    {
        try
        {
            return root.TypeName.FullName;
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            throw new InvalidDataException($"The record's class name cannot be read: {error.Message}", error);
        }
    }

    private static object? ReadMember(ClassRecord root, SaveRecordMember member)
    {
        // Asking first tells a missing member from one stored as null. A missing member refuses
        // the whole file instead of leaving the field at its default.
        if (!root.HasMember(member.Name))
        {
            throw new InvalidDataException($"The record has no member '{member.Name}'.");
        }
        object? value = member.IsArray ? ReadArray(root, member) : ReadPrimitive(root, member);
        // The type must match exactly: an Int32 recorded for a long member is refused, not
        // widened. This also catches a bool array stored for an int[] member, since ReadArray
        // accepts both kinds. Null gets past only for arrays, because ReadPrimitive has already
        // refused it.
        if (value is not null && value.GetType() != member.ValueType)
        {
            throw WrongType(member, value.GetType().Name);
        }
        return value;
    }

    private static object ReadPrimitive(ClassRecord root, SaveRecordMember member)
    {
        object? value = Guard(member, () => root.GetRawValue(member.Name));
        return value ?? throw WrongType(member, "null");
    }

    private static Array? ReadArray(ClassRecord root, SaveRecordMember member)
    {
        SerializationRecord? value = Guard(member, () => root.GetSerializationRecord(member.Name));
        // Null is a valid absent array. The array types accepted are the two that SaveRecordWriter
        // can write, so supporting another element type means changing both classes. GetArray has
        // its own Guard because extracting the elements can fail after the record itself was
        // found.
        return value switch
        {
            null => null,
            SZArrayRecord<bool> flags => Guard(member, () => flags.GetArray()),
            SZArrayRecord<int> numbers => Guard(member, () => numbers.GetArray()),
            _ => throw WrongType(member, value.RecordType.ToString()),
        };
    }

    // The decoder resolves references and checks recorded types only when a member is read, so damage can surface here.
    private static T Guard<T>(SaveRecordMember member, Func<T> read)
    {
        try
        {
            return read();
        }
        catch (Exception error) when (error is not OutOfMemoryException)
        {
            throw new InvalidDataException($"Member '{member.Name}' could not be read: {error.Message}", error);
        }
    }

    /// <summary>
    /// Returns the exception for the caller to throw, which lets it stand in a throw expression. A
    /// message reads, for example, "should be an array of Int32 but holds Boolean[]".
    /// </summary>
    private static InvalidDataException WrongType(SaveRecordMember member, string found) =>
        new($"Member '{member.Name}' should be {Describe(member)} but holds {found}.");

    private static string Describe(SaveRecordMember member) =>
        member.IsArray ? $"an array of {member.ElementType}" : member.ElementType.ToString();
}
