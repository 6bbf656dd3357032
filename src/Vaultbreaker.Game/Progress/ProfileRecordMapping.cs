using System.Reflection;

namespace Vaultbreaker.Game.Progress;

/// <summary>Pairs each save record member with the profile field it carries; all carry their own name but two.</summary>
internal static class ProfileRecordMapping
{
    private static readonly Dictionary<string, string> RenamedFields = new()
    {
        ["menuBool1"] = nameof(GameData.playerPressedMenuInfoButton),
        ["generalInt1"] = nameof(GameData.adaptiveDifficulty),
    };

    /// <summary>Each member, its profile field, and for arrays the number of slots a new profile has (0 otherwise).</summary>
    public static IReadOnlyList<(SaveRecordMember Member, FieldInfo ProfileField, int Slots)> Pairs { get; } = CreatePairs();

    /// <summary>
    /// The array as the profile takes it from a record: as it is when it has at least <paramref name="slots"/>
    /// elements, else an array of that many that starts with its elements, zero or false after them.
    /// </summary>
    public static Array TakeOver(Array? saved, Type arrayType, int slots)
    {
        if (saved is not null && saved.Length >= slots)
        {
            return saved;
        }
        Array array = Array.CreateInstance(arrayType.GetElementType()!, slots);
        saved?.CopyTo(array, 0);
        return array;
    }

    private static (SaveRecordMember, FieldInfo, int)[] CreatePairs()
    {
        var newProfile = new GameData();
        return SaveRecordLayout.Members
            .Select(member => ProfileFieldOf(member))
            .Select(pair => (pair.Member, pair.Field, (pair.Field.GetValue(newProfile) as Array)?.Length ?? 0))
            .ToArray();
    }

    private static (SaveRecordMember Member, FieldInfo Field) ProfileFieldOf(SaveRecordMember member)
    {
        string name = RenamedFields.GetValueOrDefault(member.Name, member.Name);
        FieldInfo? field = typeof(GameData).GetField(name, BindingFlags.Public | BindingFlags.Instance);
        if (field is null || field.FieldType != member.ValueType)
        {
            throw new InvalidOperationException($"GameData needs a public field '{name}' of type {member.ValueType} for save record member '{member.Name}'.");
        }
        return (member, field);
    }
}
