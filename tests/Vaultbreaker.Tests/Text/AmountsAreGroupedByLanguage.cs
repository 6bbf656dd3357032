/*
 * Checks how amounts are written per language, from the string itself to the screen. Grouped
 * amounts and the before/after text are compared with fixed strings, the font chain is asked
 * whether it can draw the special characters, and the store is opened under two languages to see
 * its amount follow.
 */
using Vaultbreaker.Art.Text;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Text;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Text;

public class AmountsAreGroupedByLanguage
{
    /// <summary>
    /// The spaces in the expected strings are no-break ones, so a plain space would fail. Spanish
    /// and Polish leave four digits whole (1000) but group five (10.000); Hindi splits off three
    /// digits, then pairs: 11,41,000.
    /// </summary>
    [Theory]
    [InlineData("en", 1_141_000, "1,141,000")]
    [InlineData("en", 999, "999")]
    [InlineData("en", 1000, "1,000")]
    [InlineData("ru", 1_141_000, "1\u00A0141\u00A0000")]
    [InlineData("fr", 140_000, "140\u202F000")]
    [InlineData("de", 9_876_543_210, "9.876.543.210")]
    [InlineData("es", 1000, "1000")]
    [InlineData("es", 10_000, "10.000")]
    [InlineData("pl", 1000, "1000")]
    [InlineData("pl", 12_000, "12\u00A0000")]
    [InlineData("hi", 1_141_000, "11,41,000")]
    [InlineData("hi", 9_876_543_210, "9,87,65,43,210")]
    [InlineData("hi", 1000, "1,000")]
    [InlineData("ja", 140_000, "140,000")]
    [InlineData("en", -1_500, "-1,500")]
    public void DigitsAreGroupedAsTheLanguageWritesThem(string languageTag, long value, string expected)
    {
        Assert.Equal(expected, NumberText.Grouped(value, languageTag));
    }

    [Fact]
    public void BeforeAndAfterShareOneArrowWithItsSpaces() => Assert.Equal("7 → 8", NumberText.BeforeAfter("7", "8"));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void TheBundledFontsDrawTheSeparatorsAndTheArrow(bool bold)
    {
        var chain = FontLibrary.Shared.Chain(FontScript.Latin, bold);

        Assert.True(chain[0].Covers(0x00A0) && chain[0].Covers(0x202F), "the digits' spaces come from the Latin face");
        // The arrow constant includes its spaces, hence the trim; any face in the chain may supply
        // it.
        Assert.Contains(chain, face => face.Covers(NumberText.Arrow.Trim()[0]));
    }

    [Fact]
    public void TheStoresAmountsFollowALanguageChangeAtTheNextOpening()
    {
        using var bed = new BattleTestBed();
        var amount = bed.Menu.storeBackgroundButtonArray[6]!.GetComponentsInChildren<TextMesh>(includeHidden: true).Last(text => text.gameObject.name == "amount").gameObject;

        BattleTestBed.Profile.languageID = 13;
        bed.Menu.OpenScreenNamed("store");
        var german = amount.GetComponent<TextMesh>()!.text;
        // Closing first makes the next call a new opening.
        bed.Menu.StoreCloseButtonPressed();
        BattleTestBed.Profile.languageID = 11;
        bed.Menu.OpenScreenNamed("store");

        Assert.Equal(("140.000", "140\u00A0000"), (german, amount.GetComponent<TextMesh>()!.text));
    }
}
