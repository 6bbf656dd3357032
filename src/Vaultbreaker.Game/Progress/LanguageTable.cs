using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Progress;

/// <summary>
/// The profile's language ids (10 to 25): the BCP 47 tag of each, the one map by which the text display, fonts and
/// shaping learn the player's language, and the id a system culture name gives (id 18 is only chosen by its button).
/// </summary>
public static class LanguageTable
{
    public const int English = 10;
    public const int ChineseSimplified = 21;
    public const int ChineseTraditional = 22;

    private static readonly string[] Tags =
    [
        "en", "ru", "fr", "de", "pt", "it", "es", "pl", "hi", "ko", "ja", "zh-Hans", "zh-Hant", "nl", "sv", "tr",
    ];

    /// <summary>The BCP 47 tag of a language id; an id outside 10 to 25, as a damaged save can hold, is English's.</summary>
    public static string Tag(int languageID)
    {
        var index = languageID - English;
        return index >= 0 && index < Tags.Length ? Tags[index] : Tags[0];
    }

    /// <summary>The tag of the profile's language; English's while there is no profile.</summary>
    public static string TagOfThePlayersLanguage() => Tag(Singleton<GameData>.Instance?.languageID ?? English);

    private static readonly Dictionary<string, int> IdsByLanguage = new(StringComparer.OrdinalIgnoreCase)
    {
        ["en"] = English,
        ["ru"] = 11,
        ["uk"] = 11,
        ["be"] = 11,
        ["fr"] = 12,
        ["de"] = 13,
        ["pt"] = 14,
        ["it"] = 15,
        ["es"] = 16,
        ["pl"] = 17,
        ["ko"] = 19,
        ["ja"] = 20,
        ["nl"] = 23,
        ["sv"] = 24,
        ["tr"] = 25,
    };

    // A script subtag decides before a region: "zh-Hans-HK" is simplified, "zh-Hant-SG" traditional.
    private const string SimplifiedChineseScript = "hans";
    private static readonly string[] TraditionalChineseSubtags = ["hant", "cht", "tw", "hk", "mo"];

    /// <summary>The language id for a culture name such as "uk-UA", "zh-Hant-TW" or "pt"; every unlisted language gives English.</summary>
    public static int LanguageIdOfCulture(string cultureName)
    {
        string[] subtags = cultureName.ToLowerInvariant().Split('-', '_');
        if (subtags[0] == "zh")
        {
            return IsTraditionalChinese(subtags[1..]) ? ChineseTraditional : ChineseSimplified;
        }
        return IdsByLanguage.GetValueOrDefault(subtags[0], English);
    }

    private static bool IsTraditionalChinese(string[] subtags) =>
        !subtags.Contains(SimplifiedChineseScript) && subtags.Any(TraditionalChineseSubtags.Contains);
}
