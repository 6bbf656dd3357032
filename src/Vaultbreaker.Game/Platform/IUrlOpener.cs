namespace Vaultbreaker.Game.Platform;

/// <summary>Opens a configured link in the system's browser or mail program.</summary>
public interface IUrlOpener
{
    /// <summary>Returns false, and opens nothing, for a link that is not configured or not http, https or mailto.</summary>
    bool OpenURL(string url);
}
