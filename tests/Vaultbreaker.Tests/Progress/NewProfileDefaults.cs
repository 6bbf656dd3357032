namespace Vaultbreaker.Tests.Progress;

/// <summary>What a new profile holds in each save record member, written out from the rules of a new profile.</summary>
internal static class NewProfileDefaults
{
    /// <summary>Members that a new profile sets to something other than zero, false or arrays of zero and false.</summary>
    public static readonly IReadOnlyDictionary<string, object> NonZero = new Dictionary<string, object>
    {
        ["firstLaunch"] = true,
        ["sounIsOn"] = true,
        ["quality"] = 1,
        ["showTutorial"] = true,
        ["numberOfSpellsThatPlayerCanTakeToBattle"] = 1,
        ["thisSpellUnlocked"] = (bool[])[true, .. new bool[29]],
        ["spellLevels"] = (int[])[1, .. new int[29]],
        ["thisSpellSelected"] = (bool[])[true, .. new bool[29]],
        ["generalBool1"] = true,
        ["generalBool2"] = true,
        ["generalBool3"] = true,
        ["generalInt1"] = 4,
    };

    /// <summary>The new profile's value of a member other than the language, which follows the system.</summary>
    public static object Of(string name, string type) => NonZero.TryGetValue(name, out object? value) ? value : type switch
    {
        "Boolean" => false,
        "Int32" => 0,
        "Int64" => 0L,
        "Single" => 0f,
        "Boolean[]" => new bool[SlotsOf(name)],
        "Int32[]" => new int[SlotsOf(name)],
        _ => throw new ArgumentException(type),
    };

    private static int SlotsOf(string name) => name.StartsWith("achievement") ? 20 : 30;
}
