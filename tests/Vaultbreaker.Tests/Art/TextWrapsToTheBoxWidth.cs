/*
 * Lays text out with a TextLayout over the shared fonts and checks where lines may break. Lay is
 * tested for whole blocks at a given width, and the static Segments for the pieces between which a
 * line can break. Together they cover spaces, no-break spaces, explicit line breaks, words too
 * wide for the box, and Japanese and Chinese text without spaces.
 */
using Vaultbreaker.Art.Text;

namespace Vaultbreaker.Tests.Art;

public class TextWrapsToTheBoxWidth
{
    private readonly TextLayout layout = new(new TextShaper(FontLibrary.Shared));

    [Theory]
    [InlineData("en", "Break every block before the wall reaches your base and collect the gold", 220)]
    [InlineData("ru", "Разбейте все блоки, пока стена не дошла до вашей базы", 220)]
    [InlineData("hi", "दीवार आपके आधार तक पहुँचने से पहले सभी ब्लॉक तोड़ें", 220)]
    [InlineData("ja", "宝物庫を破れ！レベル設定ゴールド宝石鍵勝利敗北強化呪文魔法", 200)]
    [InlineData("zh-Hans", "打破宝库等级关卡设置金币宝石钥匙胜利失败升级法术魔法神器成就", 200)]
    public void EveryLineFitsAndNoTextIsLost(string languageTag, string text, float width)
    {
        var block = layout.Lay(text, new TextStyle(languageTag, 28, Bold: false), width);

        Assert.True(block.Lines.Count > 1);
        Assert.All(block.Lines, line => Assert.True(line.Width <= width, $"\"{line.Text}\" is {line.Width}px wide"));
        // Joining the lines has to give back the text; spaces are left out of the comparison
        // because a break may fall on one.
        Assert.Equal(text.Replace(" ", ""), string.Concat(block.Lines.Select(line => line.Text)).Replace(" ", ""));
    }

    [Theory]
    [InlineData("en", "Unbreakablevaultdoor")]
    [InlineData("ru", "Конфиденциальность")]
    [InlineData("ja", "Lanternfallをプレイ")]
    public void AWordWiderThanTheBoxStaysWhole(string languageTag, string text)
    {
        var block = layout.Lay(text, new TextStyle(languageTag, 28, Bold: false), 80);

        // Each line has to be a literal piece of the text, so an added hyphen would fail. A broken
        // word would still pass here, which is why the next check looks for it in one line.
        Assert.DoesNotContain(block.Lines, line => line.Text.Length > 0 && !text.Contains(line.Text, StringComparison.Ordinal));
        // For the Japanese case the split leaves "Lanternfall", as a line may break beside the
        // kana but not inside the Latin word; the other texts have no such character and must be
        // found whole.
        Assert.Contains(block.Lines, line => line.Text.Contains(text.Split('を')[0], StringComparison.Ordinal));
    }

    [Fact]
    public void NoBreakSpacesHoldADigitGroupTogether()
    {
        // The ordinary space ends its segment and stays with "Gold", while U+00A0 gives no place
        // to break, so the number remains one piece.
        Assert.Equal(["Gold ", "1\u00A0141\u00A0000"], TextLayout.Segments("Gold 1\u00A0141\u00A0000"));
    }

    [Fact]
    public void LineBreaksAreKeptWithoutABoxWidth()
    {
        // A width of 0 sets no limit, so only the line breaks in the text count; \r\n is one break
        // and leaves no \r behind in "two".
        var block = layout.Lay("one\ntwo\r\nthree", new TextStyle("en", 28, Bold: false), 0);

        Assert.Equal(["one", "two", "three"], block.Lines.Select(line => line.Text));
    }

    [Theory]
    [InlineData("宝物庫を破れ。次へ", new[] { "宝", "物", "庫", "を", "破", "れ。", "次", "へ" })]
    [InlineData("Level 5 done", new[] { "Level ", "5 ", "done" })]
    [InlineData("レベル 5", new[] { "レ", "ベ", "ル ", "5" })]
    public void LinesBreakBetweenWordsOrCjkCharactersButNotBeforeClosingPunctuation(string text, string[] segments)
    {
        Assert.Equal(segments, TextLayout.Segments(text));
    }
}
