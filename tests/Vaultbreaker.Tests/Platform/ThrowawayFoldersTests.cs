/*
 * Checks ThrowawayFolders, whose registered folders have their files written in place. One test
 * covers which paths count as inside such a folder, the other that an in-place write of a shorter
 * file leaves no trace of the longer one.
 */
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Tests.Progress;

namespace Vaultbreaker.Tests.Platform;

public sealed class ThrowawayFoldersTests
{
    /// <summary>
    /// "runner" begins with "run" but is another folder, so comparing bare text prefixes would
    /// wrongly accept it.
    /// </summary>
    [Theory]
    [InlineData("run/gameSave.dat", true)]
    [InlineData("run/data/spareGameSave3.dat", true)]
    [InlineData("runner/gameSave.dat", false)]
    [InlineData("gameSave.dat", false)]
    public void OnlyFilesInsideAThrowawayFolderAreWrittenInPlace(string relative, bool held)
    {
        using var directory = new TemporaryDirectory();
        ThrowawayFolders.Add(Path.Combine(directory.Path, "run") + Path.DirectorySeparatorChar);

        Assert.Equal(held, ThrowawayFolders.Holds(Path.Combine(directory.Path, relative)));
    }

    [Fact]
    public void AShorterFileWrittenInPlaceOverALongerOneLoadsAndLeavesNothingBeside()
    {
        using var directory = new TemporaryDirectory();
        ThrowawayFolders.Add(directory.Path);
        string save = directory.File("gameSave.dat");
        string preferences = directory.File(PlatformServices.PreferencesFileName);
        // Both files start far longer than what replaces them, so a write that did not cut off the
        // old tail would leave text behind the new contents.
        File.WriteAllText(save, new string('x', 100_000));
        File.WriteAllText(preferences, "{\"a\":1}" + new string(' ', 10_000));

        var store = new JsonKeyValueStore(preferences, _ => { });
        store.SetInt("b", 2);
        store.Save();
        SaveFile.Save(save, new SerializedData { goldInPosession = 300 });

        Assert.Equal(300, SaveFile.Load(save).goldInPosession);
        var back = new JsonKeyValueStore(preferences, _ => { });
        Assert.Equal((1, 2), (back.GetInt("a"), back.GetInt("b")));
        // GetFiles promises no order, so the paths are sorted ordinally to match the expected
        // list.
        Assert.Equal([save, preferences], Directory.GetFiles(directory.Path).Order(StringComparer.Ordinal));
    }
}
