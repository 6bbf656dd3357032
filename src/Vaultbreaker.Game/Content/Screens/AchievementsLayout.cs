using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>The achievements: a row for each of the eight with its check box, name and goal, and its progress on the right while it is not reached.</summary>
public static class AchievementsLayout
{
    private const float FirstRowY = 3.75f;
    private const float RowStep = 1.12f;
    private const int TextOrder = UiLook.ScreenOrder + 2;

    public static GameObject Build(MenuManager menu)
    {
        var screen = ScreenFrame.Build("achievementsScreen", TextIds.MainMenu.Achievements, menu.BackToMainMenu);
        for (var id = 0; id < TextIds.Achievements.Count; id++)
            Row(menu, screen, id);
        menu.achievementsScreen = screen;
        return screen;
    }

    // A goal without progress numbers may use the room they would take.
    private static void Row(MenuManager menu, GameObject screen, int id)
    {
        var row = SceneParts.SpriteObject("achievement" + id, screen, SettingsScreensContent.SettingRowSprite, new Vector3(0f, FirstRowY - id * RowStep, -0.1f), UiLook.ScreenOrder + 1);
        menu.achievementCheckboxes[id] = MenuCheckBox.Build("achievementCheckbox", row, new Vector3(-2.95f, 0f, -0.1f), TextOrder);
        MenuLabel.Translated("name", row, TextIds.Achievements.Name(id), new Vector3(-2.45f, 0.2f, -0.1f), 0.32f, TextAnchor.MiddleLeft, UiLook.TitleGold, TextOrder, 4.2f);
        MenuLabel.Translated("description", row, TextIds.Achievements.Description(id), new Vector3(-2.45f, -0.2f, -0.1f), 0.22f, TextAnchor.MiddleLeft, UiLook.TextLight, TextOrder,
            MenuManager.AchievementHasProgress(id) ? 4.6f : 5.6f,
            bold: false);
        menu.achievementNumbers[id] = MenuLabel.Plain("achievementNumber", row, "", new Vector3(3.15f, 0f, -0.1f), 0.3f, TextAnchor.MiddleRight, UiLook.TextDim, TextOrder);
    }
}
