using System.Security.Cryptography;

namespace Vaultbreaker.Game.Platform;

/// <summary>
/// Writes a file whole or not at all, the one way every file the game keeps is written: into a temporary file of the
/// writer's own beside the target, flushed to the disk, then renamed over the target. A crash, a full disk or another
/// writer of the same file at the same moment leaves either the old file or a new one, never part of one. A file in a
/// throwaway folder is written in place instead (<see cref="ThrowawayFolders"/>).
/// </summary>
public static class FileReplacement
{
    public const string TemporaryExtension = ".tmp";

    /// <summary>Temporary files this old were left by a writer that was killed; younger ones may still be being written.</summary>
    public static readonly TimeSpan LeftoverAge = TimeSpan.FromMinutes(10);

    /// <summary>Replaces the file with what <paramref name="write"/> puts into the stream; on failure throws and leaves the old file as it was.</summary>
    public static void Write(string path, Action<Stream> write)
    {
        FileKinds.RefuseUnlessRegularOrMissing(path, "written over");
        if (ThrowawayFolders.TryWriteInPlace(path, write))
            return;
        string temporaryPath = WriteTemporaryCopy(path, write);
        try
        {
            File.Move(temporaryPath, path, overwrite: true);
        }
        catch
        {
            DeleteQuietly(temporaryPath);
            throw;
        }
        RemoveLeftovers(path);
    }

    /// <summary>The first half of <see cref="Write"/>, as a writer killed before its rename leaves it.</summary>
    internal static string WriteTemporaryCopy(string path, Action<Stream> write)
    {
        string temporaryPath = TemporaryPathFor(path);
        try
        {
            using var stream = new FileStream(temporaryPath, FileMode.CreateNew, FileAccess.Write, FileShare.None);
            write(stream);
            stream.Flush(flushToDisk: true);
        }
        catch
        {
            DeleteQuietly(temporaryPath);
            throw;
        }
        return temporaryPath;
    }

    /// <summary>A fresh name in the target's folder, so that no two writers ever share a temporary file.</summary>
    public static string TemporaryPathFor(string path) =>
        path + "." + Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(6)) + TemporaryExtension;

    /// <summary>The temporary files of the target that are still on the disk, whoever left them.</summary>
    public static IEnumerable<string> TemporaryFilesOf(string path)
    {
        string full = Path.GetFullPath(path);
        string? folder = Path.GetDirectoryName(full);
        if (folder is null || !Directory.Exists(folder))
            return [];
        return Directory.EnumerateFiles(folder, Path.GetFileName(full) + ".*" + TemporaryExtension);
    }

    private static void RemoveLeftovers(string path)
    {
        try
        {
            DateTime cutOff = DateTime.UtcNow - LeftoverAge;
            foreach (string leftover in TemporaryFilesOf(path).Where(file => File.GetLastWriteTimeUtc(file) < cutOff).ToList())
                DeleteQuietly(leftover);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // Leftovers only take room; the file itself was written.
        }
    }

    private static void DeleteQuietly(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // A temporary file left behind is removed by a later write once it is old.
        }
    }
}
