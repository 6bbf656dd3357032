using Vaultbreaker.Game.Platform;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Tools.Replays;

/// <summary>The profile's files a replay carries: the three save files and the preferences, read at the start of a run and written back before its replay.</summary>
public static class ReplayDataFiles
{
    public static readonly IReadOnlyList<(bool InApplicationFolder, string Name)> Known =
    [
        (false, GameData.MainSaveFileName.TrimStart('/')),
        (false, GameData.SecondSaveFileName.TrimStart('/')),
        (true, GameData.ThirdSaveFileName.TrimStart('/')),
        (false, PlatformServices.PreferencesFileName),
    ];

    public static bool IsKnown(bool inApplicationFolder, string name) => Known.Contains((inApplicationFolder, name));

    /// <summary>The files of the profile that exist now.</summary>
    public static List<ReplayDataFile> ReadAll(IDataDirectories directories)
    {
        var files = new List<ReplayDataFile>();
        foreach (var (inApplicationFolder, name) in Known)
        {
            var path = Path.Combine(FolderOf(directories, inApplicationFolder, name), name);
            if (File.Exists(path))
                files.Add(new ReplayDataFile(inApplicationFolder, name, File.ReadAllBytes(path)));
        }

        return files;
    }

    /// <summary>Writes the files into the folders, which must be a replay's own, so that the game loads the recorded profile.</summary>
    public static void WriteAll(IDataDirectories directories, IEnumerable<ReplayDataFile> files)
    {
        foreach (var file in files)
        {
            var folder = FolderOf(directories, file.inApplicationFolder, file.name);
            Directory.CreateDirectory(folder);
            File.WriteAllBytes(Path.Combine(folder, file.name), file.bytes);
        }
    }

    private static string FolderOf(IDataDirectories directories, bool inApplicationFolder, string name) =>
        inApplicationFolder ? directories.DataPath
        : name == PlatformServices.PreferencesFileName ? directories.SettingsPath
        : directories.PersistentDataPath;
}
