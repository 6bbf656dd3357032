/*
 * Checks that a save file with out-of-range numbers is corrected while the profile loads, with one
 * warning per correction, and that in-range values pass untouched. Each file test writes a main
 * save file through WriteMainFile, starts the game on the same folder, and reads the member back
 * through the profile's serialized copy. Expected and actual values are both turned into text by
 * Shown, so scalars and arrays share one comparison. The file has to be written before StartGame,
 * because the profile loads as it is created.
 */
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Tests.Progress;

public class LoadedProfileRangeTests
{
    /// <summary>
    /// Twelve levels whose last one, index 11, is 3. That slot allows 0 to 2, while slot 0 allows 0
    /// to 9, so the limit depends on the index.
    /// </summary>
    private const string LiftAtThree = "1,0,0,0,0,0,0,0,0,0,0,3";

    /// <summary>
    /// Each row is a member, the text saved, the text expected after loading, and the warning
    /// without its prefix. Values mostly move to the nearer end of the range, such as 26 to 25 for
    /// ballQuantityLevel, but a bad languageID becomes 10 from either side: 26 gives 10, not 25.
    /// </summary>
    public static TheoryData<string, string, string, string> OutOfRange() => new()
    {
        { "spellLevels", "10", "9", "spellLevels[0] was 10, outside 0 to 9; it is now 9." },
        { "spellLevels", "-1", "0", "spellLevels[0] was -1, outside 0 to 9; it is now 0." },
        { "spellLevels", LiftAtThree, "1,0,0,0,0,0,0,0,0,0,0,2", "spellLevels[11] was 3, outside 0 to 2; it is now 2." },
        { "thisSpellIsActiveInSpellsScreen", "999", "12", "thisSpellIsActiveInSpellsScreen was 999, outside 0 to 12; it is now 12." },
        { "thisSpellIsActiveInSpellsScreen", "-7", "0", "thisSpellIsActiveInSpellsScreen was -7, outside 0 to 12; it is now 0." },
        { "lastArtifactShownInTheMenuID", "999", "6", "lastArtifactShownInTheMenuID was 999, outside 0 to 6; it is now 6." },
        { "lastArtifactShownInTheMenuID", "-2", "0", "lastArtifactShownInTheMenuID was -2, outside 0 to 6; it is now 0." },
        { "currentBaseDungeonLevel", "-5", "0", "currentBaseDungeonLevel was -5, outside 0 to 99999; it is now 0." },
        { "currentBaseDungeonLevel", "2147483647", "99999", "currentBaseDungeonLevel was 2147483647, outside 0 to 99999; it is now 99999." },
        { "currentTreasureDungeonLevel", "-1", "0", "currentTreasureDungeonLevel was -1, outside 0 to 99999; it is now 0." },
        { "bottomHealthLevel", "-100", "0", "bottomHealthLevel was -100, outside 0 to 15; it is now 0." },
        { "ballQuantityLevel", "26", "25", "ballQuantityLevel was 26, outside 0 to 25; it is now 25." },
        { "ballBaseDamageLevel", "-2147483648", "0", "ballBaseDamageLevel was -2147483648, outside 0 to 990; it is now 0." },
        { "numberOfSpellsThatPlayerCanTakeToBattle", "0", "1", "numberOfSpellsThatPlayerCanTakeToBattle was 0, outside 1 to 5; it is now 1." },
        { "numberOfSpellsThatPlayerCanTakeToBattle", "6", "5", "numberOfSpellsThatPlayerCanTakeToBattle was 6, outside 1 to 5; it is now 5." },
        { "languageID", "26", "10", "languageID was 26, outside 10 to 25; it is now 10." },
        { "languageID", "0", "10", "languageID was 0, outside 10 to 25; it is now 10." },
        { "generalInt1", "9", "8", "generalInt1 (adaptiveDifficulty) was 9, outside 0 to 8; it is now 8." },
        { "goldInPosession", "-1", "0", "goldInPosession was -1, outside 0 to 9223372036854775807; it is now 0." },
        { "numberOfFailsAtCurrentTreasureDungeon", "-3", "0", "numberOfFailsAtCurrentTreasureDungeon was -3, outside 0 to 2147483647; it is now 0." },
        { "achievementProgress", "0,0,0,-20", "0,0,0,0", "achievementProgress[3] was -20, outside 0 to 2147483647; it is now 0." },
    };

    [Theory]
    [MemberData(nameof(OutOfRange))]
    public void ValueOutsideItsTableIsBroughtIntoRangeOnceAndLogged(string member, string saved, string loaded, string warning)
    {
        using var bed = new ProfileTestBed();
        WriteMainFile(bed, (member, saved));

        GameData profile = bed.StartGame();

        // Only as many elements are compared as the row names, so the row "10" to "9" checks
        // spellLevels[0] and ignores the slots after it.
        Assert.Equal(Parsed(member, loaded), Shown(Read(profile, member), loaded.Split(',').Length));
        Assert.Equal(["Saved profile: " + warning], Warnings(bed));
        // Saving must not report the correction again, so the list still holds just the first
        // warning.
        profile.SaveData();
        Assert.Empty(Warnings(bed).Skip(1));
    }

