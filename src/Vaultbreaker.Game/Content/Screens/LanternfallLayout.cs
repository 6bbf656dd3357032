/*
 * Builds the promotion screen on the common screen frame, from the picture at the top down to the
 * visit button, whose click goes to the menu manager. The finished screen and the button's label
 * are stored on the menu manager, which is how other code reaches them.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>The promotion of the maker's other game: its lantern-lit picture, an invitation and the button to its store page.</summary>
public static class LanternfallLayout
{
    public const string GameName = "Lanternfall";

    public static GameObject Build(MenuManager menu)
    {
        var screen = ScreenFrame.Build("lanternfallScreen", TextIds.MainMenu.MoreGames, menu.BackToMainMenu);
        SceneParts.SpriteObject("picture", screen, MenuContent.LanternfallArtSprite, new Vector3(0f, 1.75f, -0.1f), UiLook.ScreenOrder);
        MainMenuLayout.GameNameLabel(screen, GameName, -0.6f, 0.72f);
        MenuLabel.Paragraph("invitation", screen, TextIds.MainMenu.LanternfallText, new Vector3(0f, -1.75f, -0.1f), 0.4f, UiLook.TextLight, UiLook.ScreenOrder + 1, new Vector2(6.4f, 1.8f));
        var visit = MenuButton.Labelled("lanternfallVisitButton", screen, MenuContent.PlayButtonSprite, new Vector2(MenuContent.WideButtonWidth, 1.2f), new Vector3(0f, -3.6f, -0.2f),
            TextIds.MainMenu.LanternfallVisit, menu.LanternfallClickPlay, UiLook.ScreenOrder + 2, 0.48f);
        // Found by its literal child name, so this must match the name MenuButton.Labelled gives
        // its label; the ! checks nothing at run time, and a miss would throw here.
        var label = visit.transform.Find("label")!.gameObject;
        MenuLabel.Pops(label);
        menu.lanternfallVisitText = label;
        menu.lanternfallScreen = screen;
        return screen;
    }
}
