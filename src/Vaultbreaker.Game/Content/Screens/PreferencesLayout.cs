/*
 * Lays out two setting rows and three wide buttons, each bound to a handler of the menu manager.
 * SwitchRow is public so that other layouts can make the same kind of row, and it returns the
 * check box instead of the row, because the box is the part that changes with the setting. Build
 * keeps both boxes in the menu for that purpose.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>The preferences: the sound and music switches as rows with check boxes, then the language screen, the support mail and the privacy policy.</summary>
public static class PreferencesLayout
{
    public static GameObject Build(MenuManager menu)
    {
        var screen = ScreenFrame.Build("preferencesScreen", TextIds.MainMenu.Preferences, menu.BackToMainMenu);
        menu.preferencesSoundBox = SwitchRow(screen, "soundRow", TextIds.Preferences.Sound, 3.2f, menu.PreferencesClickOnSound);
        menu.preferencesMusicBox = SwitchRow(screen, "musicRow", TextIds.Preferences.Music, 2.0f, menu.PreferencesClickOnMusic);
        // The wide buttons step down by 1.15 (0.4, -0.75, -1.9), below a wider gap that parts them
        // from the switches.
        Wide(screen, "languageButton", TextIds.Preferences.Language, 0.4f, menu.PreferencesClickOnLanguage);
        Wide(screen, "mailButton", TextIds.Preferences.Support, -0.75f, menu.MailButton);
        Wide(screen, "privacyPolicyButton", TextIds.Preferences.PrivacyPolicy, -1.9f, menu.PrivacyPolicyButton);
        menu.preferencesScreen = screen;
        return screen;
    }

    /// <summary>A row that flips its setting wherever it is clicked; the check box on it shows the setting.</summary>
    public static GameObject SwitchRow(GameObject screen, string name, string textID, float y, Action clicked)
    {
        // The button is the row plate itself, sized to the full row, so the label and the box need
        // no click areas of their own.
        var row = MenuButton.Round(name, screen, SettingsScreensContent.SettingRowSprite, new Vector2(SettingsScreensContent.RowWidth, SettingsScreensContent.RowHeight),
            new Vector3(0f, y, -0.2f), clicked, UiLook.ScreenOrder + 1);
        // Left-aligned from -2.9 with a width limit of 4.8, the text ends by 1.9 at the latest and
        // stays clear of the box centred at 2.75.
        MenuLabel.Translated("label", row, textID, new Vector3(-2.9f, 0.02f, -0.1f), 0.44f, TextAnchor.MiddleLeft, UiLook.TextLight, UiLook.ScreenOrder + 2, 4.8f);
        // Each box starts out empty whatever the stored setting is, so the caller has to update
        // its sprite to match.
        return SceneParts.SpriteObject("box", row, MenuManager.BoxEmptySprite, new Vector3(2.75f, 0f, -0.1f), UiLook.ScreenOrder + 2);
    }

    private static void Wide(GameObject screen, string name, string textID, float y, Action clicked) =>
        MenuButton.Labelled(name, screen, MenuContent.WideButtonSprite, new Vector2(MenuContent.WideButtonWidth, MenuContent.WideButtonHeight), new Vector3(0f, y, -0.2f),
            textID, clicked, UiLook.ScreenOrder + 2);
}
