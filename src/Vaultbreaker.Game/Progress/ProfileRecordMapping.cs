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

    public static IReadOnlyList<(SaveRecordMember Member, FieldInfo ProfileField)> Pairs { get; } =
        SaveRecordLayout.Members.Select(member => (member, ProfileFieldOf(member))).ToArray();

    private static FieldInfo ProfileFieldOf(SaveRecordMember member)
    {
        string name = RenamedFields.GetValueOrDefault(member.Name, member.Name);
        FieldInfo? field = typeof(GameData).GetField(name, BindingFlags.Public | BindingFlags.Instance);
        if (field is null || field.FieldType != member.ValueType)
        {
            throw new InvalidOperationException($"GameData needs a public field '{name}' of type {member.ValueType} for save record member '{member.Name}'.");
        }
        return field;
    }
}
