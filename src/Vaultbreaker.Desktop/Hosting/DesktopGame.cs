using Vaultbreaker.Desktop.CommandLine;
using Vaultbreaker.Engine;
using Vaultbreaker.Game;
using Vaultbreaker.Game.Battle;

namespace Vaultbreaker.Desktop.Hosting;

/// <summary>Hands the window's scene to the game and opens what the command line asked for.</summary>
public static class DesktopGame
{
    public static void Start(DesktopHost desktop, LaunchOptions options)
    {
        var menu = GameBoot.BuildScene(desktop.Host);
        if (options.Battle is { } dungeonType)
            GameBoot.OpenBattle(menu, dungeonType, options.Level is { } shown ? shown - 1 : GameBoot.NextLevelOf(dungeonType));
        else
            GameBoot.OpenNextBasicBattle(menu);
    }
}
