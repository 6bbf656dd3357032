/*
 * Checks where saves go, both when no services have been configured and when they are made for a
 * host with its own data directory. PlatformServices.Current and the GameData singleton are
 * static, so the first test clears Current before it starts and reads both again for each host it
 * creates.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Tests.Platform;

public class PlatformServicesTests
{
    [Fact]
    public void UnconfiguredScenesNeverShareSaves()
    {
        PlatformServices.Current = null;
        using var first = new HeadlessHost();
        GameData profile = Singleton<GameData>.Instance!;
        profile.goldInPosession = 500;
        profile.SaveData();
        // The folder is noted before the second host exists, because Current then leads to a
        // different one.
        string firstFolder = PlatformServices.Current.DataDirectories.PersistentDataPath;

        using var second = new HeadlessHost();
        GameData fresh = Singleton<GameData>.Instance!;

        Assert.NotEqual(firstFolder, PlatformServices.Current.DataDirectories.PersistentDataPath);
        // The first profile saved 500, so zero shows that the second did not load that save.
        Assert.Equal(0, fresh.goldInPosession);
        Assert.StartsWith(Path.GetTempPath(), firstFolder);
    }

    [Fact]
    public void HostWithADataDirectoryKeepsEverythingUnderIt()
    {
        using var host = new HeadlessHost();

        PlatformServices services = PlatformServices.ForHost(host, []);

        Assert.Equal(host.DataDirectory, services.DataDirectories.PersistentDataPath);
        Assert.Equal(Path.Combine(host.DataDirectory!, "data"), services.DataDirectories.DataPath);
        services.Application.Quit();
        Assert.True(host.QuitRequested);
    }
}
