namespace Vaultbreaker.Game.Platform;

/// <summary>
/// The desktop's data folders: the user's data folder ($XDG_DATA_HOME/vaultbreaker, ~/.local/share/vaultbreaker or the
/// system's equivalent) and a "data" folder beside the executable; with a chosen data directory both live under it.
/// </summary>
public sealed class DesktopDataDirectories : IDataDirectories
{
    public const string FolderName = "vaultbreaker";
    public const string ApplicationDataFolderName = "data";

    public DesktopDataDirectories(string persistentDataPath, string dataPath, Action<string> log)
    {
        PersistentDataPath = Prepare(persistentDataPath, log);
        DataPath = Prepare(dataPath, log);
    }

    public string PersistentDataPath { get; }

    public string DataPath { get; }

    /// <summary>Both folders under one directory, as the command line's --data-dir asks.</summary>
    public static DesktopDataDirectories UnderDirectory(string directory, Action<string> log) =>
        new(directory, Path.Combine(directory, ApplicationDataFolderName), log);

    public static DesktopDataDirectories ForUser(Func<string, string?> environment, string executableDirectory, Action<string> log) =>
        new(UserDataFolder(environment), Path.Combine(executableDirectory, ApplicationDataFolderName), log);

    internal static string UserDataFolder(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Vaultbreaker");
        }
        string home = environment("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(home, "Library", "Application Support", "Vaultbreaker");
        }
        // The XDG rules ignore a relative XDG_DATA_HOME.
        string? dataHome = environment("XDG_DATA_HOME");
        string root = !string.IsNullOrEmpty(dataHome) && Path.IsPathRooted(dataHome)
            ? dataHome
            : Path.Combine(home, ".local", "share");
        return Path.Combine(root, FolderName);
    }

    // A folder that cannot be created stays named: every save into it then fails with its own message.
    private static string Prepare(string directory, Action<string> log)
    {
        string full = Path.TrimEndingDirectorySeparator(Path.GetFullPath(directory));
        try
        {
            Directory.CreateDirectory(full);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log($"Data folder {full} could not be created: {error.Message}");
        }
        return full;
    }
}
