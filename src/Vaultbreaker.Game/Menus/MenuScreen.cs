using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Menus;

/// <summary>
/// One row of the screen table: the name the screen is asked for by at start (none for the screens only the game
/// opens), the menu manager's field that holds it, the layout that builds it, what opening it refreshes, where the
/// back key leads from it and its music.
/// </summary>
public sealed record MenuScreen(
    string? Name,
    Func<MenuManager, GameObject?> Screen,
    Func<MenuManager, GameObject>? Layout,
    Action<MenuManager>? Opened,
    ScreenBackKey? Back,
    ScreenMusic Music = ScreenMusic.TheMenus)
{
    /// <summary>What opening it by name does once its screen is shown, for a name that opens a panel over another screen's.</summary>
    public Action<MenuManager>? ThenOpens { get; init; }

    /// <summary>A name that opens a panel over the screen of an earlier row; it is not a screen of its own.</summary>
    public static MenuScreen PanelOver(string name, Func<MenuManager, GameObject?> screen, Action<MenuManager> panel) =>
        new(name, screen, null, null, null) { ThenOpens = panel };

    public bool IsOwnScreen => ThenOpens is null;
}
