namespace Vaultbreaker.Tools.Replays;

/// <summary>A file of the profile as it was when the run began: a save file or the preferences, by folder and name.</summary>
public sealed record ReplayDataFile(bool inApplicationFolder, string name, byte[] bytes);
