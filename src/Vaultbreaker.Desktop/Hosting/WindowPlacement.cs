using Vaultbreaker.Game.Platform;

namespace Vaultbreaker.Desktop.Hosting;

/// <summary>
/// Where the window stood and how large it was when the game last closed, and whether it was full screen; kept as
/// five keys of their own in the preferences file, beside the ones that were already there.
/// </summary>
public readonly record struct WindowPlacement(int x, int y, int width, int height, bool fullScreen)
{
    public const string XKey = "windowX";
    public const string YKey = "windowY";
    public const string WidthKey = "windowWidth";
    public const string HeightKey = "windowHeight";
    public const string FullScreenKey = "windowFullScreen";

    /// <summary>How much of the window's top edge must lie on a monitor for it to be reached and dragged.</summary>
    public const int GrabbableWidth = 80;
    public const int GrabbableHeight = 30;

    /// <summary>The placement kept in the preferences, or null when none was kept or its size is not a size.</summary>
    public static WindowPlacement? Load(IKeyValueStore preferences)
    {
        if (!preferences.HasKey(XKey) || !preferences.HasKey(YKey) || !preferences.HasKey(WidthKey) || !preferences.HasKey(HeightKey))
            return null;
        var placement = new WindowPlacement(
            preferences.GetInt(XKey), preferences.GetInt(YKey), preferences.GetInt(WidthKey), preferences.GetInt(HeightKey), preferences.GetInt(FullScreenKey) == 1);
        return placement.width > 0 && placement.height > 0 ? placement : null;
    }

    public void Save(IKeyValueStore preferences)
    {
        preferences.SetInt(XKey, x);
        preferences.SetInt(YKey, y);
        preferences.SetInt(WidthKey, width);
        preferences.SetInt(HeightKey, height);
        preferences.SetInt(FullScreenKey, fullScreen ? 1 : 0);
        preferences.Save();
    }

    /// <summary>The largest size and farthest position a window system takes: X keeps them in 16 bits and fails on more.</summary>
    public const int WindowSystemLimit = short.MaxValue;

    /// <summary>
    /// The placement moved back onto a monitor when its top edge lies on none (a monitor unplugged, a file edited by
    /// hand): centred on the first monitor, no larger than it and no smaller than <paramref name="minimumSize"/>.
    /// A window that can be reached keeps its place and is made no larger than the monitor it lies on. When no
    /// monitor is known, only the window system's own limits apply.
    /// </summary>
    public WindowPlacement KeptOnScreen(IReadOnlyList<ScreenArea> monitors, (int width, int height) minimumSize)
    {
        if (monitors.Count == 0)
            return WithinWindowSystemLimits();
        var sized = this with { width = Math.Max(width, minimumSize.width), height = Math.Max(height, minimumSize.height) };
        foreach (var monitor in monitors)
        {
            if (sized.TopEdgeLiesOn(monitor))
                return sized.FittedTo(monitor, minimumSize);
        }

        var home = monitors[0];
        var fitted = sized.FittedTo(home, minimumSize);
        return fitted with
        {
            x = home.x + (home.width - fitted.width) / 2,
            y = home.y + Math.Max(0, (home.height - fitted.height) / 2),
        };
    }

    private WindowPlacement FittedTo(ScreenArea monitor, (int width, int height) minimumSize) => this with
    {
        width = Math.Clamp(width, minimumSize.width, Math.Max(minimumSize.width, monitor.width)),
        height = Math.Clamp(height, minimumSize.height, Math.Max(minimumSize.height, monitor.height)),
    };

    private WindowPlacement WithinWindowSystemLimits() => this with
    {
        x = Math.Clamp(x, -WindowSystemLimit, WindowSystemLimit),
        y = Math.Clamp(y, -WindowSystemLimit, WindowSystemLimit),
        width = Math.Min(width, WindowSystemLimit),
        height = Math.Min(height, WindowSystemLimit),
    };

    private bool TopEdgeLiesOn(ScreenArea monitor)
    {
        var left = Math.Max(x, monitor.x);
        var right = Math.Min((long)x + width, (long)monitor.x + monitor.width);
        var top = Math.Max(y, monitor.y);
        var bottom = Math.Min((long)y + GrabbableHeight, (long)monitor.y + monitor.height);
        return right - left >= Math.Min(GrabbableWidth, width) && bottom - top >= GrabbableHeight;
    }
}
