using Vaultbreaker.Art.Text;

namespace Vaultbreaker.Tests.Art;

/// <summary>A label of any script, centred in its box, has its baseline where an English one has it: lines share the Latin face's ascent and descent.</summary>
public class ScriptsSitOnOneBaseline
{
    private static readonly TextShaper Shaper = new(FontLibrary.Shared);

    [Theory]
    [InlineData(11, "Настройки")]
    [InlineData(18, "सेटिंग्स")]
    [InlineData(19, "설정")]
    [InlineData(20, "設定")]
    [InlineData(21, "设置")]
    [InlineData(22, "設定")]
    public void LinesOfEveryScriptHaveTheLatinAscentAndDescent(int languageId, string label)
    {
        foreach (var bold in new[] { false, true })
        {
            var english = Shaper.ShapeLine("Settings", new TextStyle(10, 30, bold));
            var other = Shaper.ShapeLine(label, new TextStyle(languageId, 30, bold));

            Assert.Equal((english.Ascent, english.Descent), (other.Ascent, other.Descent));
        }
    }
}
