using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>The language screen under its title, with the way back to the preferences.</summary>
public static class LanguagesLayout
{
    public static GameObject Build(MenuManager menu)
    {
        var screen = ScreenFrame.Build("languageScreen", TextIds.Preferences.Language, menu.LanguageScreenBackButton);
        menu.languageScreen = screen;
        return screen;
    }
}
