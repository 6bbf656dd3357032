using Vaultbreaker.Art.Text;

namespace Vaultbreaker.Tests.Art;

/// <summary>A label of any script, centred in its box, has its baseline where an English one has it: lines share the Latin face's ascent and descent.</summary>
public class ScriptsSitOnOneBaseline
{
    private static readonly TextShaper Shaper = new(FontLibrary.Shared);

    [Theory]
    [InlineData("ru", "Настройки")]
    [InlineData("hi", "सेटिंग्स")]
    [InlineData("ko", "설정")]
    [InlineData("ja", "設定")]
    [InlineData("zh-Hans", "设置")]
    [InlineData("zh-Hant", "設定")]
    public void LinesOfEveryScriptHaveTheLatinAscentAndDescent(string languageTag, string label)
    {
        foreach (var bold in new[] { false, true })
        {
            var english = Shaper.ShapeLine("Settings", new TextStyle("en", 30, bold));
            var other = Shaper.ShapeLine(label, new TextStyle(languageTag, 30, bold));

            Assert.Equal((english.Ascent, english.Descent), (other.Ascent, other.Descent));
        }
    }
}
