using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>The credits screen under its title, with the way back to the main menu.</summary>
public static class CreditsLayout
{
    public static GameObject Build(MenuManager menu)
    {
        var screen = ScreenFrame.Build("creditsScreen", TextIds.MainMenu.Credits, menu.BackToMainMenu);
        menu.creditsScreen = screen;
        return screen;
    }
}
