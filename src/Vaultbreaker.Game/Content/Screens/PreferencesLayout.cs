using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>
/// The preferences: the master volume, the sound and music switches as rows with check boxes and each with its
/// volume's slider beside its box, then the language screen, the support mail and the privacy policy.
/// </summary>
public static class PreferencesLayout
{
    // The sliders of the three rows stand in one column between the rows' labels and their boxes, right of the
    // rows' centres, which stay the switches' own for the pointer and the keyboard's Tab.
    private const float SliderX = 1.2f;
    private const float LabelWidth = 2.8f;
    private const float ComfortLabelWidth = 5.1f;

    public static GameObject Build(MenuManager menu)
    {
        var screen = ScreenFrame.Build("preferencesScreen", TextIds.MainMenu.Preferences, menu.BackToMainMenu);
        menu.preferencesMasterSlider = VolumeRow(screen, 3.3f, menu);
        menu.preferencesSoundBox = SwitchRow(screen, "soundRow", TextIds.Preferences.Sound, 2.2f, menu.PreferencesClickOnSound, LabelWidth);
        menu.preferencesEffectsSlider = Slider(menu.preferencesSoundBox.transform.parent!.gameObject, "effectsVolumeSlider", menu.PreferencesEffectsVolume, menu);
        menu.preferencesMusicBox = SwitchRow(screen, "musicRow", TextIds.Preferences.Music, 1.1f, menu.PreferencesClickOnMusic, LabelWidth);
        menu.preferencesMusicSlider = Slider(menu.preferencesMusicBox.transform.parent!.gameObject, "musicVolumeSlider", menu.PreferencesMusicVolume, menu);
        menu.preferencesHintsBox = SwitchRow(screen, "hintsRow", TextIds.Hints.HintsSwitch, 0f, menu.PreferencesClickOnHints, ComfortLabelWidth);
        menu.preferencesReduceMotionBox = SwitchRow(screen, "reduceMotionRow", TextIds.Hints.ReduceMotion, -1.1f, menu.PreferencesClickOnReduceMotion, ComfortLabelWidth);
        menu.preferencesLargerNumbersBox = SwitchRow(screen, "largerNumbersRow", TextIds.Hints.LargerNumbers, -2.2f, menu.PreferencesClickOnLargerNumbers, ComfortLabelWidth);
        Wide(screen, "languageButton", TextIds.Preferences.Language, -3.45f, menu.PreferencesClickOnLanguage);
        Wide(screen, "mailButton", TextIds.Preferences.Support, -4.45f, menu.MailButton);
        Wide(screen, "privacyPolicyButton", TextIds.Preferences.PrivacyPolicy, -5.45f, menu.PrivacyPolicyButton);
        menu.preferencesScreen = screen;
        return screen;
    }

    /// <summary>A row that flips its setting wherever it is clicked; the check box on it shows the setting.</summary>
    public static GameObject SwitchRow(GameObject screen, string name, string textID, float y, Action clicked, float labelWidth = 4.8f)
    {
        var row = MenuButton.Round(name, screen, SettingsScreensContent.SettingRowSprite, new Vector2(SettingsScreensContent.RowWidth, SettingsScreensContent.RowHeight),
            new Vector3(0f, y, -0.2f), clicked, UiLook.ScreenOrder + 1);
        MenuLabel.Translated("label", row, textID, new Vector3(-2.9f, 0.02f, -0.1f), 0.44f, TextAnchor.MiddleLeft, UiLook.TextLight, UiLook.ScreenOrder + 2, labelWidth);
        return MenuCheckBox.Build("box", row, new Vector3(2.75f, 0f, -0.1f), UiLook.ScreenOrder + 2);
    }

    // The master volume's row has a speaker where the others have a word, so it needs no translation.
    private static DragSlider VolumeRow(GameObject screen, float y, MenuManager menu)
    {
        var row = SceneParts.SpriteObject("volumeRow", screen, SettingsScreensContent.SettingRowSprite, new Vector3(0f, y, -0.2f), UiLook.ScreenOrder + 1);
        SceneParts.SpriteObject("speaker", row, SettingsScreensContent.VolumeIconSprite, new Vector3(-2.6f, 0f, -0.1f), UiLook.ScreenOrder + 2);
        return Slider(row, "masterVolumeSlider", menu.PreferencesMasterVolume, menu);
    }

    private static DragSlider Slider(GameObject row, string name, Action<float> moved, MenuManager menu) =>
        MenuSlider.Build(name, row, new Vector3(SliderX, 0f, -0.1f), SettingsScreensContent.SliderWidth, moved, _ => menu.PreferencesKeepVolumes(), UiLook.ScreenOrder + 3);

    private static void Wide(GameObject screen, string name, string textID, float y, Action clicked) =>
        MenuButton.Labelled(name, screen, MenuContent.WideButtonSprite, new Vector2(MenuContent.WideButtonWidth, MenuContent.WideButtonHeight), new Vector3(0f, y, -0.2f),
            textID, clicked, UiLook.ScreenOrder + 2);
}
