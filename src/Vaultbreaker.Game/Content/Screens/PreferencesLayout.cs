using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>The preferences under their title, with the way back to the main menu and the button to the language screen.</summary>
public static class PreferencesLayout
{
    public static GameObject Build(MenuManager menu)
    {
        var screen = ScreenFrame.Build("preferencesScreen", TextIds.MainMenu.Preferences, menu.BackToMainMenu);
        MenuButton.Labelled("languageButton", screen, MenuContent.WideButtonSprite, new Vector2(MenuContent.WideButtonWidth, MenuContent.WideButtonHeight),
            new Vector3(0f, 2.9f, -0.2f), TextIds.Preferences.Language, menu.PreferencesClickOnLanguage, UiLook.ScreenOrder + 2);
        menu.preferencesScreen = screen;
        return screen;
    }
}
