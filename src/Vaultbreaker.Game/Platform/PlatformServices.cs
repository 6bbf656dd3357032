using System.Runtime.CompilerServices;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Platform;

/// <summary>
/// The application services of one game: its host builds them (<see cref="ForHost"/>) and hands them to
/// <c>GameBoot.BuildScene</c>, which gives them to the scene, where the game's parts find them with <see cref="Of"/>.
/// A scene that was given none has no services at all: asking for them throws instead of choosing a folder.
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

    /// <summary>The services given to the scene's game.</summary>
    /// <exception cref="InvalidOperationException">The scene was given none.</exception>
    public static PlatformServices Of(Scene scene) =>
        PerScene.TryGetValue(scene, out var services)
            ? services
            : throw new InvalidOperationException(
                "This scene has no platform services: its host builds them (PlatformServices.ForHost) and hands them to GameBoot.BuildScene, or to GiveTo for a part of the game used alone.");

    /// <summary>Makes these the services of the scene's game, in place of any it had.</summary>
    public void GiveTo(Scene scene) => PerScene.AddOrUpdate(scene, this);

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

    /// <summary>The services of a host with no window (autoplay, replays, tests): those of <see cref="ForHost"/>, opening no links.</summary>
    public static PlatformServices ForHeadlessHost(GameHost host) => ForHost(host, []);

    public static PlatformServices UnderDirectory(string dataDirectory, IEnumerable<string> configuredLinks, Action quit) =>
        WithDirectories(DesktopDataDirectories.UnderDirectory(dataDirectory, Log.Info), configuredLinks, quit);

    private static PlatformServices WithDirectories(IDataDirectories directories, IEnumerable<string> configuredLinks, Action quit) => new(
        directories,
        new JsonKeyValueStore(Path.Combine(directories.SettingsPath, PreferencesFileName), Log.Info),
        new JsonLinesAnalytics(Path.Combine(directories.PersistentDataPath, JsonLinesAnalytics.FileName), Log.Info, () => DateTime.UtcNow),
        new DesktopAdvertising(),
        new DesktopUrlOpener(configuredLinks, Log.Info),
        new DesktopApplication(DesktopApplication.VersionOf(typeof(PlatformServices).Assembly), quit),
        DesktopSystemLanguage.ForCurrentProcess());
}
