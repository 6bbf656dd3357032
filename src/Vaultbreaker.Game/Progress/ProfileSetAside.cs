using System.Globalization;
using Vaultbreaker.Game.Platform;

namespace Vaultbreaker.Game.Progress;

/// <summary>
/// Makes room for a brand-new player: every save file of the current profile is renamed beside itself to a backup
/// name with the time, so that the game finds none and starts as a new player, and the old profile can be put back
/// by renaming the files again. Nothing is deleted.
/// </summary>
public static class ProfileSetAside
{
    public const string BackupInfix = ".backup-";

    /// <returns>The backup paths, one for each save file there was.</returns>
    public static IReadOnlyList<string> KeepTheSaveFilesAside(IDataDirectories directories, DateTime now, TextWriter output)
    {
        var backups = new List<string>();
        foreach (var path in SaveFilePaths(directories).Where(File.Exists))
        {
            var backup = FreeNameBeside(path, BackupInfix, now);
            File.Move(path, backup);
            backups.Add(backup);
            output.WriteLine($"The current profile's {Path.GetFileName(path)} is kept as {backup}.");
        }

        output.WriteLine(backups.Count == 0
            ? "There was no profile to keep: the game starts as a new player."
            : "The game starts as a new player; rename the backups to their old names to have the old profile back.");
        return backups;
    }

    public static IReadOnlyList<string> SaveFilePaths(IDataDirectories directories) =>
    [
        directories.PersistentDataPath + GameData.MainSaveFileName,
        directories.PersistentDataPath + GameData.SecondSaveFileName,
        directories.DataPath + GameData.ThirdSaveFileName,
    ];

    /// <summary>The path with the infix and the time added, and a number after them when that name is taken.</summary>
    public static string FreeNameBeside(string path, string infix, DateTime now)
    {
        var stamp = now.ToString("yyyyMMdd-HHmmss", CultureInfo.InvariantCulture);
        var name = path + infix + stamp;
        for (var n = 2; File.Exists(name); n++)
            name = path + infix + stamp + "-" + n.ToString(CultureInfo.InvariantCulture);
        return name;
    }
}
