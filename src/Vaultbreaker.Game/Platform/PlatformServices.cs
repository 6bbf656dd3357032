namespace Vaultbreaker.Game.Platform;

/// <summary>
/// The application services the game reaches through <see cref="Current"/>. The desktop host sets it once at start-up;
/// tests set one whose folders are under a temporary directory. Until one is set, a set under a fresh temporary
/// directory serves, so a part of the game used alone never writes into the player's own folders.
/// </summary>
public sealed record PlatformServices(
    IDataDirectories DataDirectories,
    IKeyValueStore Preferences,
    IAnalytics Analytics,
    IAdvertising Advertising,
    IUrlOpener UrlOpener,
    IApplication Application,
    ISystemLanguage SystemLanguage)
{
    public const string PreferencesFileName = "preferences.json";

    private static PlatformServices? current;

    public static PlatformServices Current
    {
        get => current ??= ForDataDirectory(Directory.CreateTempSubdirectory("vaultbreaker-").FullName, [], _ => { });
        set => current = value;
    }

    /// <summary>The desktop services for the player's own folders, or all under <paramref name="dataDirectory"/> when given.</summary>
    public static PlatformServices CreateDesktop(string? dataDirectory, string executableDirectory, IEnumerable<string> configuredLinks, Action<string> log)
    {
        IDataDirectories directories = dataDirectory is null
            ? DesktopDataDirectories.ForUser(Environment.GetEnvironmentVariable, executableDirectory, log)
            : DesktopDataDirectories.UnderDirectory(dataDirectory, log);
        return ForDirectories(directories, configuredLinks, log);
    }

    public static PlatformServices ForDataDirectory(string dataDirectory, IEnumerable<string> configuredLinks, Action<string> log) =>
        ForDirectories(DesktopDataDirectories.UnderDirectory(dataDirectory, log), configuredLinks, log);

    private static PlatformServices ForDirectories(IDataDirectories directories, IEnumerable<string> configuredLinks, Action<string> log) => new(
        directories,
        new JsonKeyValueStore(Path.Combine(directories.PersistentDataPath, PreferencesFileName), log),
        new JsonLinesAnalytics(Path.Combine(directories.PersistentDataPath, JsonLinesAnalytics.FileName), log, () => DateTime.UtcNow),
        new DesktopAdvertising(),
        new DesktopUrlOpener(configuredLinks, log),
        new DesktopApplication(DesktopApplication.VersionOf(typeof(PlatformServices).Assembly)),
        DesktopSystemLanguage.ForCurrentProcess());
}
