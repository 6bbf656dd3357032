using Vaultbreaker.Desktop.CommandLine;
using Vaultbreaker.Engine;
using Vaultbreaker.Game;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Desktop.Hosting;

/// <summary>Hands the window's scene to the game and opens what the command line asked for; without a choice the game opens its own first screen.</summary>
public static class DesktopGame
{
    public static void Start(DesktopHost desktop, LaunchOptions options)
    {
        var menu = GameBoot.BuildScene(desktop.Host);
        if (options.Battle is { } dungeonType)
            GameBoot.OpenBattle(menu, dungeonType, options.Level is { } shown ? shown - 1 : CurrentLevel(dungeonType));
        else if (options.Screen is { } screenName)
            GameBoot.OpenScreen(menu, screenName);
    }

    private static int CurrentLevel(DungeonType dungeonType)
    {
        var profile = Singleton<GameData>.Instance!;
        return dungeonType switch
        {
            DungeonType.BASIC => profile.currentBaseDungeonLevel,
            DungeonType.TREASURE => profile.currentTreasureDungeonLevel,
            _ => 0,
        };
    }
}
