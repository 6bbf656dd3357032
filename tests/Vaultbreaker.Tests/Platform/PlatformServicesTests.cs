/*
 * Checks how a game gets its PlatformServices and where its saves go as a result. Services are
 * built from a HeadlessHost and given to its scene with GiveTo, and that has to happen before
 * Singleton<GameData>.Instance is first read. Without them, reading the profile or building the
 * scene throws.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Tests.Platform;

public class PlatformServicesTests
{
    [Fact]
    public void ASceneHandedNoServicesRefusesToLoadAProfileInsteadOfChoosingAFolder()
    {
        using var host = new HeadlessHost();

        var error = Assert.Throws<InvalidOperationException>(() => Singleton<GameData>.Instance);

        Assert.Contains("GameBoot.BuildScene", error.Message);
        // The refusal must come before anything is written, so the host's folder is still empty.
        Assert.Empty(Directory.EnumerateFileSystemEntries(host.DataDirectory!));
    }

    [Fact]
    public void TheGameIsNotBuiltWithoutServices()
    {
        using var host = new HeadlessHost();

        Assert.Throws<ArgumentNullException>(() => GameBoot.BuildScene(host, null!));
    }

    [Fact]
    public void EachHostsGameKeepsItsSavesInItsOwnFolder()
    {
        using var first = new HeadlessHost();
        var firstServices = PlatformServices.ForHeadlessHost(first);
        firstServices.GiveTo(first.Scene);
        GameData profile = Singleton<GameData>.Instance!;
        profile.goldInPosession = 500;
        profile.SaveData();

        // The second host starts while the first is still alive. Its profile reads 0 gold rather
        // than the 500 just saved, so neither memory nor disk is shared.
        using var second = new HeadlessHost();
        PlatformServices.ForHeadlessHost(second).GiveTo(second.Scene);
        GameData fresh = Singleton<GameData>.Instance!;

        Assert.True(File.Exists(first.DataDirectory + GameData.MainSaveFileName));
        Assert.Equal(0, fresh.goldInPosession);
        Assert.Same(firstServices, PlatformServices.Of(first.Scene));
    }

    [Fact]
    public void HostWithADataDirectoryKeepsEverythingUnderIt()
    {
        using var host = new HeadlessHost();

        PlatformServices services = PlatformServices.ForHost(host, []);

        Assert.Equal(host.DataDirectory, services.DataDirectories.PersistentDataPath);
        Assert.Equal(Path.Combine(host.DataDirectory!, "data"), services.DataDirectories.DataPath);
        // Quitting through the services must reach the host, which records it in QuitRequested.
        services.Application.Quit();
        Assert.True(host.QuitRequested);
    }
}
