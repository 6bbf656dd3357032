using System.Globalization;
using System.Text;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Game.Text;

/// <summary>
/// Breaks its text into lines of at most a number of characters: by words, or by single characters for Japanese and
/// Chinese, whose lines have no blanks. Scripts whose characters are wider get fewer of them per line.
/// </summary>
public sealed class Wrapping : Component
{
    public int maxNumberOfSymbolsInALine;
    public int maxNumberOfSymbols;
    public TextMesh? thisTextMesh;
    public bool awakeHappened;

    /// <summary>The limit for a language: the line's own for most, fewer characters for the wider scripts.</summary>
    public static int LimitFor(int maxNumberOfSymbolsInALine, string languageTag) => languageTag switch
    {
        "hi" => (int)(maxNumberOfSymbolsInALine / 1.2f),
        "ko" => (int)(maxNumberOfSymbolsInALine / 1.6f),
        "ja" => (int)(maxNumberOfSymbolsInALine / 1.8f),
        "zh-Hans" or "zh-Hant" => (int)(maxNumberOfSymbolsInALine * 0.5f),
        _ => maxNumberOfSymbolsInALine,
    };

    public static bool WrapsByCharacters(string languageTag) => languageTag is "ja" or "zh-Hans" or "zh-Hant";

    public void WrapText()
    {
        // Asked to wrap before its own enabling (by a text controller enabled first): it sets itself up on the spot.
        if (!awakeHappened)
            SetUp(maxNumberOfSymbolsInALine);
        if (WrapsByCharacters(LanguageTable.TagOfThePlayersLanguage()))
            WrapTextByIndividualCharacters();
        else
            WrapTextByWords();
    }

    public void WrapTextByWords()
    {
        if (thisTextMesh is not null)
            thisTextMesh.text = ByWords(thisTextMesh.text, maxNumberOfSymbols);
    }

    public void WrapTextByIndividualCharacters()
    {
        if (thisTextMesh is not null)
            thisTextMesh.text = ByCharacters(thisTextMesh.text, maxNumberOfSymbols);
    }

    /// <summary>Words stay whole: one longer than the limit stands on its own line, and the word "\n" starts a new line.</summary>
    public static string ByWords(string text, int limit) => Wrap(text.Split(' '), limit, " ");

    public static string ByCharacters(string text, int limit) =>
        Wrap(text.Select(character => character.ToString(CultureInfo.InvariantCulture)), limit, "");

    protected override void OnEnable()
    {
        SetUp(LimitFor(maxNumberOfSymbolsInALine, LanguageTable.TagOfThePlayersLanguage()));
        if (GetComponent<TextController111>() is null)
            WrapText();
    }

    private void SetUp(int limit)
    {
        thisTextMesh ??= GetComponent<TextMesh>();
        maxNumberOfSymbols = limit;
        awakeHappened = true;
    }

    // The fit test counts a separating blank even where none is written, so a line of characters holds one fewer.
    private static string Wrap(IEnumerable<string> units, int limit, string separator)
    {
        var result = new StringBuilder();
        var line = "";
        foreach (var unit in units)
        {
            if ((line + " " + unit).Length <= limit && unit != "\\n")
            {
                line = line.Length == 0 ? unit : line + separator + unit;
                continue;
            }

            result.Append(line).Append('\n');
            line = unit;
        }

        return result.Append(line).ToString();
    }
}
