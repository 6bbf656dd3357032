/*
 * Shapes sample texts with the shared font library and checks which faces the runs use and which
 * glyphs come out. Glyph 0 is a font's missing-glyph box, so its absence shows that the face
 * really has the characters. Further tests cover the fallback between fonts within a line, the
 * bold faces, and the choice of script from a language tag, on which the font chain depends.
 */
using Vaultbreaker.Art.Text;

namespace Vaultbreaker.Tests.Art;

public class BundledFontsShapeEveryScript
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so each gets its own shaper, while the font
    /// library is shared.
    /// </summary>
    private readonly TextShaper shaper = new(FontLibrary.Shared);

    [Theory]
    [InlineData("en", "Break the vault!", "Noto Sans")]
    [InlineData("ru", "Разбей хранилище!", "Noto Sans")]
    [InlineData("el", "Ελληνικά", "Noto Sans")]
    [InlineData("tr", "Kasayı kır! ğüşıöç", "Noto Sans")]
    [InlineData("hi", "तिजोरी तोड़ो", "Noto Sans Devanagari")]
    [InlineData("ko", "보물 창고를 부숴라", "Noto Sans CJK KR")]
    [InlineData("ja", "宝物庫を破れ", "Noto Sans CJK JP")]
    [InlineData("zh-Hans", "打破宝库", "Noto Sans CJK SC")]
    [InlineData("zh-Hant", "打破寶庫", "Noto Sans CJK TC")]
    public void TextIsSetInTheLanguagesOwnBundledFontWithoutMissingGlyphs(string languageTag, string text, string face)
    {
        var line = shaper.ShapeLine(text, new TextStyle(languageTag, 32, Bold: false));

        Assert.All(line.Runs, run => Assert.Equal(face, run.Face.Name));
        Assert.DoesNotContain(line.Runs.SelectMany(run => run.Glyphs), glyph => glyph == 0);
        // The two checks above also pass on a line without runs; this one makes such a line fail.
        Assert.True(line.Width > 0);
    }

    [Fact]
    public void DevanagariConjunctsBecomeFewerGlyphsThanCodePoints()
    {
        // Eight code points, all in the basic plane, so Length counts them correctly. Without
        // shaping there would be eight glyphs; joining consonants into conjuncts must give fewer.
        const string Kshatriya = "क्षत्रिय";

        var line = shaper.ShapeLine(Kshatriya, new TextStyle("hi", 32, Bold: false));

        Assert.True(line.GlyphCount < Kshatriya.Length, $"{line.GlyphCount} glyphs for {Kshatriya.Length} code points");
        Assert.DoesNotContain(line.Runs.SelectMany(run => run.Glyphs), glyph => glyph == 0);
    }

    [Fact]
    public void MixedScriptsSplitIntoRunsOfTheFontsThatCoverThem()
    {
        // The style asks for English, so the Korean word has to come from a fallback face, while
        // the Cyrillic one stays in Noto Sans, which covers it.
        var line = shaper.ShapeLine("Level 5: 레벨 · уровень", new TextStyle("en", 32, Bold: false));

        Assert.Contains(line.Runs, run => run.Face.Name == "Noto Sans CJK KR");
        Assert.Contains(line.Runs, run => run.Face.Name == "Noto Sans");
        Assert.DoesNotContain(line.Runs.SelectMany(run => run.Glyphs), glyph => glyph == 0);
    }

    [Fact]
    public void ScriptsWithoutABundledFontComeFromTheSystemFontsWhenTheyHaveThem()
    {
        const string Thai = "ภาษาไทย";
        // The outcome depends on the machine, so the system is asked first, with the first letter
        // standing for the whole script.
        var systemHasThai = SkiaSharp.SKFontManager.Default.MatchCharacter(null, SkiaSharp.SKFontStyle.Normal, ["th"], Thai[0]) is not null;

        var line = shaper.ShapeLine(Thai, new TextStyle("en", 32, Bold: false));

        var glyphs = line.Runs.SelectMany(run => run.Glyphs).ToList();
        // The word has seven letters and no combining marks, so seven glyphs are expected either
        // way: real ones from a system font, or one missing glyph per letter from Noto Sans.
        Assert.Equal(Thai.Length, glyphs.Count);
        if (systemHasThai)
        {
            Assert.All(line.Runs, run => Assert.StartsWith("system ", run.Face.Name));
            Assert.DoesNotContain(glyphs, glyph => glyph == 0);
        }
        else
        {
            Assert.All(line.Runs, run => Assert.Equal("Noto Sans", run.Face.Name));
        }
    }

    [Theory]
    [InlineData("en", "Noto Sans Bold", false)]
    [InlineData("hi", "Noto Sans Devanagari Bold", false)]
    [InlineData("ja", "Noto Sans CJK JP (emboldened)", true)]
    public void BoldUsesTheBoldFaceOrEmboldensTheCjkSubset(string languageTag, string face, bool emboldened)
    {
        // Only the head of the chain is checked, not the fallback faces after it.
        var first = FontLibrary.Shared.Chain(FontLibrary.ScriptOf(languageTag), bold: true)[0];

        Assert.Equal(face, first.Name);
        Assert.Equal(emboldened, first.Embolden);
    }

    /// <summary>
    /// The rows fix the matching rules: a region is ignored (hi-IN), letter case doesn't matter
    /// (ZH-hant-tw), plain zh means Simplified, and a language without a script of its own here,
    /// such as th, gets Latin.
    /// </summary>
    [Theory]
    [InlineData("hi", FontScript.Devanagari)]
    [InlineData("hi-IN", FontScript.Devanagari)]
    [InlineData("ko", FontScript.Korean)]
    [InlineData("ja", FontScript.Japanese)]
    [InlineData("zh-Hans", FontScript.ChineseSimplified)]
    [InlineData("zh", FontScript.ChineseSimplified)]
    [InlineData("zh-Hant", FontScript.ChineseTraditional)]
    [InlineData("ZH-hant-tw", FontScript.ChineseTraditional)]
    [InlineData("en", FontScript.Latin)]
    [InlineData("ru", FontScript.Latin)]
    [InlineData("th", FontScript.Latin)]
    [InlineData("", FontScript.Latin)]
    public void ALanguageTagChoosesTheScriptOfItsFonts(string languageTag, FontScript script)
    {
        Assert.Equal(script, FontLibrary.ScriptOf(languageTag));
    }
}
