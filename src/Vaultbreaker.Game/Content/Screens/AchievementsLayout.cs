using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>The achievements screen under its title, with the way back to the main menu.</summary>
public static class AchievementsLayout
{
    public static GameObject Build(MenuManager menu)
    {
        var screen = ScreenFrame.Build("achievementsScreen", TextIds.MainMenu.Achievements, menu.BackToMainMenu);
        menu.achievementsScreen = screen;
        return screen;
    }
}
