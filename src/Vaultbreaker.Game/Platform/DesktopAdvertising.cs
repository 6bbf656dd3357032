namespace Vaultbreaker.Game.Platform;

/// <summary>The desktop has no adverts: metadata entries are recorded and nothing is ever shown.</summary>
public sealed class DesktopAdvertising : IAdvertising
{
    private readonly Dictionary<(string Category, string Key), string> metaData = [];

    public void SetMetaData(string category, string key, string value) => metaData[(category, key)] = value;

    public string? GetMetaData(string category, string key) => metaData.GetValueOrDefault((category, key));
}
