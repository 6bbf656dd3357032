namespace Vaultbreaker.Game.Platform;

/// <summary>
/// The data folders removed when their run ends (autoplay, replays, tests). A file written into one is written
/// straight over the old one and never forced to the disk: nobody can lose a file that is deleted unread, so the
/// temporary copy, the flush and the rename that the player's own folder always gets would only cost time.
/// </summary>
public static class ThrowawayFolders
{
    private static readonly HashSet<string> Folders = new(OperatingSystem.IsWindows() ? StringComparer.OrdinalIgnoreCase : StringComparer.Ordinal);

    public static void Add(string folder)
    {
        lock (Folders)
            Folders.Add(Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)));
    }

    /// <summary>Whether the path lies in a throwaway folder or below one.</summary>
    public static bool Holds(string path)
    {
        lock (Folders)
        {
            if (Folders.Count == 0)
                return false;
            for (var folder = Path.GetDirectoryName(Path.GetFullPath(path)); !string.IsNullOrEmpty(folder); folder = Path.GetDirectoryName(folder))
            {
                if (Folders.Contains(folder))
                    return true;
            }
        }

        return false;
    }

    /// <summary>Writes the file in place when it lies in a throwaway folder; false, having written nothing, when it does not.</summary>
    public static bool TryWriteInPlace(string path, Action<Stream> write)
    {
        if (!Holds(path))
            return false;
        using var stream = new FileStream(path, FileMode.Create, FileAccess.Write, FileShare.None);
        write(stream);
        return true;
    }
}
