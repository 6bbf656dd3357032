/*
 * Checks how a GameData profile is turned into save records and back, reset to defaults and
 * written to its three files. The tests start a game on a temporary ProfileTestBed, fill the
 * profile through CopyDataFromSerializedData or by hand, then save it or read it back with
 * GetSerializedCopyOfGameData. SampleRecords supplies a changed value for each member, so a field
 * that is forgotten on the way shows up as a difference.
 */
using System.Text.RegularExpressions;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Tests.Platform;

namespace Vaultbreaker.Tests.Progress;

public class GameDataSaveTests
{
    /// <summary>
    /// Names of the fields that SetDefaultValues leaves alone. The pattern is anchored at both
    /// ends, so endlessDungeon needs a digit from 2 to 5 right after it to match.
    /// </summary>
    private static readonly Regex UntouchedByDefaults = new(@"^(numberOfFailsAt.*|endlessDungeon[2-5].*|currentDungeon\d+Level|isDungeon\d+Unlocked)$");

    [Fact]
    public void ProfileWithEveryFieldChangedReadsBackIdentically()
    {
        using var bed = new ProfileTestBed();
        GameData profile = bed.StartGame();
        profile.CopyDataFromSerializedData(SampleRecords.ToRecord(SampleRecords.EveryMemberSet()));
        profile.SaveData();
        Assert.Equal(1092, SaveFile.Load(bed.MainFile).generalInt1);
        // Done after saving, so the file keeps the raw sample values. The profile in memory is
        // then limited to the allowed ranges before it is compared with the one the second start
        // reads.
        ProfileRanges.BringIntoRange(profile, _ => { });

        GameData again = bed.StartGame();

        // Comparing the JSON text compares arrays by content, where comparing the records' arrays
        // directly could go by reference.
        Assert.Equal(SaveRecordJson.Write(profile.GetSerializedCopyOfGameData()), SaveRecordJson.Write(again.GetSerializedCopyOfGameData()));
        Assert.True(again.playerPressedMenuInfoButton);
    }

    [Fact]
    public void SavedCopySharesTheProfilesArraysAndLoadingTakesTheRecordsOver()
    {
        using var bed = new ProfileTestBed();
        GameData profile = bed.StartGame();

        SerializedData copy = profile.GetSerializedCopyOfGameData();
        // The copy is shallow: a later change to an array of the profile is seen in the copy too.
        Assert.Same(profile.spellLevels, copy.spellLevels);
        Assert.Same(profile.achievementsBoolArray1, copy.achievementsBoolArray1);

        // Arrays that are long enough are taken over as they are, even the 50 levels, which are
        // more than the profile's own 30 slots.
        var record = new SerializedData { thisSpellUnlocked = [true, true], spellLevels = new int[50], achievementProgress = new int[20] };
        profile.CopyDataFromSerializedData(record);
        Assert.Same(record.spellLevels, profile.spellLevels);
        Assert.Same(record.achievementProgress, profile.achievementProgress);
    }

    [Fact]
    public void ShortOrAbsentArraysOfAFileAreFilledUpToTheProfilesSlots()
    {
        using var bed = new ProfileTestBed();
        GameData profile = bed.StartGame();

        profile.CopyDataFromSerializedData(new SerializedData { thisSpellUnlocked = [true, false, true], achievementUnlocked = [] });

        // The three values of the file stay in front and 27 empty slots follow, 30 in all. An
        // empty array and an absent one are both replaced by a full-length array.
        Assert.Equal([true, false, true, .. new bool[27]], profile.thisSpellUnlocked);
        Assert.Equal(new bool[20], profile.achievementUnlocked);
        Assert.Equal(new int[30], profile.spellLevels);
        Assert.Equal(new bool[20], profile.achievementsBoolArray1);
    }

    [Fact]
    public void DefaultsResetEverythingButFailCountersAndReservedDungeonFields()
    {
        using var bed = new ProfileTestBed("ja_JP.UTF-8");
        GameData profile = bed.StartGame();
        var changed = SampleRecords.EveryMemberSet();
        SerializedData loaded = SampleRecords.ToRecord(changed);
        profile.CopyDataFromSerializedData(loaded);

        profile.SetDefaultValues();

        SerializedData after = profile.GetSerializedCopyOfGameData();
        // The loaded record shares its arrays with the profile, so the reset must make new ones;
        // clearing them in place would change the record as well.
        Assert.All(changed.Where(member => member.Value is Array), member => Assert.NotSame(SampleRecords.Get(loaded, member.Name), SampleRecords.Get(after, member.Name)));
        // The language is left out because it is taken from the system: the Japanese locale given
        // to the bed leads to the 20 checked below.
        foreach (var member in changed.Where(member => member.Name != "languageID"))
        {
            object? expected = UntouchedByDefaults.IsMatch(member.Name) ? member.Value : NewProfileDefaults.Of(member.Name, member.Type);
            Assert.Equal(expected, SampleRecords.Get(after, member.Name));
        }
        Assert.Equal(20, profile.languageID);
        // Guards the loop above: if the pattern matched no field, the check of untouched fields
        // would pass without testing anything.
        Assert.Contains(changed, member => UntouchedByDefaults.IsMatch(member.Name));
    }

    [Fact]
    public void EachSaveWritesItsOwnFile()
    {
        using var bed = new ProfileTestBed();
        GameData profile = bed.StartGame();

        // A different amount before each save marks the file, so a save that wrote to the wrong
        // path would show in the three values.
        profile.goldInPosession = 1;
        profile.SaveData();
        profile.goldInPosession = 2;
        profile.SaveSecondData();
        profile.goldInPosession = 3;
        profile.SaveData3();

        Assert.Equal([1L, 2L, 3L], new[] { bed.MainFile, bed.SecondFile, bed.ThirdFile }.Select(path => SaveFile.Load(path).goldInPosession));
    }

    [Theory]
    [InlineData(0, "ERROR: saving first save file was not successfull")]
    [InlineData(1, "ERROR: saving second file was not successfull")]
    [InlineData(2, "ERROR: saving third file was not successfull")]
    public void FailedSaveLogsItsTextAndKeepsTheProfile(int which, string errorText)
    {
        using var bed = new ProfileTestBed();
        GameData profile = bed.StartGame();
        // The index picks the save method and its path, so both lists must keep the same order.
        Action save = new Action[] { profile.SaveData, profile.SaveSecondData, profile.SaveData3 }[which];
        string path = new[] { bed.MainFile, bed.SecondFile, bed.ThirdFile }[which];
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // A named pipe in the place of the file makes the save fail without depending on file
        // permissions.
        NamedPipe.Create(path);
        profile.goldInPosession = 999;

        save();

        // Only the last two lines are compared, since the start has already logged its attempts to
        // load.
        Assert.Equal([$"{path} is a named pipe, not a regular file, so it is not written over.", errorText], bed.LogLines.TakeLast(2));
        Assert.Equal(FileKind.NamedPipe, FileKinds.Of(path));
        Assert.Equal(999, profile.goldInPosession);
    }
}
