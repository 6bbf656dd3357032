using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>The question before the game closes, with its two answers.</summary>
public static class QuitGamePanelLayout
{
    public static void Build(MenuManager menu, GameObject parent)
    {
        var (root, body) = MenuPanel.Build("quitGamePanel", parent, MenuContent.SmallPanelSprite, new Vector3(0f, 0.2f, 0f), UiLook.PanelOrder);
        QuestionPanel(body, TextIds.MainMenu.Quit, TextIds.MainMenu.QuitGameQuestion, menu.QuitGameOK, menu.QuitGameCancel);
        menu.quitGamePanel = root;
    }

    /// <summary>A title, a wrapped question and the answers yes (red, left) and no (green, right).</summary>
    public static void QuestionPanel(GameObject body, string titleTextID, string questionTextID, Action yes, Action no)
    {
        MenuLabel.Translated("title", body, titleTextID, new Vector3(0f, 1.5f, -0.1f), 0.56f, TextAnchor.MiddleCenter, UiLook.TitleGold, UiLook.PanelOrder + 1, 5.4f);
        // Between the title and the answers; a question may carry its own line break.
        MenuLabel.Paragraph("question", body, questionTextID, new Vector3(0f, 0.15f, -0.1f), 0.4f, UiLook.TextLight, UiLook.PanelOrder + 1, new Vector2(5.4f, 1.7f));
        var size = new Vector2(2.5f, MenuContent.WideButtonHeight);
        MenuButton.Labelled("okButton", body, MenuContent.DangerButtonSprite, size, new Vector3(-1.4f, -1.35f, -0.2f), TextIds.Common.Yes, yes, UiLook.PanelOrder + 2);
        MenuButton.Labelled("cancelButton", body, MenuContent.HalfButtonSprite, size, new Vector3(1.4f, -1.35f, -0.2f), TextIds.Common.No, no, UiLook.PanelOrder + 2);
    }
}
