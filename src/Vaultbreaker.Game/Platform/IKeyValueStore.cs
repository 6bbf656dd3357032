namespace Vaultbreaker.Game.Platform;

/// <summary>Integer preferences by key; changes reach the disk only with <see cref="Save"/>.</summary>
public interface IKeyValueStore
{
    bool HasKey(string key);

    int GetInt(string key, int defaultValue = 0);

    void SetInt(string key, int value);

    void Save();
}
