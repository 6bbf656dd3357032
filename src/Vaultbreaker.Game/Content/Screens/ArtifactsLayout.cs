using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>The artifacts screen under its title, with the way back to the main menu.</summary>
public static class ArtifactsLayout
{
    public static GameObject Build(MenuManager menu)
    {
        var screen = ScreenFrame.Build("artifactsScreen", TextIds.MainMenu.Artifacts, menu.BackToMainMenu);
        menu.artifactsScreen = screen;
        return screen;
    }
}
