namespace Vaultbreaker.Game.Platform;

/// <summary>The advertising service: takes metadata entries and shows nothing.</summary>
public interface IAdvertising
{
    void SetMetaData(string category, string key, string value);

    string? GetMetaData(string category, string key);
}