    /// <summary>
    /// Values on a limit must load without a warning, which catches a range that is one too narrow.
    /// The spellLevels row also covers slots with lower limits, 3 at index 9 and 2 at index 11, and
    /// holds -4 and 77 at indexes 13 and 14, which are kept. The negative values in members such as
    /// quality and upgradeInt1 are kept as well.
    /// </summary>
    [Fact]
    public void ValuesAtTheEndsOfTheirRangesAndMembersNothingReadsAreKept()
    {
        using var bed = new ProfileTestBed();
        (string, string)[] edges =
        [
            ("languageID", "25"), ("ballBaseDamageLevel", "990"), ("ballQuantityLevel", "25"), ("bottomHealthLevel", "15"),
            ("numberOfSpellsThatPlayerCanTakeToBattle", "5"), ("thisSpellIsActiveInSpellsScreen", "12"),
            ("spellLevels", "9,9,9,9,9,9,9,9,9,3,9,2,9,-4,77"), ("lastArtifactShownInTheMenuID", "6"),
            ("goldInPosession", "9223372036854775807"), ("currentBaseDungeonLevel", "99999"), ("currentTreasureDungeonLevel", "99999"),
            ("generalInt1", "0"), ("endlessDungeonHighScore", "2147483647"), ("quality", "-5"), ("upgradeInt1", "-1"),
            ("menuInt2", "-2147483648"), ("generalFloat1", "-1"), ("gameLaunches", "-9223372036854775808"), ("currentDungeon3Level", "-1"),
            ("spellIntArray1", "-1,-2"), ("numberOfFailsAtCurrentDungeon4", "-9"),
        ];
        WriteMainFile(bed, edges);

        GameData profile = bed.StartGame();

        Assert.Empty(Warnings(bed));
        foreach (var (member, saved) in edges)
            Assert.Equal(Parsed(member, saved), Shown(Read(profile, member), saved.Split(',').Length));
    }

    [Fact]
    public void DefaultsOfANewPlayerAreInRange()
    {
        using var bed = new ProfileTestBed();
        GameData profile = bed.StartGame();

        // The result is the number of corrections, so zero means that the defaults and the ranges
        // agree. The callback drops the messages because the count is enough here.
        Assert.Equal(0, ProfileRanges.BringIntoRange(profile, _ => { }));
    }

    /// <summary>
    /// Starts from a new player's record, so the named members are the only ones that differ from
    /// the defaults and any warning comes from them. A name that is not in the record layout fails
    /// here instead of being skipped.
    /// </summary>
    internal static void WriteMainFile(ProfileTestBed bed, params (string Member, string Value)[] members)
    {
        SerializedData record = GameData.NewProfileRecord(DesktopSystemLanguage.ForCurrentProcess());
        foreach (var (name, text) in members)
            SaveRecordLayout.Find(name)!.SetValue(record, ValueOf(name, text));
        SaveFile.Save(bed.MainFile, record);
    }

    /// <summary>
    /// Keeps just the range warnings, so other log lines from start-up do not affect the counts.
    /// The result is copied into an array, as the log may grow later.
    /// </summary>
    private static IReadOnlyList<string> Warnings(ProfileTestBed bed) => bed.LogLines.Where(line => line.StartsWith("Saved profile: ")).ToArray();

    /// <summary>
    /// Reads through the serialized copy, so a test can name a member by its save record name
    /// instead of needing a property of the profile.
    /// </summary>
    private static object? Read(GameData profile, string member) => SaveRecordLayout.Find(member)!.GetValue(profile.GetSerializedCopyOfGameData());

    /// <summary>
    /// Parses text into the member's own type, and ends the test with the parser's message when a
    /// row is mistyped.
    /// </summary>
    private static object? ValueOf(string member, string text)
    {
        Assert.True(SaveMemberValue.TryParse(SaveRecordLayout.Find(member)!, text, out object? value, out string problem), problem);
        return value;
    }

    // The elements a case names, as text, so that a longer array in the profile compares by its first ones.
    private static string Shown(object? value, int elements) => value is Array array
        ? string.Join(",", array.Cast<object>().Take(elements))
        : Convert.ToString(value, System.Globalization.CultureInfo.InvariantCulture)!;

    /// <summary>
    /// Parsing and printing again gives the expected text the same form as the actual one.
    /// int.MaxValue keeps every element of an array.
    /// </summary>
    private static string Parsed(string member, string text) => Shown(ValueOf(member, text), int.MaxValue);
}
