namespace Vaultbreaker.Game.Platform;

/// <summary>Where the game keeps its files. The paths carry no trailing separator, so a file name with a leading slash joins by concatenation.</summary>
public interface IDataDirectories
{
    /// <summary>The user's own data folder, kept across updates of the game.</summary>
    string PersistentDataPath { get; }

    /// <summary>The application's data folder, beside the game itself where it may write there.</summary>
    string DataPath { get; }

    /// <summary>The user's settings folder, which holds the preferences: the data folder itself, but on Linux the XDG config folder.</summary>
    string SettingsPath { get; }
}
