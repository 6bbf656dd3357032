/*
 * Checks that a save file which did not load is copied aside before the game writes over it, and
 * that other files get no copy. Loading happens in StartGame, so the tests put the files in place
 * first, then start, save and inspect the folder and the log.
 */
using System.Text.RegularExpressions;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Tests.Progress;

public class DamagedSaveFileTests
{
    private static readonly byte[] Damaged = "not a save at all, but something a repair tool might still read"u8.ToArray();

    [Fact]
    public void EveryDamagedFileIsKeptOnceBesideItselfBeforeTheFirstSaveWritesOverIt()
    {
        using var bed = new ProfileTestBed();
        string[] files = [bed.MainFile, bed.SecondFile, bed.ThirdFile];
        foreach (string file in files)
        {
            Directory.CreateDirectory(Path.GetDirectoryName(file)!);
            File.WriteAllBytes(file, Damaged);
        }
        GameData profile = bed.StartGame();

        profile.SaveData();
        profile.SaveSecondData();
        profile.SaveData3();
        // The main file is saved a second time; by then it holds a good save, so no second copy
        // may appear.
        profile.SaveData();

        foreach (string file in files)
        {
            // The copy keeps the full file name, followed by the infix and a stamp of eight and
            // six digits.
            string copy = Assert.Single(Directory.GetFiles(Path.GetDirectoryName(file)!, Path.GetFileName(file) + DamagedSaveFiles.DamagedInfix + "*"));
            Assert.Matches(@"\.damaged-\d{8}-\d{6}$", copy);
            Assert.Equal(Damaged, File.ReadAllBytes(copy));
            Assert.True(SaveFile.TryLoad(file, out _, out string reason), reason);
            Assert.Single(bed.LogLines, line => line == $"Save file {file} did not load; it is kept as {copy} before the game writes over it.");
        }
    }

    [Fact]
    public void FilesThatLoadedOrWereMissingAreWrittenOverWithoutACopy()
    {
        using var bed = new ProfileTestBed();
        GameData first = bed.StartGame();
        first.SaveData();
        // The second start loads the main file and finds the second one missing, so the two saves
        // below cover both cases.
        GameData profile = bed.StartGame();

        profile.SaveData();
        profile.SaveSecondData();

        Assert.DoesNotContain(Directory.GetFiles(bed.Directory), file => file.Contains(DamagedSaveFiles.DamagedInfix));
        Assert.DoesNotContain(bed.LogLines, line => Regex.IsMatch(line, "kept as"));
    }
}
