/*
 * Looks up texts by text id and language id and compares them with the translation file, which is
 * parsed a second time here as an independent reference. The constructor starts a game through the
 * test bed and keeps its profile and its translation singleton. A test then sets
 * profile.languageID, which picks the column, and asks the singleton for a text, whose id picks
 * the row. Other tests cover unknown ids, language ids outside the table, a table that has not
 * loaded or was replaced, log output and an achievement message.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Text;
using Vaultbreaker.Tests.Progress;

namespace Vaultbreaker.Tests.Text;

public sealed class TranslationLookUp : IDisposable
{
    const int English = 10;
    const int Turkish = 25;

    readonly ProfileTestBed bed = new();
    readonly GameData profile;
    readonly TranslationData translations;
    readonly string[,] file = TranslationTable.Parse(TranslationFile.ReadEmbeddedText()!);

    public TranslationLookUp()
    {
        // The game has to start before the next line, which takes the translation singleton from
        // it.
        profile = bed.StartGame();
        translations = Singleton<TranslationData>.Instance!;
    }

    public void Dispose() => bed.Dispose();

    static readonly string[] AllIds = TranslationFileContent.AllIdsTheGameAsksFor().Distinct().ToArray();

    [Fact]
    public void EachLanguageIdReadsItsOwnColumnForEveryText()
    {
        for (int languageID = English; languageID <= Turkish; languageID++)
        {
            profile.languageID = languageID;
            foreach (string id in AllIds)
                Assert.Equal(file[TranslationTable.FindRowOfTextId(file, id), languageID], translations.GetTextBasedOnTextID(id));
        }
    }

    [Fact]
    public void EachIdFindsTheRowTheTableSearchFindsAndAReplacedTableIsReadAfresh()
    {
        foreach (string id in AllIds.Append("no such id").Append(""))
            Assert.Equal(TranslationTable.FindRowOfTextId(file, id), translations.GetArrayNumberBasedOnThisTextID(id));

        // Rows count from 0, so "first" is row 1 and "same" stands in rows 2 and 3. The expected 3
        // means the last duplicate wins, and the 0 means an id found a moment ago is gone with the
        // old table.
        translations.translationsArray = TranslationTable.Parse("none\nfirst\nsame\nsame\n");
        Assert.Equal([1, 3, 0], new[] { "first", "same", AllIds[0] }.Select(translations.GetArrayNumberBasedOnThisTextID));
    }

    [Fact]
    public void SwitchingFromEnglishToAnyOtherLanguageChangesTheTexts()
    {
        profile.languageID = English;
        // ToArray reads the English texts now; a lazy Select would read them later, under
        // whichever language the loop has set.
        var english = AllIds.Select(translations.GetTextBasedOnTextID).ToArray();

        for (int languageID = English + 1; languageID <= Turkish; languageID++)
        {
            profile.languageID = languageID;
            int changed = AllIds.Where((id, i) => translations.GetTextBasedOnTextID(id) != english[i]).Count();
            // The threshold is integer arithmetic: for 10 ids it is 30 / 4 = 7, so at least 8
            // texts must differ. Some may match, as words can be the same in two languages.
            Assert.True(changed > AllIds.Length * 3 / 4, $"language {languageID}: only {changed} of {AllIds.Length} texts differ from English");
        }
    }

    [Theory]
    [InlineData(English, "English")]
    [InlineData(11, "Русский")]
    [InlineData(20, "日本語")]
    public void AnIdThatMatchesNothingReadsTheHeaderLine(int languageID, string languageName)
    {
        profile.languageID = languageID;

        // Row 0 doubles as the "not found" answer. It is the header line, so the text read there
        // is the language's own name.
        Assert.Equal(0, translations.GetArrayNumberBasedOnThisTextID("noSuchText"));
        Assert.Equal(languageName, translations.GetTextBasedOnTextID("noSuchText"));
    }

    [Fact]
    public void LineBreaksOfTheFileArriveAsRealLineBreaks()
    {
        profile.languageID = English;

        Assert.Equal("Your balls bounce off walls and blocks.\nThe number on a block is its health.\nBring it to zero to break the block.", translations.GetTextBasedOnTextID(TextIds.Tutorial.Panel(2)));
    }

    [Fact]
    public void ATableThatHasNotLoadedGivesEmptyTexts()
    {
        var notLoaded = new TranslationData();

        Assert.Equal("", notLoaded.GetTextBasedOnTextID(TextIds.Common.Ok));
        Assert.Equal("", notLoaded.GetTextBasedOnTextID("noSuchText"));
    }

    [Fact]
    public void EmptyMethodLeavesTheLoadedTableAsItIs()
    {
        profile.languageID = 13;

        translations.EmptyMethod();

        Assert.Equal("TranslationData (Singleton)", translations.name);
        Assert.Equal("Spielen", translations.GetTextBasedOnTextID(TextIds.Common.Play));
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(30)]
    [InlineData(int.MaxValue)]
    public void ALanguageIdOutsideTheTableReadsEnglish(int languageID)
    {
        profile.languageID = languageID;

        Assert.Equal("Play", translations.GetTextBasedOnTextID(TextIds.Common.Play));
    }

    [Fact]
    public void ShowTextArrayAtThisPositionWritesTheCellToTheLog()
    {
        int row = translations.GetArrayNumberBasedOnThisTextID(TextIds.Common.Cancel);
        using var log = Log.Capture();

        translations.ShowTextArrayAtThisPosition(row, 11);
        // A row beyond the table must produce a log line, not an exception; the exact list below
        // also fixes the order and rules out extra lines.
        translations.ShowTextArrayAtThisPosition(2000, 11);

        Assert.Equal(["Отмена", "No translation cell at row 2000, column 11"], log.Lines);
    }

    [Fact]
    public void AnAchievementIsAnnouncedInThePlayersLanguage()
    {
        profile.languageID = 11;

        Singleton<Achievements>.Instance!.CheckForAchievementWithoutProgress(0);

        // Exactly one message may be pending, with the heading and the achievement's name joined
        // by a line break.
        var message = Assert.Single(Singleton<Messages>.Instance!.pendingMessageList);
        Assert.Equal("Получено достижение!\nПервое заклинание", message.messageText);
    }
}
