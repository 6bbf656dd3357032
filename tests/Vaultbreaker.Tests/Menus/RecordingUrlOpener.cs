using Vaultbreaker.Game.Platform;

namespace Vaultbreaker.Tests.Menus;

/// <summary>A URL service that keeps the links it is asked to open instead of opening them.</summary>
public sealed class RecordingUrlOpener : IUrlOpener
{
    public List<string> Opened { get; } = [];

    public bool OpenURL(string url)
    {
        Opened.Add(url);
        return true;
    }
}
