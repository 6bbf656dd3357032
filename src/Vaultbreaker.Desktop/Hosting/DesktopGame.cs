using Vaultbreaker.Desktop.Autoplay;
using Vaultbreaker.Desktop.CommandLine;
using Vaultbreaker.Engine;
using Vaultbreaker.Game;
using Vaultbreaker.Game.Autoplay;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Desktop.Hosting;

/// <summary>Hands the window's scene to the game and opens what the command line asked for; without a choice the game opens its own first screen.</summary>
public static class DesktopGame
{
    /// <summary>Frames the autoplayer holds each aim in the window, so that its path can be seen.</summary>
    public const int AutoplayAimFrames = 30;

    public static void Start(DesktopHost desktop, LaunchOptions options)
    {
        if (options.Autoplay)
        {
            var session = AutoplayBoot.Start(desktop.Host, AutoplayOptions.From(options), options.ProfileFile, AutoplayAimFrames);
            session.BattleFinished += report => Console.Out.WriteLine(report.ToJson());
            desktop.Autoplay = session;
            session.Start();
            return;
        }
        if (options.NewProfile)
            ProfileSetAside.KeepTheSaveFilesAside(PlatformServices.Current.DataDirectories, DateTime.Now, Console.Out);
        var menu = GameBoot.BuildScene(desktop.Host);
        if (options.Battle is { } dungeonType)
            GameBoot.OpenBattle(menu, dungeonType, options.Level is { } shown ? shown - 1 : GameBoot.NextLevelOf(dungeonType));
        else if (options.Screen is { } screenName)
            GameBoot.OpenScreen(menu, screenName);
    }
}
