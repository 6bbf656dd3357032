using Vaultbreaker.Engine;
using Vaultbreaker.Game;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Tools.Autoplay;

/// <summary>Builds the game for the autoplayer in a host's scene, from a new profile or a copy of a save file.</summary>
public static class AutoplayBoot
{
    /// <summary>The session, not yet started; the services' data folder must be one of the host's own, since the profile is copied there.</summary>
    /// <param name="aimFrames">Frames the autoplayer holds each aim: none headless, enough to watch in the window.</param>
    public static AutoplaySession Start(GameHost host, PlatformServices services, AutoplaySettings settings, string? profileFile, int aimFrames = 0)
    {
        Scene.Current = host.Scene;
        if (profileFile is not null)
            CopyProfile(services.DataDirectories, profileFile);
        var menu = GameBoot.BuildScene(host, services);
        // The autoplayer plays battles, not the tutorial's panels.
        Singleton<GameData>.Instance!.showTutorial = false;
        return new AutoplaySession(host, menu, settings, aimFrames);
    }

    private static void CopyProfile(IDataDirectories directories, string profileFile)
    {
        var persistent = directories.PersistentDataPath;
        Directory.CreateDirectory(persistent);
        File.Copy(profileFile, persistent + GameData.MainSaveFileName, overwrite: true);
    }
}
