using Vaultbreaker.Game.Battle;

namespace Vaultbreaker.Desktop.CommandLine;

/// <summary>What the command line asked for; each option of <see cref="CommandLineParser"/> fills its own part.</summary>
public sealed class LaunchOptions
{
    /// <summary>Folder for saves, preferences and the log instead of the player's own; null uses the player's.</summary>
    public string? DataDirectory { get; set; }

    /// <summary>PNG file to write after <see cref="Frames"/> frames, then exit.</summary>
    public string? ScreenshotFile { get; set; }

    /// <summary>Number of frames to run before exiting; null runs until the window is closed.</summary>
    public int? Frames { get; set; }

    /// <summary>Dungeon of a battle to open directly; null opens the game as usual.</summary>
    public DungeonType? Battle { get; set; }

    /// <summary>Level of that battle as the game shows it, counted from 1; null takes the profile's current level.</summary>
    public int? Level { get; set; }

    /// <summary>Name of a menu screen to open at start instead of the usual first screen; null opens the game as usual.</summary>
    public string? Screen { get; set; }

    /// <summary>Folder to write every sound and track into as WAV files, then exit without opening the window; null plays.</summary>
    public string? AudioExportDirectory { get; set; }
}
