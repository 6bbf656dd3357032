using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Platform;

/// <summary>
/// The application services the game reaches through <see cref="Current"/>. The desktop host sets it once at start-up
/// with <see cref="ForHost"/>; tests may set their own. Until one is set (or after it is set to null), each scene gets
/// its own set under a fresh temporary directory, so a part of the game used alone never writes into the player's
/// folders and a save made in one test's scene is never loaded by the next one.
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

    private static readonly ConditionalWeakTable<Scene, PlatformServices> PerScene = [];
    private static PlatformServices? current;
    private static PlatformServices? withoutScene;

    [AllowNull]
    public static PlatformServices Current
    {
        get => current ?? (Scene.HasCurrent ? PerScene.GetValue(Scene.Current, _ => Temporary()) : withoutScene ??= Temporary());
        set => current = value;
    }

    /// <summary>
    /// The desktop services of a host: its data directory (the --data-dir option) holds both folders when set,
    /// else the player's own data folder and a "data" folder beside the executable; quitting ends the host's loop.
    /// </summary>
    public static PlatformServices ForHost(GameHost host, IEnumerable<string> configuredLinks)
    {
        if (host.DataDirectory is null)
            return WithDirectories(DesktopDataDirectories.ForUser(Environment.GetEnvironmentVariable, AppContext.BaseDirectory, Log.Info), configuredLinks, host.Quit);
        if (host.DataDirectoryIsThrowaway)
            ThrowawayFolders.Add(host.DataDirectory);
        return UnderDirectory(host.DataDirectory, configuredLinks, host.Quit);
    }

    public static PlatformServices UnderDirectory(string dataDirectory, IEnumerable<string> configuredLinks, Action quit) =>
        WithDirectories(DesktopDataDirectories.UnderDirectory(dataDirectory, Log.Info), configuredLinks, quit);

    private static PlatformServices Temporary()
    {
        string directory = TemporaryFolders.Create("vaultbreaker-");
        ThrowawayFolders.Add(directory);
        return UnderDirectory(directory, [], () => { });
    }

    private static PlatformServices WithDirectories(IDataDirectories directories, IEnumerable<string> configuredLinks, Action quit) => new(
        directories,
        new JsonKeyValueStore(Path.Combine(directories.SettingsPath, PreferencesFileName), Log.Info),
        new JsonLinesAnalytics(Path.Combine(directories.PersistentDataPath, JsonLinesAnalytics.FileName), Log.Info, () => DateTime.UtcNow),
        new DesktopAdvertising(),
        new DesktopUrlOpener(configuredLinks, Log.Info),
        new DesktopApplication(DesktopApplication.VersionOf(typeof(PlatformServices).Assembly), quit),
        DesktopSystemLanguage.ForCurrentProcess());
}
