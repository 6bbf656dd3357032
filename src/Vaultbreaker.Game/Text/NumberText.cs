using System.Globalization;
using System.Text;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Game.Text;

/// <summary>
/// Amounts in menus and panels (currencies, prices, totals), with their digits grouped as the player's language
/// writes them: 1,141,000 in English, 1 141 000 in Russian, 1.141.000 in German, 11,41,000 in Hindi. The separators
/// that are spaces do not break, so an amount never wraps inside itself.
/// </summary>
public static class NumberText
{
    public const string Arrow = " \u2192 ";
    private const char NoBreakSpace = '\u00A0';
    private const char NarrowNoBreakSpace = '\u202F';

    /// <summary>A before → after pair, with the one arrow glyph and its spaces.</summary>
    public static string BeforeAfter(string before, string after) => before + Arrow + after;

    public static string Grouped(long value) => Grouped(value, LanguageTable.TagOfThePlayersLanguage());

    /// <summary>The amount grouped as the language of that BCP 47 tag writes it.</summary>
    public static string Grouped(long value, string languageTag)
    {
        var (separator, indian, smallestGrouped) = Convention(languageTag);
        var digits = Math.Abs(value).ToString(CultureInfo.InvariantCulture);
        var text = new StringBuilder(value < 0 ? "-" : "");
        if (digits.Length < smallestGrouped)
            return text.Append(digits).ToString();
        for (var i = 0; i < digits.Length; i++)
        {
            var left = digits.Length - i;
            if (i > 0 && (left % 3 == 0 && (!indian || left == 3) || indian && left > 3 && left % 2 == 1))
                text.Append(separator);
            text.Append(digits[i]);
        }
        return text.ToString();
    }

    // The separator, whether the digits above the thousands go in pairs, and the fewest digits that are grouped at all.
    private static (char Separator, bool Indian, int SmallestGrouped) Convention(string languageTag) => languageTag switch
    {
        "ru" or "sv" => (NoBreakSpace, false, 4),
        "pl" => (NoBreakSpace, false, 5), // Polish leaves four digits together
        "fr" => (NarrowNoBreakSpace, false, 4),
        "de" or "pt" or "it" or "nl" or "tr" => ('.', false, 4),
        "es" => ('.', false, 5), // Spanish leaves four digits together
        "hi" => (',', true, 4), // lakh and crore
        _ => (',', false, 4),
    };
}
