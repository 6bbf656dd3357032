namespace Vaultbreaker.Game.Platform;

/// <summary>
/// The desktop's data folders: the user's data folder ($XDG_DATA_HOME/vaultbreaker, ~/.local/share/vaultbreaker or the
/// system's equivalent) and a "data" folder beside the executable, or inside the user's data folder for an installed
/// copy that may not write beside itself. On Linux the preferences live apart, in the XDG config folder
/// ($XDG_CONFIG_HOME/vaultbreaker or ~/.config/vaultbreaker). With a chosen data directory all of them live under it.
/// </summary>
public sealed class DesktopDataDirectories : IDataDirectories
{
    public const string FolderName = "vaultbreaker";
    public const string ApplicationDataFolderName = "data";

    public DesktopDataDirectories(string persistentDataPath, string dataPath, string settingsPath, Action<string> log)
    {
        PersistentDataPath = Prepare(persistentDataPath, log);
        DataPath = Prepare(dataPath, log);
        SettingsPath = Prepare(settingsPath, log);
    }

    public string PersistentDataPath { get; }

    public string DataPath { get; }

    public string SettingsPath { get; }

    /// <summary>Both folders under one directory, as the command line's --data-dir asks.</summary>
    public static DesktopDataDirectories UnderDirectory(string directory, Action<string> log) =>
        new(directory, Path.Combine(directory, ApplicationDataFolderName), directory, log);

    public static DesktopDataDirectories ForUser(Func<string, string?> environment, string executableDirectory, Action<string> log)
    {
        var user = UserDataFolder(environment);
        var directories = new DesktopDataDirectories(user, ApplicationDataFolder(executableDirectory, user), UserSettingsFolder(environment), log);
        directories.BringThePreferencesOver(log);
        return directories;
    }

    /// <summary>Where the preferences live for the user: the XDG config folder on Linux, the data folder elsewhere.</summary>
    internal static string UserSettingsFolder(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows() || OperatingSystem.IsMacOS())
            return UserDataFolder(environment);
        return Path.Combine(XdgFolder(environment, "XDG_CONFIG_HOME", ".config"), FolderName);
    }

    /// <summary>
    /// The "data" folder beside the executable where the game may write there, as in an unpacked archive or a clone;
    /// else, in a macOS app bundle (whose contents are the signed application) or a folder only an administrator may
    /// change (Program Files, /opt, a quarantined app moved by Gatekeeper), the "data" folder in the user's data folder.
    /// </summary>
    internal static string ApplicationDataFolder(string executableDirectory, string userDataFolder)
    {
        var beside = Path.Combine(executableDirectory, ApplicationDataFolderName);
        return !IsInsideAnAppBundle(executableDirectory) && CanWriteInto(beside)
            ? beside
            : Path.Combine(userDataFolder, ApplicationDataFolderName);
    }

    private static bool IsInsideAnAppBundle(string executableDirectory) =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(executableDirectory))
            .EndsWith(".app" + Path.DirectorySeparatorChar + "Contents" + Path.DirectorySeparatorChar + "MacOS", StringComparison.OrdinalIgnoreCase);

    private static bool CanWriteInto(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            using (new FileStream(Path.Combine(folder, ".write-test"), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose))
            {
            }

            return true;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return false;
        }
    }

    internal static string UserDataFolder(Func<string, string?> environment)
    {
        if (OperatingSystem.IsWindows())
        {
            return Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData), "Vaultbreaker");
        }
        if (OperatingSystem.IsMacOS())
        {
            return Path.Combine(Home(environment), "Library", "Application Support", "Vaultbreaker");
        }
        return Path.Combine(XdgFolder(environment, "XDG_DATA_HOME", Path.Combine(".local", "share")), FolderName);
    }

    private static string Home(Func<string, string?> environment) =>
        environment("HOME") ?? Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);

    // The XDG rules ignore a relative folder in the variable.
    private static string XdgFolder(Func<string, string?> environment, string variable, string underHome)
    {
        string? folder = environment(variable);
        return !string.IsNullOrEmpty(folder) && Path.IsPathRooted(folder) ? folder : Path.Combine(Home(environment), underHome);
    }

    // Earlier versions kept the preferences in the data folder on Linux too: the first start with a settings folder
    // of its own moves them there, so the window's place, the volumes and the hints seen are kept.
    private void BringThePreferencesOver(Action<string> log)
    {
        var old = Path.Combine(PersistentDataPath, PlatformServices.PreferencesFileName);
        var now = Path.Combine(SettingsPath, PlatformServices.PreferencesFileName);
        if (SettingsPath == PersistentDataPath || File.Exists(now) || !File.Exists(old))
            return;
        try
        {
            File.Move(old, now);
            log($"Preferences moved from {old} to {now}");
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log($"Preferences could not be moved from {old} to {now}: {error.Message}");
        }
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
