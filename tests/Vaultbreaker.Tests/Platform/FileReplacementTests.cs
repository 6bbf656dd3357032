/*
 * Checks FileReplacement on real files: readers see whole files while writers compete, an
 * abandoned temporary copy leaves the target alone, a failed write keeps the old contents, and a
 * named pipe is refused. Each test works in its own TemporaryDirectory, so the temporary files it
 * counts are its own. The writes go through a callback that fills a stream, and the results are
 * read back with plain File calls.
 */
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Tests.Progress;

namespace Vaultbreaker.Tests.Platform;

public class FileReplacementTests
{
    [Fact]
    public async Task ConcurrentWritersNeverShowAReaderAPartOfAFile()
    {
        using var directory = new TemporaryDirectory();
        string path = directory.File("shared.dat");
        FileReplacement.Write(path, stream => stream.Write(Contents(0)));
        var failures = new System.Collections.Concurrent.ConcurrentQueue<string>();
        using var stop = new CancellationTokenSource();
        var reader = Task.Run(() =>
        {
            while (!stop.IsCancellationRequested)
            {
                byte[] seen = File.ReadAllBytes(path);
                // Contents repeats a single letter 4096 times, so a truncated file shows as a
                // wrong length and a mix of two writers as a byte that differs from the first.
                if (seen.Length != Contents(0).Length || seen.Any(b => b != seen[0]))
                    failures.Enqueue($"a reader saw {seen.Length} bytes");
            }
        });

        // The upper bound is exclusive, so writers 1 to 6 write 'b' to 'g', 15 times each, which
        // makes 90 replacements of the initial 'a' file.
        Parallel.For(1, 7, writer =>
        {
            for (var i = 0; i < 15; i++)
            {
                try
                {
                    FileReplacement.Write(path, stream => stream.Write(Contents(writer)));
                }
                catch (IOException error)
                {
                    // The error is queued because an exception leaving the loop would skip
                    // stop.Cancel and leave the reader running.
                    failures.Enqueue($"writer {writer} failed: {error.Message}");
                }
            }
        });
        stop.Cancel();
        // Awaiting the reader completes the queue before it is checked and rethrows anything
        // ReadAllBytes threw.
        await reader;

        Assert.Empty(failures);
        Assert.Empty(FileReplacement.TemporaryFilesOf(path));
    }

    [Fact]
    public void WriterKilledBeforeItsRenameLeavesTheOldFileAndItsLeftoverIsRemovedOnceOld()
    {
        using var directory = new TemporaryDirectory();
        string path = directory.File("gameSave.dat");
        FileReplacement.Write(path, stream => stream.Write("old"u8));
        string fresh = FileReplacement.WriteTemporaryCopy(path, stream => stream.Write("new"u8));
        string old = FileReplacement.WriteTemporaryCopy(path, stream => stream.Write("older"u8));
        // Only this copy is dated past LeftoverAge, by one minute, so the next Write removes it
        // and keeps the fresh one.
        File.SetLastWriteTimeUtc(old, DateTime.UtcNow - FileReplacement.LeftoverAge - TimeSpan.FromMinutes(1));

        Assert.Equal("old", File.ReadAllText(path));
        FileReplacement.Write(path, stream => stream.Write("next"u8));

        Assert.Equal("next", File.ReadAllText(path));
        Assert.Equal([fresh], FileReplacement.TemporaryFilesOf(path));
    }

    [Fact]
    public void FailedWriteThrowsAndKeepsTheOldFile()
    {
        using var directory = new TemporaryDirectory();
        // The longest name a folder takes: the file itself fits, its temporary name does not.
        string path = directory.File(new string('s', 255));
        File.WriteAllText(path, "old");

        // ThrowsAny also accepts types derived from IOException, such as PathTooLongException.
        Assert.ThrowsAny<IOException>(() => FileReplacement.Write(path, stream => stream.Write("new"u8)));

        Assert.Equal("old", File.ReadAllText(path));
    }

    [Fact]
    public void NamedPipeIsNeitherOpenedNorReplaced()
    {
        using var directory = new TemporaryDirectory();
        string path = NamedPipe.Create(directory.File("gameSave.dat"));

        var error = Assert.Throws<IOException>(() => FileReplacement.Write(path, stream => stream.Write("new"u8)));

        Assert.Equal($"{path} is a named pipe, not a regular file, so it is not written over.", error.Message);
        // A replacement by rename would leave a regular file here, so the kind is checked as well
        // as the message.
        Assert.Equal(FileKind.NamedPipe, FileKinds.Of(path));
    }

    private static byte[] Contents(int writer) => Enumerable.Repeat((byte)('a' + writer), 4096).ToArray();
}
