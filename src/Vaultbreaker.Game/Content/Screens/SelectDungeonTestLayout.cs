/*
 * Builds the developer's test screen: a block of figures, a button for the next dungeon type, rows
 * of plus and minus buttons, and play and restore. StepRow turns the shared list of steps into
 * buttons that pass their step to one menu method, and Row lays out the name and the buttons, also
 * for difficulty, which has its own shorter list. The class keeps no values itself; the changes
 * are made by the menu, which gets the figures label to write to.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>
/// The developer's test screen, reached only from the hidden main-menu button: the figures of the chosen dungeon, rows
/// of steps that change the profile's levels, upgrades, fails and difficulty, and the play and restore buttons.
/// </summary>
public static class SelectDungeonTestLayout
{
    /// <summary>
    /// Paired with Steps by index, so the two arrays need matching lengths: Steps[0] = -10 sits at
    /// x -0.55 and Steps[3] = 10 at 2.9. A step without a position would throw while the row is
    /// built.
    /// </summary>
    private static readonly float[] StepX = [-0.55f, 0.6f, 1.75f, 2.9f];
    private static readonly int[] Steps = [-10, -1, 1, 10];
    private const int Order = UiLook.ScreenOrder + 2;

    public static GameObject Build(MenuManager menu)
    {
        var screen = ScreenFrame.Build("selectDungeonTestScreen", TextIds.DungeonSelection.Title, menu.TestScreenBack);
        menu.testScreenFiguresText = MenuLabel.Plain("testScreenFiguresText", screen, "", new Vector3(0f, 3.0f, -0.1f), 0.25f, TextAnchor.MiddleCenter, UiLook.TextLight, Order, bold: false);
        MenuButton.Labelled("nextTypeButton", screen, MenuContent.HalfButtonSprite, new Vector2(2.5f, MenuContent.WideButtonHeight), new Vector3(0f, 0.85f, -0.2f),
            TextIds.DeveloperTest.Next, menu.TestScreenNextType, Order);
        StepRow(screen, TextIds.DungeonSelection.Level, 0.05f, menu.TestScreenChangeLevel);
        StepRow(screen, TextIds.Upgrades.Damage, -0.75f, menu.TestScreenChangeDamageLevel);
        StepRow(screen, TextIds.Upgrades.Balls, -1.55f, menu.TestScreenChangeBallsLevel);
        StepRow(screen, TextIds.Upgrades.Health, -2.35f, menu.TestScreenChangeHealthLevel);
        StepRow(screen, TextIds.DeveloperTest.Fails, -3.15f, menu.TestScreenChangeFails);
        // Difficulty moves by one at a time, so it skips StepRow; its x values repeat the last two
        // of StepX to stay in line with the columns above.
        Row(screen, TextIds.DeveloperTest.Difficulty, -3.95f, [(1.75f, "-1", () => menu.TestScreenChangeDifficulty(-1)), (2.9f, "+1", () => menu.TestScreenChangeDifficulty(1))]);
        MenuButton.Labelled("playButton", screen, MenuContent.HalfButtonSprite, new Vector2(2.5f, MenuContent.WideButtonHeight), new Vector3(-1.4f, -5.2f, -0.2f),
            TextIds.Common.Play, menu.TestScreenPlay, Order);
        MenuButton.Labelled("restoreButton", screen, MenuContent.DangerButtonSprite, new Vector2(2.5f, MenuContent.WideButtonHeight), new Vector3(1.4f, -5.2f, -0.2f),
            TextIds.DeveloperTest.Restore, menu.TestScreenRestoreDefaults, Order, 0.27f);
        menu.selectDungeonTestScreen = screen;
        return screen;
    }

    /// <summary>
    /// Negative numbers bring their own sign and positive ones get a plus, giving "-10", "-1",
    /// "+1", "+10". The lambda captures the step of its own element, so a press on "+10" calls
    /// change(10).
    /// </summary>
    private static void StepRow(GameObject screen, string nameID, float y, Action<int> change) =>
        Row(screen, nameID, y, Steps.Select((step, i) => (StepX[i], (step > 0 ? "+" : "") + step, (Action)(() => change(step)))).ToArray());

    private static void Row(GameObject screen, string nameID, float y, (float X, string Text, Action Clicked)[] buttons)
    {
        MenuLabel.Translated(nameID, screen, nameID, new Vector3(-3.3f, y, -0.1f), 0.28f, TextAnchor.MiddleLeft, UiLook.TitleGold, Order, 2.1f);
        foreach (var (x, text, clicked) in buttons)
        {
            var button = MenuButton.Round(nameID + text, screen, MenuManager.UnlockButtonActiveSprite, new Vector2(MenuContent.UnlockButtonWidth, MenuContent.UnlockButtonHeight),
                new Vector3(x, y, -0.2f), clicked, Order);
            button.transform.localScale = new Vector3(0.62f, 0.9f, 1f);
            // The label hangs on the screen, not on the button, because the button is squeezed to
            // 0.62 by 0.9 and a child would be squeezed with it. Its position therefore repeats
            // the button's x and y and must move with them.
            MenuLabel.Plain("label", screen, text, new Vector3(x, y + 0.02f, -0.3f), 0.3f, TextAnchor.MiddleCenter, UiLook.TextLight, Order + 1);
        }
    }
}
