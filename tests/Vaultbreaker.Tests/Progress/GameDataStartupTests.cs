/*
 * Checks which profile the game has after a start, depending on what the three save files contain.
 * Prepare writes each file as good, broken in a chosen way or not at all, and StartGame on the
 * ProfileTestBed then loads them. The tests read the result from the returned GameData and from
 * the log, whose lines come in the order main, second, third.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Tests.Progress;

public class GameDataStartupTests
{
    private const string MainError = "Error loading main save file";
    private const string SecondError = "Error loading second save file";
    private const string ThirdError = "Error loading third save file";

    [Fact]
    public void FirstStartGivesANewPlayerWithTheLaserOnly()
    {
        using var bed = new ProfileTestBed("uk_UA.UTF-8");

        GameData profile = bed.StartGame();

        // With no save file at all, a line of its own comes before the three errors. When files
        // exist but none can be read, as in the last fallback case, only the errors are logged.
        Assert.Equal([GameData.NoProfileSavedYet, MainError, SecondError, ThirdError], bed.LogLines);
        // The laser has id 0: it is unlocked, selected and at level 1, and no other slot is set.
        Assert.Equal([0], Indices(profile.thisSpellUnlocked));
        Assert.Equal([0], Indices(profile.thisSpellSelected));
        Assert.Equal([1], profile.spellLevels.Where(level => level != 0));
        Assert.Equal(1, profile.spellLevels[0]);
        Assert.Equal((0L, 0L, 0L), (profile.goldInPosession, profile.gemsInPosession, profile.keysInPosession));
        // Language 11 follows from the Ukrainian locale given to the bed.
        Assert.Equal((4, false, true, 11), (profile.adaptiveDifficulty, profile.musicIsOn, profile.sounIsOn, profile.languageID));
        Assert.Equal((30, 30, 20), (profile.thisArtifactUnlocked.Length, profile.spellIntArray1.Length, profile.achievementProgress.Length));
    }

    [Fact]
    public void SingletonAccessorGivesTheProfileOfTheScene()
    {
        using var bed = new ProfileTestBed();

        GameData profile = bed.StartGame();

        Assert.Same(profile, Singleton<GameData>.Instance);
        Assert.Equal("GameData (Singleton)", profile.gameObject.name);
    }

    /// <summary>
    /// Each row gives the state of the three files, the gold expected and the log. File n holds n
    /// gold, so the amount tells which file was chosen, and 0 means a new profile. The log has a
    /// line for each file even when the first one loads.
    /// </summary>
    public static TheoryData<string, string, string, int, string[]> Fallbacks() => new()
    {
        { "good", "good", "good", 1, ["Save file 1 load successfull", "Save file 2 load successfull", "Save file 3 load successfull"] },
        { "missing", "good", "missing", 2, [MainError, "Save file 2 load successfull", ThirdError] },
        { "damaged", "good", "good", 2, [MainError, "Save file 2 load successfull", "Save file 3 load successfull"] },
        { "other class", "truncated", "good", 3, [MainError, SecondError, "Save file 3 load successfull"] },
        { "empty", "random", "missing", 0, [MainError, SecondError, ThirdError] },
    };

    [Theory]
    [MemberData(nameof(Fallbacks))]
    public void StartLoadsTheFirstFileThatReads(string main, string second, string third, int chosen, string[] log)
    {
        using var bed = new ProfileTestBed();
        Prepare(bed.MainFile, main, gold: 1);
        Prepare(bed.SecondFile, second, gold: 2);
        Prepare(bed.ThirdFile, third, gold: 3);

        GameData profile = bed.StartGame();

        Assert.Equal(log, bed.LogLines);
        Assert.Equal(chosen, profile.goldInPosession);
    }

    [Fact]
    public void ASaveFileThatIsANamedPipeIsNamedAndSkippedWithoutWaitingForAWriter()
    {
        using var bed = new ProfileTestBed();
        // Inside this namespace, Platform means the tests' own Platform namespace. Opening a pipe
        // to read waits for a writer, so a start that tried it would hang here.
        Platform.NamedPipe.Create(bed.MainFile);
        Prepare(bed.SecondFile, "good", gold: 2);

        GameData profile = bed.StartGame();

        Assert.Equal([$"{bed.MainFile} is a named pipe, not a regular file, so it is not read.", MainError, "Save file 2 load successfull", ThirdError], bed.LogLines);
        Assert.Equal(2, profile.goldInPosession);
    }

    [Fact]
    public void LoadedProfileKeepsItsLanguageAndGetsTheFixedBallSpeed()
    {
        using var bed = new ProfileTestBed("de_DE.UTF-8");
        GameData first = bed.StartGame();
        // The saved language must win over the German locale at the next start, while the saved
        // ball speed of 3 is replaced by 10.
        first.languageID = 20;
        first.ballSpeed = 3f;
        first.SaveData();

        GameData again = bed.StartGame();

        Assert.Equal((20, 10f), (again.languageID, again.ballSpeed));
    }

    [Fact]
    public void MenuManagerShowsTheLoadedGoldOnceTheProfileIsReady()
    {
        using var bed = new ProfileTestBed();
        Prepare(bed.MainFile, "good", gold: 42);
        TopPanel? panel = null;

        // The panel is made in the callback, during the start, so the profile has to find it by
        // itself.
        GameData profile = bed.StartGame(() => panel = new GameObject("GameManager").AddComponent<TopPanel>());

        Assert.Same(panel, profile.menuManagerReference);
        // One entry of 42 proves a single refresh that came after the gold was loaded.
        Assert.Equal([42L], panel!.goldShown);
    }

    private sealed class TopPanel : Component, IGoldAndGemsTopPanel
    {
        /// <summary>
        /// Keeps each amount shown, so a refresh that came too early or twice would be seen.
        /// </summary>
        public readonly List<long> goldShown = [];

        public void RefreshGoldAndGemsTopPanelWithoutAnimation() => goldShown.Add(Singleton<GameData>.Instance!.goldInPosession);
    }

    /// <summary>
    /// Writes one save file in the given state. Broken kinds are cut from a valid record where
    /// possible, so they fail only because of the damage done here.
    /// </summary>
    private static void Prepare(string path, string kind, long gold)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        var stream = new MemoryStream();
        SerializedData record = GameData.NewProfileRecord(DesktopSystemLanguage.ForCurrentProcess());
        record.goldInPosession = gold;
        SaveRecordWriter.Write(record, stream);
        byte[] good = stream.ToArray();
        // Damaged keeps the length but has zeros in bytes 100 to 149; truncated keeps the first
        // half. The other class is a record under a different class name and ignores the gold. A
        // kind not listed, such as missing, gives null and no file is written.
        byte[]? bytes = kind switch
        {
            "good" => good,
            "damaged" => [.. good[..100], .. new byte[50], .. good[150..]],
            "truncated" => good[..(good.Length / 2)],
            "empty" => [],
            "random" => SaveRecordBadInputTests.RandomBytes(3000, seed: 3),
            "other class" => NrbfBytes.Record(NrbfBytes.GameLibrary, "PlayerProfile", SampleRecords.EveryMemberSet()),
            _ => null,
        };
        if (bytes is not null)
        {
            File.WriteAllBytes(path, bytes);
        }
    }

    /// <summary>
    /// Turns flags into the positions that are set: true, false, true gives 0 and 2.
    /// </summary>
    private static int[] Indices(bool[] flags) => Enumerable.Range(0, flags.Length).Where(index => flags[index]).ToArray();
}
