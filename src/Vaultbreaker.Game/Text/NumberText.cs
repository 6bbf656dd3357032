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

    public static string Grouped(long value) => Grouped(value, Singleton<GameData>.Instance?.languageID ?? LanguageTable.English);

    public static string Grouped(long value, int languageID)
    {
        var (separator, indian, smallestGrouped) = Convention(languageID);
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
    private static (char Separator, bool Indian, int SmallestGrouped) Convention(int languageID) => languageID switch
    {
        11 or 24 => (NoBreakSpace, false, 4), // Russian, Swedish
        17 => (NoBreakSpace, false, 5), // Polish leaves four digits together
        12 => (NarrowNoBreakSpace, false, 4), // French
        13 or 14 or 15 or 23 or 25 => ('.', false, 4), // German, Portuguese, Italian, Dutch, Turkish
        16 => ('.', false, 5), // Spanish leaves four digits together
        18 => (',', true, 4), // Hindi: lakh and crore
        _ => (',', false, 4),
    };
}
