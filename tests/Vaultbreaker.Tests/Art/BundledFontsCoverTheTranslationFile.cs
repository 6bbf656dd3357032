/*
 * Splits the embedded translation text into lines and language fields, and looks up each drawn
 * character in the font chain of that field's language. Missing characters are gathered in a
 * sorted set, so one failure names up to 40 of them without repeats.
 */
using System.Globalization;
using System.Text;
using Vaultbreaker.Art.Text;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Tests.Art;

public class BundledFontsCoverTheTranslationFile
{
    [Fact]
    public void EveryCharacterOfEveryLanguageHasAGlyphInTheBundledFonts()
    {
        var file = TranslationFile.ReadEmbeddedText();
        Assert.NotNull(file);
        var missing = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var line in file.Split('\n').Select(l => l.TrimEnd('\r')).Where(l => l.Length >= 4))
        {
            var fields = line.Split("##");
            // A language's field is its id minus 8, so id 10 reads fields[2]; a line with fewer
            // fields ends the loop early.
            for (var languageId = LanguageTable.English; languageId < LanguageTable.English + MenuManager.NumberOfLanguages && languageId - 8 < fields.Length; languageId++)
            {
                var chain = FontLibrary.Shared.Chain(FontLibrary.ScriptOf(LanguageTable.Tag(languageId)), bold: false);
                // The written-out \n becomes a real line break, which IsDrawn passes over. Runes
                // keep surrogate pairs whole, so characters above U+FFFF are looked up as one.
                foreach (var rune in fields[languageId - 8].Replace("\\n", "\n").EnumerateRunes())
                {
                    if (IsDrawn(rune) && !chain.Any(face => face.Covers(rune.Value)))
                    {
                        missing.Add($"U+{rune.Value:X4} '{rune}' (language {languageId})");
                    }
                }
            }
        }

        Assert.True(missing.Count == 0,
            "Characters without a bundled glyph; run /usr/bin/python3 tools/subset_fonts.py and rebuild: " + string.Join(", ", missing.Take(40)));
    }

    /// <summary>
    /// Format characters, such as the zero-width joiner U+200D, steer shaping and need no glyph of
    /// their own.
    /// </summary>
    private static bool IsDrawn(Rune rune) =>
        !Rune.IsWhiteSpace(rune) && Rune.GetUnicodeCategory(rune) is not (UnicodeCategory.Control or UnicodeCategory.Format);
}
