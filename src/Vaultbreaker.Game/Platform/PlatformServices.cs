using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Platform;

/// <summary>
/// The application services the game reaches through <see cref="Current"/>. The desktop host sets it once at start-up
/// with <see cref="ForHost"/>; tests set one whose folders are under a temporary directory. Until one is set, a set
/// under a fresh temporary directory serves, so a part of the game used alone never writes into the player's folders.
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
        get => current ??= UnderDirectory(Directory.CreateTempSubdirectory("vaultbreaker-").FullName, [], () => { });
        set => current = value;
    }

    /// <summary>
    /// The desktop services of a host: its data directory (the --data-dir option) holds both folders when set,
    /// else the player's own data folder and a "data" folder beside the executable; quitting ends the host's loop.
    /// </summary>
    public static PlatformServices ForHost(GameHost host, IEnumerable<string> configuredLinks) => host.DataDirectory is null
        ? WithDirectories(DesktopDataDirectories.ForUser(Environment.GetEnvironmentVariable, AppContext.BaseDirectory, Log.Info), configuredLinks, host.Quit)
        : UnderDirectory(host.DataDirectory, configuredLinks, host.Quit);

    public static PlatformServices UnderDirectory(string dataDirectory, IEnumerable<string> configuredLinks, Action quit) =>
        WithDirectories(DesktopDataDirectories.UnderDirectory(dataDirectory, Log.Info), configuredLinks, quit);

    private static PlatformServices WithDirectories(IDataDirectories directories, IEnumerable<string> configuredLinks, Action quit) => new(
        directories,
        new JsonKeyValueStore(Path.Combine(directories.PersistentDataPath, PreferencesFileName), Log.Info),
        new JsonLinesAnalytics(Path.Combine(directories.PersistentDataPath, JsonLinesAnalytics.FileName), Log.Info, () => DateTime.UtcNow),
        new DesktopAdvertising(),
        new DesktopUrlOpener(configuredLinks, Log.Info),
        new DesktopApplication(DesktopApplication.VersionOf(typeof(PlatformServices).Assembly), quit),
        DesktopSystemLanguage.ForCurrentProcess());
}
