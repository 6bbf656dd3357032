/*
 * Fixes the rules by which TranslationTable turns file text into a table and finds a row, using
 * small made-up files. A line's index is its row, with the header at 0, and its fields start at
 * column 8: id, note, then the languages from column 10. The damaged inputs show that a bad line
 * costs only its own content, because later lines keep their row numbers. Most tests parse a text,
 * look up an id and compare cells.
 */
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Tests.Text;

public class TranslationFileReading
{
    /// <summary>
    /// A language id is also its column number, so these constants index the table directly.
    /// </summary>
    const int English = 10;
    const int Russian = 11;

    [Fact]
    public void AFourFieldLineFillsColumnsEightToEleven()
    {
        var table = TranslationTable.Parse("header line\nhello##note##Hello##Привет\n");

        int row = TranslationTable.FindRowOfTextId(table, "hello");

        Assert.Equal(1, row);
        Assert.Equal(["hello", "note", "Hello", "Привет"], Enumerable.Range(8, 4).Select(c => table[row, c]));
        // Covers columns 12 to 29, the rest of the row: cells without a field hold an empty
        // string, not null.
        Assert.All(Enumerable.Range(12, 18), c => Assert.Equal("", table[row, c]));
    }

    [Fact]
    public void BackslashNBecomesALineBreakInEveryField()
    {
        // The doubled backslash puts two characters, a backslash and an n, into the file text, so
        // they do not end the line; only the single escape after "head" does.
        var table = TranslationTable.Parse("head\ntwo\\nlines##a\\nb##first\\nsecond");

        Assert.Equal("two\nlines", table[1, 8]);
        Assert.Equal("a\nb", table[1, 9]);
        Assert.Equal("first\nsecond", table[1, English]);
    }

    [Fact]
    public void ADuplicatedIdResolvesToItsLastLine()
    {
        var table = TranslationTable.Parse("head\nsame##-##first\nother##-##x\nsame##-##second\n");

        int row = TranslationTable.FindRowOfTextId(table, "same");

        // The id stands in rows 1 and 3, and the later one wins.
        Assert.Equal(3, row);
        Assert.Equal("second", table[row, English]);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("HELLO")]
    [InlineData("hello ")]
    public void AnIdThatMatchesNoLineGivesRowZero(string textId)
    {
        var table = TranslationTable.Parse("textID##note##English##Русский\nhello##-##Hello##Привет");

        int row = TranslationTable.FindRowOfTextId(table, textId);

        Assert.Equal(0, row);
        // A caller that ignores the zero therefore reads the header, here the language's name.
        Assert.Equal("English", table[row, English]);
    }

    [Fact]
    public void RowsCountEveryLineAndShortLinesStayEmpty()
    {
        // The four lines take rows 0 to 3. The blank line and "abc", which has no separator, leave
        // their cells empty but still use up rows 1 and 2, which is why "fourth" is in row 3.
        var table = TranslationTable.Parse("head##-##H\r\n\r\nabc\r\nfourth##-##F\r\n");

        Assert.Equal("", table[1, 8]);
        Assert.Equal("", table[2, 8]);
        Assert.Equal(3, TranslationTable.FindRowOfTextId(table, "fourth"));
        Assert.Equal("F", table[3, English]);
    }

    public static TheoryData<string, string> DamagedMiddleLines => new()
    {
        { "no separator", "justSomeWordsWithoutFields" },
        { "too many fields", "long##" + string.Join("##", Enumerable.Range(0, 30).Select(i => "f" + i)) },
        { "stray carriage return", "stray##-##Te\rxt\r\r" },
        { "separator only", "####" },
    };

    [Theory]
    [MemberData(nameof(DamagedMiddleLines))]
    public void ADamagedLineLosesNoNeighbouringLine(string _, string damagedLine)
    {
        var reports = new List<string>();
        var table = TranslationTable.Parse($"head\nbefore##-##Before\n{damagedLine}\nafter##-##After\n", reports.Add);

        Assert.Equal("Before", table[TranslationTable.FindRowOfTextId(table, "before"), English]);
        // The damaged line sits in row 2, so "after" is in row 3 only if that line took exactly
        // one row.
        Assert.Equal(3, TranslationTable.FindRowOfTextId(table, "after"));
        Assert.Equal("After", table[3, English]);
        Assert.DoesNotContain(Enumerable.Range(0, 30), c => table[2, c].Contains('\r'));
    }

    [Fact]
    public void TooManyFieldsKeepTheFirstTwentyTwoAndAreReported()
    {
        var reports = new List<string>();
        // The id and f1 to f24 make 25 fields. Columns 8 to 29 have room for 22, so f21 is the
        // last one kept, in column 29.
        string line = "long##" + string.Join("##", Enumerable.Range(1, 24).Select(i => "f" + i));

        var table = TranslationTable.Parse("head##-##H\n" + line, reports.Add);

        Assert.Equal("long", table[1, 8]);
        Assert.Equal("f21", table[1, 29]);
        Assert.Equal("Translations line 2 has 25 fields; fields after field 22 are ignored", Assert.Single(reports));
    }

    [Fact]
    public void AStrayCarriageReturnNeverReachesAText()
    {
        // Carriage returns stand inside a word, at the end of a field and doubled at the end of a
        // line, so trimming the line ends alone would not pass.
        var table = TranslationTable.Parse("head\r\nid##-##Eng\r##Ру\rс\r\r\n");

        Assert.Equal("Eng", table[1, English]);
        Assert.Equal("Рус", table[1, Russian]);
    }

    [Fact]
    public void LinesAfterTheLastRowAreIgnoredAndReported()
    {
        var reports = new List<string>();
        // There is no separate header, so id0 takes row 0 and each number equals its row. Row 1998
        // is the last one filled; the 101 lines from id1999 on are dropped with a single report.
        string text = string.Join("\n", Enumerable.Range(0, 2100).Select(i => $"id{i}##-##text{i}"));

        var table = TranslationTable.Parse(text, reports.Add);

        Assert.Equal(1998, TranslationTable.FindRowOfTextId(table, "id1998"));
        Assert.Equal(0, TranslationTable.FindRowOfTextId(table, "id1999"));
        Assert.Single(reports);
    }
}
