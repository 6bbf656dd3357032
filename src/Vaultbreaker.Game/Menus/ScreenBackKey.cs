namespace Vaultbreaker.Game.Menus;

/// <summary>Where the back key leads from a screen, and when it does among the panels that may be shown.</summary>
public sealed record ScreenBackKey(Action<MenuManager> Go, Func<MenuManager, BackKeyTurn> Turn)
{
    public static ScreenBackKey First(Action<MenuManager> go) => new(go, _ => BackKeyTurn.First);

    public static ScreenBackKey AfterTheQuitPanel(Action<MenuManager> go) => new(go, _ => BackKeyTurn.AfterTheQuitPanel);
}
