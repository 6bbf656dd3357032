using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>The upgrades screen under its title, with the way back to the main menu.</summary>
public static class UpgradesLayout
{
    public static GameObject Build(MenuManager menu)
    {
        var screen = ScreenFrame.Build("UpgradesScreen", TextIds.MainMenu.Upgrades, menu.UpgradesBackButtonClicked);
        menu.UpgradesScreen = screen;
        return screen;
    }
}
