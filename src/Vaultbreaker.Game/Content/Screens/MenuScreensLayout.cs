using Vaultbreaker.Engine;
using Vaultbreaker.Game.Menus;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>Builds every screen of the screen table not built yet (the battle screen is, for the panels on it) and the panels and overlays shared by all screens, each by its own layout.</summary>
public static class MenuScreensLayout
{
    public static void Build(MenuManager menu, GameObject gameManager)
    {
        MenuBackgroundLayout.Build(menu);
        foreach (var row in MenuScreenTable.Rows)
        {
            if (row.Layout is not null && row.Screen(menu) is null)
                row.Layout(menu);
        }

        TopPanelLayout.Build(menu, gameManager);
        QuitGamePanelLayout.Build(menu, gameManager);
        StorePanelLayout.Build(menu, gameManager);
        MessagePanelLayout.Build(menu, gameManager);
        HintArrowLayout.Build(menu);
        TransitionOverlayLayout.Build(menu, gameManager);
    }
}
