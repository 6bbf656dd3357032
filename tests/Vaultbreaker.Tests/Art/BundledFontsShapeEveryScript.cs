/*
 * Shapes sample texts with the shared font library and checks which face each run gets and whether
 * glyphs are missing. Glyph 0 is the font's missing-glyph entry, so its absence shows that the
 * chosen face really covers the text. The remaining tests look at the inputs to shaping: the bold
 * faces at the head of the font chain, and the script and tag that a language id maps to.
 */
using Vaultbreaker.Art.Text;

namespace Vaultbreaker.Tests.Art;

public class BundledFontsShapeEveryScript
{
    private readonly TextShaper shaper = new(FontLibrary.Shared);

    [Theory]
    [InlineData(10, "Break the vault!", "Noto Sans")]
    [InlineData(11, "Разбей хранилище!", "Noto Sans")]
    [InlineData(12, "Ελληνικά", "Noto Sans")]
    [InlineData(25, "Kasayı kır! ğüşıöç", "Noto Sans")]
    [InlineData(18, "तिजोरी तोड़ो", "Noto Sans Devanagari")]
    [InlineData(19, "보물 창고를 부숴라", "Noto Sans CJK KR")]
    [InlineData(20, "宝物庫を破れ", "Noto Sans CJK JP")]
    [InlineData(21, "打破宝库", "Noto Sans CJK SC")]
    [InlineData(22, "打破寶庫", "Noto Sans CJK TC")]
    public void TextIsSetInTheLanguagesOwnBundledFontWithoutMissingGlyphs(int languageId, string text, string face)
    {
        var line = shaper.ShapeLine(text, new TextStyle(languageId, 32, Bold: false));

        // Spaces and punctuation count too: one run that fell back to another face would carry
        // another name and fail. The width check below also rejects a line without any runs, which
        // the first two assertions would let pass.
        Assert.All(line.Runs, run => Assert.Equal(face, run.Face.Name));
        Assert.DoesNotContain(line.Runs.SelectMany(run => run.Glyphs), glyph => glyph == 0);
        Assert.True(line.Width > 0);
    }

    [Fact]
    public void DevanagariConjunctsBecomeFewerGlyphsThanCodePoints()
    {
        // The word has 8 code points, all in the basic plane, so Length counts them correctly. Its
        // two conjuncts, क्ष and त्र, take three code points each, and joining them is what brings
        // the glyph count below 8.
        const string Kshatriya = "क्षत्रिय";

        var line = shaper.ShapeLine(Kshatriya, new TextStyle(18, 32, Bold: false));

        Assert.True(line.GlyphCount < Kshatriya.Length, $"{line.GlyphCount} glyphs for {Kshatriya.Length} code points");
        Assert.DoesNotContain(line.Runs.SelectMany(run => run.Glyphs), glyph => glyph == 0);
    }

    [Fact]
    public void MixedScriptsSplitIntoRunsOfTheFontsThatCoverThem()
    {
        // The style asks for language 10, whose own face is Noto Sans, so the Hangul has to come
        // from a fallback face while the Latin and Cyrillic stay in Noto Sans.
        var line = shaper.ShapeLine("Level 5: 레벨 · уровень", new TextStyle(10, 32, Bold: false));

        Assert.Contains(line.Runs, run => run.Face.Name == "Noto Sans CJK KR");
        Assert.Contains(line.Runs, run => run.Face.Name == "Noto Sans");
        Assert.DoesNotContain(line.Runs.SelectMany(run => run.Glyphs), glyph => glyph == 0);
    }

    [Fact]
    public void ScriptsWithoutABundledFontComeFromTheSystemFontsWhenTheyHaveThem()
    {
        const string Thai = "ภาษาไทย";
        // MatchCharacter gives null when no installed font has the character, so the expected
        // result depends on the machine that runs the test.
        var systemHasThai = SkiaSharp.SKFontManager.Default.MatchCharacter(null, SkiaSharp.SKFontStyle.Normal, ["th"], Thai[0]) is not null;

        var line = shaper.ShapeLine(Thai, new TextStyle(10, 32, Bold: false));

        var glyphs = line.Runs.SelectMany(run => run.Glyphs).ToList();
        // The seven characters include no combining marks, so one glyph each is expected, whether
        // it is a real glyph or glyph 0.
        Assert.Equal(Thai.Length, glyphs.Count);
        if (systemHasThai)
        {
            Assert.All(line.Runs, run => Assert.StartsWith("system ", run.Face.Name));
            Assert.DoesNotContain(glyphs, glyph => glyph == 0);
        }
        else
        {
            // With no Thai font installed the text stays in Noto Sans. Glyph 0 is not ruled out in
            // this branch, as nothing covers the characters.
            Assert.All(line.Runs, run => Assert.Equal("Noto Sans", run.Face.Name));
        }
    }

    [Theory]
    [InlineData(10, "Noto Sans Bold", false)]
    [InlineData(18, "Noto Sans Devanagari Bold", false)]
    [InlineData(20, "Noto Sans CJK JP (emboldened)", true)]
    public void BoldUsesTheBoldFaceOrEmboldensTheCjkSubset(int languageId, string face, bool emboldened)
    {
        // The first face in the chain is the preferred one; later entries serve as fallbacks. For
        // Japanese the bold style is marked by the Embolden flag on the face rather than by a
        // separate bold face.
        var first = FontLibrary.Shared.Chain(TextLanguages.Script(languageId), bold: true)[0];

        Assert.Equal(face, first.Name);
        Assert.Equal(emboldened, first.Embolden);
    }

    /// <summary>
    /// Dutch (23) shares the Latin script but keeps its own tag, while 99 shows the fallback for an
    /// id outside the table: Latin and "en".
    /// </summary>
    [Theory]
    [InlineData(18, FontScript.Devanagari, "hi")]
    [InlineData(19, FontScript.Korean, "ko")]
    [InlineData(20, FontScript.Japanese, "ja")]
    [InlineData(21, FontScript.ChineseSimplified, "zh-Hans")]
    [InlineData(22, FontScript.ChineseTraditional, "zh-Hant")]
    [InlineData(23, FontScript.Latin, "nl")]
    [InlineData(99, FontScript.Latin, "en")]
    public void LanguageIdsFollowTheGamesLanguageTable(int languageId, FontScript script, string tag)
    {
        Assert.Equal(script, TextLanguages.Script(languageId));
        Assert.Equal(tag, TextLanguages.Tag(languageId));
    }
}
