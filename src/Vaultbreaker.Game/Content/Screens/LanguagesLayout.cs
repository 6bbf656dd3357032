/*
 * Builds the language screen on the common screen frame and hands its parts to the menu manager.
 * Build walks the indexes from zero, and LanguageName makes a plate with a label for each one. The
 * same index picks the click action, the name's text, the language tag and the slot in
 * menu.languageNames, so these must keep one order, starting at LanguageTable.English.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>The language screen: the sixteen languages in two columns, each name in its own script and font, and the highlight behind the chosen one.</summary>
public static class LanguagesLayout
{
    private const float FirstRowY = 3.55f;
    private const float RowStep = 1.0f;
    private const float ColumnX = 1.7f;
    /// <summary>
    /// Whole-number halving, so it needs an even count: 17 languages would give 8 rows, and index
    /// 16 would land on index 8.
    /// </summary>
    private const int RowsPerColumn = MenuManager.NumberOfLanguages / 2;

    public static GameObject Build(MenuManager menu)
    {
        var screen = ScreenFrame.Build("languageScreen", TextIds.Preferences.Language, menu.LanguageScreenBackButton);
        for (var index = 0; index < MenuManager.NumberOfLanguages; index++)
            menu.languageNames[index] = LanguageName(screen, index, menu.LanguageOperations[index]);
        // Sorted above the plates (+1) and below the names (+3), so it never covers the text.
        menu.languageButtonBackground = SceneParts.SpriteObject("languageButtonBackground", screen, SettingsScreensContent.LanguageHighlightSprite,
            new Vector3(0f, 0f, -0.25f), UiLook.ScreenOrder + 2);
        menu.languageScreen = screen;
        return screen;
    }

    private static GameObject LanguageName(GameObject screen, int index, Action choose)
    {
        // With 8 rows, index 9 goes to the right column (x 1.7), and 9 % 8 = 1 puts it at y 3.55 -
        // 1 = 2.55.
        var position = new Vector3(index < RowsPerColumn ? -ColumnX : ColumnX, FirstRowY - index % RowsPerColumn * RowStep, -0.2f);
        var plate = MenuButton.Round("language" + (LanguageTable.English + index), screen, SettingsScreensContent.LanguagePlateSprite,
            new Vector2(SettingsScreensContent.LanguageWidth, SettingsScreensContent.LanguageHeight), position, choose, UiLook.ScreenOrder + 1);
        var name = MenuLabel.Translated("name", plate, TextIds.Preferences.LanguageNames[index], new Vector3(0f, 0.02f, -0.1f), 0.4f, TextAnchor.MiddleCenter, UiLook.TextLight,
            UiLook.ScreenOrder + 3, SettingsScreensContent.LanguageWidth - 0.3f);
        // Each name is drawn in the font of its own script, whatever the language chosen.
        name.GetComponent<TextMesh>()!.languageTag = LanguageTable.Tag(LanguageTable.English + index);
        return plate;
    }
}
