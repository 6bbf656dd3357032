namespace Vaultbreaker.Art.Text;

/// <summary>What the rasteriser needs to know about each of the game's sixteen <c>languageID</c> values (10 to 25).</summary>
public static class TextLanguages
{
    public const int First = 10;
    public const int Last = 25;

    private static readonly string[] Tags =
    [
        "en", "ru", "fr", "de", "pt", "it", "es", "pl", "hi", "ko", "ja", "zh-Hans", "zh-Hant", "nl", "sv", "tr",
    ];

    /// <summary>The BCP 47 tag of a language id; unknown ids are treated as English.</summary>
    public static string Tag(int languageId) => Tags[Index(languageId)];

    public static FontScript Script(int languageId) => Tag(languageId) switch
    {
        "hi" => FontScript.Devanagari,
        "ko" => FontScript.Korean,
        "ja" => FontScript.Japanese,
        "zh-Hans" => FontScript.ChineseSimplified,
        "zh-Hant" => FontScript.ChineseTraditional,
        _ => FontScript.Latin,
    };

    private static int Index(int languageId) =>
        languageId is >= First and <= Last ? languageId - First : 0;
}
