/*
 * Loads the whole file once, in the constructor, into a dictionary that answers the lookups from
 * then on. SetInt changes only that dictionary, and Save writes all of it back, replacing whatever
 * the file holds by then. Load and Save log I/O and access errors instead of throwing, so the game
 * goes on with the values in memory.
 */
using System.Text.Json;

namespace Vaultbreaker.Game.Platform;

/// <summary>Integer preferences kept in a small JSON object file; a damaged file is logged, kept aside and read as empty.</summary>
public sealed class JsonKeyValueStore : IKeyValueStore
{
    public const string DamagedSuffix = ".damaged";

    private readonly string path;
    private readonly Action<string> log;
    private readonly Dictionary<string, int> values;

    public JsonKeyValueStore(string path, Action<string> log)
    {
        this.path = path;
        this.log = log;
        // Load uses both fields above, so they must be assigned first.
        values = Load();
    }

    public bool HasKey(string key) => values.ContainsKey(key);

    public int GetInt(string key, int defaultValue = 0) => values.TryGetValue(key, out int value) ? value : defaultValue;

    public void SetInt(string key, int value) => values[key] = value;

    public void Save()
    {
        try
        {
            // A failed write leaves the dictionary untouched, so a later Save can try again.
            FileReplacement.Write(path, stream => JsonSerializer.Serialize(stream, values));
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log($"Preferences could not be saved to {path}: {error.Message}");
        }
    }

    private Dictionary<string, int> Load()
    {
        switch (FileKinds.Of(path))
        {
            case FileKind.Missing:
                return [];
            // No copy is kept here, since copying would open the pipe or device.
            case not FileKind.RegularFile and var kind:
                log($"Preferences file {path} is {FileKinds.Describe(kind)}, not a regular file, so it was not read and the preferences start empty.");
                return [];
        }
        try
        {
            // One bad value rejects all: {"a":1,"b":"x"} throws, losing "a" too. A JSON null gives
            // an empty store.
            return JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllText(path)) ?? [];
        }
        catch (Exception error) when (error is JsonException or IOException or UnauthorizedAccessException)
        {
            log($"Preferences file {path} is damaged and was read as empty: {error.Message}");
            KeepDamagedCopy();
            return [];
        }
    }

    private void KeepDamagedCopy()
    {
        try
        {
            // The next successful Save overwrites the damaged file, so its content survives only
            // in this copy, which replaces any earlier one.
            File.Copy(path, path + DamagedSuffix, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            log($"Damaged preferences file {path} could not be kept aside: {error.Message}");
        }
    }
}
