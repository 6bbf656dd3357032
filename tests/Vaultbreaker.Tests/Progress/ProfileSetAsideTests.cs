/*
 * Runs ProfileSetAside on real files in a battle test bed and checks the backup names, the bytes,
 * the printed text and the profile that loads afterwards. The time is passed in, so the names can
 * be predicted.
 */
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Progress;

/// <summary>Starting as a new player renames the current save files to backups beside them, so the profile is never lost.</summary>
public sealed class ProfileSetAsideTests
{
    /// <summary>
    /// A fixed time with single-digit seconds shows the zero padding: the suffix becomes
    /// .backup-20261223-213005.
    /// </summary>
    private static readonly DateTime Now = new(2026, 12, 23, 21, 30, 5);

    [Fact]
    public void EverySaveFileIsKeptByteForByteUnderANamePrintedAndTheGameStartsAsANewPlayer()
    {
        using var bed = new BattleTestBed();
        var profile = BattleTestBed.Profile;
        profile.goldInPosession = 777;
        profile.showTutorial = false;
        profile.SaveData();
        profile.SaveSecondData();
        profile.SaveData3();
        // ToList reads the bytes now; a lazy query would run after the rename, when these paths no
        // longer exist.
        var before = BattleTestBed.SaveFilePaths.Select(File.ReadAllBytes).ToList();
        var output = new StringWriter();

        var backups = ProfileSetAside.KeepTheSaveFilesAside(BattleTestBed.Services.DataDirectories, Now, output);

        Assert.Empty(BattleTestBed.SaveFilesOnDisk());
        Assert.Equal(BattleTestBed.SaveFilePaths.Select(path => path + ".backup-20261223-213005"), backups);
        Assert.Equal(before, backups.Select(File.ReadAllBytes));
        Assert.All(backups, backup => Assert.Contains(backup, output.ToString()));
        // With the files gone, loading resets the same profile object to a new player's values,
        // which undoes the 777 gold and the finished tutorial.
        profile.TryToLoadData();
        Assert.True(profile.showTutorial);
        Assert.Equal(0, profile.goldInPosession);
    }

    [Fact]
    public void ASecondRunInTheSameSecondKeepsTheFirstBackup()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.SaveData();
        var first = ProfileSetAside.KeepTheSaveFilesAside(BattleTestBed.Services.DataDirectories, Now, TextWriter.Null);
        // Writes the main file again, so that the next backup wants a name already taken. It gets
        // "-2" appended instead of overwriting the first.
        BattleTestBed.Profile.SaveData();

        var second = ProfileSetAside.KeepTheSaveFilesAside(BattleTestBed.Services.DataDirectories, Now, TextWriter.Null);

        Assert.Equal(first.Single() + "-2", second.Single());
        Assert.True(File.Exists(first.Single()));
    }

    [Fact]
    public void WithoutAProfileNothingIsRenamedAndThatIsSaid()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.DeleteSaveFiles();
        var output = new StringWriter();

        Assert.Empty(ProfileSetAside.KeepTheSaveFilesAside(BattleTestBed.Services.DataDirectories, Now, output));
        Assert.Equal("There was no profile to keep: the game starts as a new player." + Environment.NewLine, output.ToString());
    }
}
