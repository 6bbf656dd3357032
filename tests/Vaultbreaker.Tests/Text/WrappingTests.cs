/*
 * Checks line wrapping first as plain functions and then as a component on a text object. ByWords
 * and ByCharacters break a string at a given limit, and LimitFor scales a limit by language tag.
 * The component tests build the object inactive, set its fields and then activate it, because
 * activation triggers the wrapping.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Text;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Text;

/// <summary>Texts break into lines of a number of characters: by words, or by characters for Japanese and Chinese.</summary>
public sealed class WrappingTests
{
    /// <summary>
    /// "aa bb cc" has 8 characters and " dd" would make 11, over the limit of 10. A word longer
    /// than the limit stays whole on its own line, and at the start of the text it leaves an empty
    /// line before it. A backslash followed by n, as a word of its own, starts a new line even when
    /// the text would fit.
    /// </summary>
    [Theory]
    [InlineData("aa bb cc dd", 10, "aa bb cc\ndd")]
    [InlineData("a extraordinarily b", 6, "a\nextraordinarily\nb")]
    [InlineData("extraordinarily long", 6, "\nextraordinarily\nlong")]
    [InlineData("one \\n two", 30, "one\n\\n two")]
    public void ByWords(string text, int limit, string wrapped) => Assert.Equal(wrapped, Wrapping.ByWords(text, limit));

    /// <summary>
    /// A line holds one character fewer than the limit: 3 for a limit of 4. A limit of 1 still
    /// places one character per line, after an empty first line.
    /// </summary>
    [Theory]
    [InlineData("abcdef", 4, "abc\ndef")]
    [InlineData("ab", 1, "\na\nb")]
    public void ByCharacters(string text, int limit, string wrapped) => Assert.Equal(wrapped, Wrapping.ByCharacters(text, limit));

    [Theory]
    [InlineData("en", 30)]
    [InlineData("ja", 16)]
    [InlineData("zh-Hans", 15)]
    [InlineData("zh-Hant", 15)]
    [InlineData("ko", 18)]
    [InlineData("hi", 24)]
    public void ALimitOfThirtyForEachScript(string languageTag, int limit) => Assert.Equal(limit, Wrapping.LimitFor(30, languageTag));

    /// <summary>
    /// For language 20 the limit of 10 shrinks in the ratio 16 to 30, to 5, which gives lines of 4
    /// characters. Spaces count and may open a line.
    /// </summary>
    [Theory]
    [InlineData(LanguageTable.English, "aa bb cc\ndd")]
    [InlineData(20, "aa b\nb cc\n dd")]
    public void JapaneseWrapsByCharactersAndOtherLanguagesByWords(int languageID, string wrapped)
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.languageID = languageID;
        var text = SceneParts.TextObject("text", null, Vector3.Zero, 0.4f, TextAnchor.MiddleCenter, Color.white);
        text.SetActive(false);
        text.GetComponent<TextMesh>()!.text = "aa bb cc dd";
        text.AddComponent<Wrapping>().maxNumberOfSymbolsInALine = 10;

        text.SetActive(true);

        Assert.Equal(wrapped, text.GetComponent<TextMesh>()!.text);
    }

    [Fact]
    public void AskedToWrapBeforeItsOwnEnablingItUsesTheUnscaledLimitUntilThen()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.languageID = 18;
        var text = SceneParts.TextObject("text", null, Vector3.Zero, 0.4f, TextAnchor.MiddleCenter, Color.white);
        text.SetActive(false);
        text.AddComponent<TextController111>().textCode = "ok";
        var wrapping = text.AddComponent<Wrapping>();
        wrapping.maxNumberOfSymbolsInALine = 30;

        text.SetActive(true);

        Assert.True(wrapping.awakeHappened);
        // Language 18 turns 30 into 24. Scaling a second time would give about 19, so this also
        // shows that the early request did not scale the limit already.
        Assert.Equal(24, wrapping.maxNumberOfSymbols);
    }
}
