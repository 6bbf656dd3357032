/*
 * Tests SaveFile on real paths in a temporary directory: a save must replace the old file whole,
 * and a path that holds no usable save must be refused with a reason. Save and Load are used where
 * success is expected, and TryLoad where the refusal itself is checked.
 */
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Tests.Platform;

namespace Vaultbreaker.Tests.Progress;

public class SaveFileTests
{
    [Fact]
    public void SavedFileLoadsBackAndLeavesNoTemporaryFile()
    {
        using var directory = new TemporaryDirectory();
        string path = directory.File("gameSave.dat");

        SaveFile.Save(path, new SerializedData { languageID = 13, goldInPosession = 77 });

        SerializedData back = SaveFile.Load(path);
        Assert.Equal((13, 77L), (back.languageID, back.goldInPosession));
        // The saved file must be the directory's sole entry, so a temporary copy left behind would
        // fail here.
        Assert.Equal([path], Directory.GetFiles(directory.Path));
    }

    [Fact]
    public void SaveInterruptedBeforeTheRenameLeavesThePreviousFileLoadable()
    {
        using var directory = new TemporaryDirectory();
        string path = directory.File("gameSave.dat");
        SaveFile.Save(path, new SerializedData { goldInPosession = 100 });

        // Does the first half of a save, writing the temporary copy without the rename, as if the
        // process had stopped there. The old 100 must still load, and the leftover copy must not
        // block the next save.
        FileReplacement.WriteTemporaryCopy(path, stream => SaveRecordWriter.Write(new SerializedData { goldInPosession = 999 }, stream));

        Assert.Equal(100, SaveFile.Load(path).goldInPosession);
        SaveFile.Save(path, new SerializedData { goldInPosession = 300 });
        Assert.Equal(300, SaveFile.Load(path).goldInPosession);
    }

    [Fact]
    public void NamedPipeIsRefusedWithoutWaitingForAWriter()
    {
        using var directory = new TemporaryDirectory();
        // Opening a pipe for reading normally blocks until a writer appears, so the file type has
        // to be checked before the open; otherwise this test would hang.
        string path = NamedPipe.Create(directory.File("gameSave.dat"));

        Assert.False(SaveFile.TryLoad(path, out _, out string reason));

        Assert.Equal($"{path} is a named pipe, not a regular file, so it is not read.", reason);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("directory")]
    [InlineData("empty")]
    public void UnreadableFileGivesAReason(string kind)
    {
        using var directory = new TemporaryDirectory();
        string path = directory.File("gameSave.dat");
        if (kind == "directory")
        {
            Directory.CreateDirectory(path);
        }
        if (kind == "empty")
        {
            File.WriteAllBytes(path, []);
        }

        // The "missing" case needs no setup above. In all three cases the record is null and the
        // reason holds text.
        Assert.False(SaveFile.TryLoad(path, out SerializedData? record, out string reason));
        Assert.Null(record);
        Assert.NotEmpty(reason);
    }

    [Fact]
    public void FileLargerThanAnySaveIsRefusedWithoutReadingItAll()
    {
        using var directory = new TemporaryDirectory();
        string path = directory.File("gameSave.dat");
        using (var file = File.Create(path))
        {
            // Sets the length without writing content, one byte above the limit, so the refusal is
            // tested at its exact edge.
            file.SetLength(SaveFile.MaximumFileSize + 1L);
        }

        Assert.False(SaveFile.TryLoad(path, out _, out string reason));
        Assert.Contains("far more than any save file", reason);
    }

    [Fact]
    public void EndlessDeviceIsRefused()
    {
        // This device never reaches an end, so reading until the end would not return. Where the
        // path does not exist, it is refused as a missing file.
        Assert.False(SaveFile.TryLoad("/dev/zero", out _, out string reason));
        Assert.NotEmpty(reason);
    }
}
