/*
 * Checks the two lookups of LanguageTable: LanguageIdOfCulture, from a culture name to a language
 * id, and Tag, from an id to a language tag. The two are not inverses: hi-IN gives 10, whose tag
 * is en, although id 18 carries the tag hi.
 */
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Tests.Progress;

public class LanguageTableTests
{
    /// <summary>
    /// An empty culture name gives 10. For Chinese a script subtag outranks the region: zh-Hans-HK
    /// is 21 although zh-HK alone counts as 22, and an underscore is accepted as separator.
    /// </summary>
    [Theory]
    [InlineData("en-US", 10)]
    [InlineData("fi-FI", 10)]
    [InlineData("hi-IN", 10)]
    [InlineData("", 10)]
    [InlineData("ru-RU", 11)]
    [InlineData("uk-UA", 11)]
    [InlineData("be-BY", 11)]
    [InlineData("fr-CA", 12)]
    [InlineData("de-AT", 13)]
    [InlineData("pt-BR", 14)]
    [InlineData("it", 15)]
    [InlineData("es-MX", 16)]
    [InlineData("pl-PL", 17)]
    [InlineData("ko-KR", 19)]
    [InlineData("ja-JP", 20)]
    [InlineData("zh-CN", 21)]
    [InlineData("zh-Hans", 21)]
    [InlineData("zh", 21)]
    [InlineData("zh-TW", 22)]
    [InlineData("zh-Hant-HK", 22)]
    [InlineData("zh_HK", 22)]
    [InlineData("zh-Hans-HK", 21)]
    [InlineData("zh-Hans-MO", 21)]
    [InlineData("zh-Hant-SG", 22)]
    [InlineData("zh-CHT", 22)]
    [InlineData("zh-CHS", 21)]
    [InlineData("nl-BE", 23)]
    [InlineData("sv-SE", 24)]
    [InlineData("tr-TR", 25)]
    public void SystemCultureMapsToItsLanguageId(string culture, int languageID)
    {
        Assert.Equal(languageID, LanguageTable.LanguageIdOfCulture(culture));
    }

    /// <summary>
    /// Ids 10 to 25 have tags; 9, 26 and -1 lie just outside or below and fall back to en.
    /// </summary>
    [Theory]
    [InlineData(10, "en")]
    [InlineData(11, "ru")]
    [InlineData(12, "fr")]
    [InlineData(13, "de")]
    [InlineData(14, "pt")]
    [InlineData(15, "it")]
    [InlineData(16, "es")]
    [InlineData(17, "pl")]
    [InlineData(18, "hi")]
    [InlineData(19, "ko")]
    [InlineData(20, "ja")]
    [InlineData(21, "zh-Hans")]
    [InlineData(22, "zh-Hant")]
    [InlineData(23, "nl")]
    [InlineData(24, "sv")]
    [InlineData(25, "tr")]
    [InlineData(9, "en")]
    [InlineData(26, "en")]
    [InlineData(-1, "en")]
    public void EachLanguageIdHasItsTag(int languageID, string tag)
    {
        Assert.Equal(tag, LanguageTable.Tag(languageID));
    }
}
