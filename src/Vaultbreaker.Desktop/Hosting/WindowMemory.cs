using Raylib_cs;
using Vaultbreaker.Game.Platform;

namespace Vaultbreaker.Desktop.Hosting;

/// <summary>
/// Gives the window back the size, position and full-screen state it had when the game last closed, kept in the
/// preferences file, and keeps it on a monitor; notes the windowed placement while it runs, so that a window closed
/// in full screen comes back to its old place when full screen is left.
/// </summary>
public sealed class WindowMemory
{
    private readonly IKeyValueStore preferences;
    private WindowPlacement windowed;

    public WindowMemory(IKeyValueStore preferences) => this.preferences = preferences;

    /// <summary>Places the freshly opened window as it was; a window never placed before keeps its default place.</summary>
    public void Restore((int width, int height) minimumSize)
    {
        windowed = Current(fullScreen: false);
        if (WindowPlacement.Load(preferences) is not { } kept)
        {
            return;
        }
        var placement = kept.KeptOnScreen(Monitors(), minimumSize);
        Raylib.SetWindowSize(placement.width, placement.height);
        Raylib.SetWindowPosition(placement.x, placement.y);
        windowed = placement with { fullScreen = false };
        if (placement.fullScreen)
        {
            Raylib.ToggleBorderlessWindowed();
        }
    }

    /// <summary>Once a frame: the placement to come back to, while the window is not full screen.</summary>
    public void Watch()
    {
        if (!IsFullScreen())
        {
            windowed = Current(fullScreen: false);
        }
    }

    /// <summary>Keeps the placement in the preferences; called while the window is still open.</summary>
    public void Save() => (windowed with { fullScreen = IsFullScreen() }).Save(preferences);

    private static bool IsFullScreen() => Raylib.IsWindowState(ConfigFlags.BorderlessWindowMode) || Raylib.IsWindowFullscreen();

    private static WindowPlacement Current(bool fullScreen)
    {
        var position = Raylib.GetWindowPosition();
        return new WindowPlacement((int)position.X, (int)position.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), fullScreen);
    }

    private static List<ScreenArea> Monitors()
    {
        var monitors = new List<ScreenArea>();
        for (var i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            var position = Raylib.GetMonitorPosition(i);
            monitors.Add(new ScreenArea((int)position.X, (int)position.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return monitors;
    }
}
