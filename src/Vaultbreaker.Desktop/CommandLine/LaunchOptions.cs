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

    /// <summary>The autoplayer plays battles: headless at full speed unless <see cref="Window"/> is set.</summary>
    public bool Autoplay { get; set; }

    /// <summary>Number of battles to autoplay; null plays one.</summary>
    public int? Battles { get; set; }

    /// <summary>Seed of the autoplayed battles; null uses 0.</summary>
    public int? Seed { get; set; }

    /// <summary>Save file the autoplayer starts from (read, never written); null starts from a new profile.</summary>
    public string? ProfileFile { get; set; }

    /// <summary>Autoplay in the window at normal speed instead of headless.</summary>
    public bool Window { get; set; }

    /// <summary>The autoplayer spends between battles through the menu screens and picks the next battle there.</summary>
    public bool Shop { get; set; }

    /// <summary>Play seeded careers of the shopping autoplayer in parallel processes and write their report.</summary>
    public bool Playthrough { get; set; }

    /// <summary>Number of careers of a playthrough, seeded 1 to S; null plays the default.</summary>
    public int? Seeds { get; set; }

    /// <summary>Number of processes a playthrough plays at once; null uses one per core.</summary>
    public int? Jobs { get; set; }

    /// <summary>Folder a playthrough writes its lines and report into, or where the report of <see cref="FromFile"/> goes.</summary>
    public string? ReportDirectory { get; set; }

    /// <summary>Lines of battles played before, to make the report of instead of playing.</summary>
    public string? FromFile { get; set; }

    /// <summary>Print the CPU time per frame of updating and drawing as one JSON line on exit.</summary>
    public bool FrameStats { get; set; }

    /// <summary>Name of a menu screen to open at start instead of the usual first screen; null opens the game as usual.</summary>
    public string? Screen { get; set; }

    /// <summary>Start as a brand-new player, the current profile's save files kept aside as backups.</summary>
    public bool NewProfile { get; set; }

    /// <summary>Replay file to write when the window closes, with everything the run's battles need to be played again; null records nothing.</summary>
    public string? RecordFile { get; set; }

    /// <summary>Folder the autoplayer writes one replay per battle into; null writes none.</summary>
    public string? RecordDirectory { get; set; }

    /// <summary>Replay file to play back, headless unless <see cref="Window"/> is set; null plays the game.</summary>
    public string? ReplayFile { get; set; }

    /// <summary>Folder to write every sound and track into as WAV files, then exit without opening the window; null plays.</summary>
    public string? AudioExportDirectory { get; set; }

    /// <summary>PNG file to draw every sprite into, labelled, then exit without opening the window; null plays.</summary>
    public string? ArtSheetFile { get; set; }

    /// <summary>Folder to write the game's icon files into (PNG sizes, Windows and macOS icons), then exit without opening the window; null plays.</summary>
    public string? IconFilesDirectory { get; set; }
}
