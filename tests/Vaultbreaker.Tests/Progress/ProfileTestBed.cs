using System.Globalization;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Tests.Progress;

/// <summary>A headless scene whose platform folders are a temporary directory and whose system language is chosen.</summary>
internal sealed class ProfileTestBed : IDisposable
{
    private readonly LogCapture capture;
    private readonly PlatformServices services;
    private HeadlessHost host;

    public ProfileTestBed(string systemLocale = "en_US.UTF-8")
    {
        host = new HeadlessHost();
        Directory = host.DataDirectory!;
        services = PlatformServices.UnderDirectory(Directory, [], host.Quit) with
        {
            SystemLanguage = new DesktopSystemLanguage(name => name == "LANG" ? systemLocale : null, CultureInfo.InvariantCulture, isLinux: true),
        };
        services.GiveTo(host.Scene);
        capture = Log.Capture();
    }

    public string Directory { get; }

    public ISystemLanguage SystemLanguage => services.SystemLanguage;

    public string MainFile => Directory + GameData.MainSaveFileName;

    public string SecondFile => Directory + GameData.SecondSaveFileName;

    public string ThirdFile => Path.Combine(Directory, "data") + GameData.ThirdSaveFileName;

    public IReadOnlyList<string> LogLines => capture.Lines;

    /// <summary>Starts the game anew on the same folders: a fresh scene whose profile is created (and loads) now.</summary>
    public GameData StartGame(Action? beforeProfile = null)
    {
        host = new HeadlessHost(dataDirectory: Directory);
        services.GiveTo(host.Scene);
        beforeProfile?.Invoke();
        return Singleton<GameData>.Instance!;
    }

    public void Dispose()
    {
        capture.Dispose();
        System.IO.Directory.Delete(Directory, recursive: true);
    }
}
