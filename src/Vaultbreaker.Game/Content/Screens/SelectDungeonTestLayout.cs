using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>
/// The developer's test screen, reached only from the hidden main-menu button: the figures of the chosen dungeon, rows
/// of steps that change the profile's levels, upgrades, fails and difficulty, and the play and restore buttons. Its
/// figures are for the developer and stay in English.
/// </summary>
public static class SelectDungeonTestLayout
{
    private static readonly float[] StepX = [-0.55f, 0.6f, 1.75f, 2.9f];
    private static readonly int[] Steps = [-10, -1, 1, 10];
    private const int Order = UiLook.ScreenOrder + 2;

    public static GameObject Build(MenuManager menu)
    {
        var screen = ScreenFrame.Build("selectDungeonTestScreen", TextIds.DungeonSelection.Title, menu.TestScreenBack);
        menu.testScreenFiguresText = MenuLabel.Plain("testScreenFiguresText", screen, "", new Vector3(0f, 2.75f, -0.1f), 0.27f, TextAnchor.MiddleCenter, UiLook.TextLight, Order, bold: false);
        Row(screen, "Dungeon", 0.85f, [(2.9f, "next", menu.TestScreenNextType)]);
        StepRow(screen, "Level", 0.05f, menu.TestScreenChangeLevel);
        StepRow(screen, "Damage", -0.75f, menu.TestScreenChangeDamageLevel);
        StepRow(screen, "Balls", -1.55f, menu.TestScreenChangeBallsLevel);
        StepRow(screen, "Health", -2.35f, menu.TestScreenChangeHealthLevel);
        StepRow(screen, "Fails", -3.15f, menu.TestScreenChangeFails);
        Row(screen, "Difficulty", -3.95f, [(1.75f, "-1", () => menu.TestScreenChangeDifficulty(-1)), (2.9f, "+1", () => menu.TestScreenChangeDifficulty(1))]);
        MenuButton.Labelled("playButton", screen, MenuContent.HalfButtonSprite, new Vector2(2.5f, MenuContent.WideButtonHeight), new Vector3(-1.4f, -5.2f, -0.2f),
            TextIds.Common.Play, menu.TestScreenPlay, Order);
        var restore = MenuButton.Round("restoreButton", screen, MenuContent.DangerButtonSprite, new Vector2(2.5f, MenuContent.WideButtonHeight), new Vector3(1.4f, -5.2f, -0.2f),
            menu.TestScreenRestoreDefaults, Order);
        MenuLabel.Plain("label", restore, "Restore", new Vector3(0f, 0.03f, -0.1f), 0.36f, TextAnchor.MiddleCenter, UiLook.TextLight, Order + 1);
        menu.selectDungeonTestScreen = screen;
        return screen;
    }

    private static void StepRow(GameObject screen, string name, float y, Action<int> change) =>
        Row(screen, name, y, Steps.Select((step, i) => (StepX[i], (step > 0 ? "+" : "") + step, (Action)(() => change(step)))).ToArray());

    private static void Row(GameObject screen, string name, float y, (float X, string Text, Action Clicked)[] buttons)
    {
        MenuLabel.Plain(name, screen, name, new Vector3(-3.3f, y, -0.1f), 0.32f, TextAnchor.MiddleLeft, UiLook.TitleGold, Order);
        foreach (var (x, text, clicked) in buttons)
        {
            var button = MenuButton.Round(name + text, screen, MenuManager.UnlockButtonActiveSprite, new Vector2(MenuContent.UnlockButtonWidth, MenuContent.UnlockButtonHeight),
                new Vector3(x, y, -0.2f), clicked, Order);
            button.transform.localScale = new Vector3(0.62f, 0.9f, 1f);
            MenuLabel.Plain("label", screen, text, new Vector3(x, y + 0.02f, -0.3f), 0.3f, TextAnchor.MiddleCenter, UiLook.TextLight, Order + 1);
        }
    }
}
