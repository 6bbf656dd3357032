using System.Reflection;

namespace Vaultbreaker.Game.Progress;

/// <summary>The fixed shape of the save record on disk: class name, library name and members in declaration order.</summary>
public static class SaveRecordLayout
{
    public const string ClassName = "SerializedData";

    public const string LibraryName = "Vaultbreaker.Game, Version=0.0.0.0, Culture=neutral, PublicKeyToken=null";

    // Metadata order of fields is their declaration order, which is the order of the members in the file.
    public static IReadOnlyList<SaveRecordMember> Members { get; } = typeof(SerializedData)
        .GetFields(BindingFlags.Public | BindingFlags.Instance)
        .OrderBy(field => field.MetadataToken)
        .Select(field => new SaveRecordMember(field))
        .ToArray();

    public static SaveRecordMember? Find(string name) => Members.FirstOrDefault(member => member.Name == name);
}
