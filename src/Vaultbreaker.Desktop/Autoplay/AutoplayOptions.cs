using Vaultbreaker.Desktop.CommandLine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Tools.Autoplay;

namespace Vaultbreaker.Desktop.Autoplay;

/// <summary>The autoplayer's settings from the command line: levels as the game shows them become levels from 0.</summary>
public static class AutoplayOptions
{
    public static AutoplaySettings From(LaunchOptions options) => new(
        options.Battle ?? DungeonType.BASIC,
        options.Level is { } shown ? shown - 1 : null,
        options.Battles ?? 1,
        options.Seed ?? 0)
    {
        shop = options.Shop,
    };
}
