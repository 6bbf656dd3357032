using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Battle;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>The battle's way back to the menus: a round menu button in its bottom bar and the panel that asks before the battle is given up.</summary>
public static class BattleQuitPanelLayout
{
    /// <summary>Clear of the hint arrow, which points at the destroy-balls button from one unit to its left.</summary>
    public const float MenuButtonX = 1.35f;

    public static void Build(MenuManager menu, GameObject battleScreen)
    {
        var button = MenuButton.Round("battleMenuButton", battleScreen, MenuContent.MenuButtonSprite, new Vector2(BattleScreenContent.ButtonSize, BattleScreenContent.ButtonSize),
            new Vector3(MenuButtonX, BattleScreenLayout.BottomBarY, BattleScreenLayout.InterfaceZ), menu.BattleReturnToMainMenu, BattleScreenLayout.ButtonSortingOrder);
        button.GetComponent<Clickable>()!.Pressed += menu.BattleButtonPushed;
        var (root, body) = MenuPanel.Build("battleScreenQuitToMenuPanel", battleScreen, MenuContent.SmallPanelSprite, new Vector3(0f, 0.2f, 0f), UiLook.PanelOrder);
        QuitGamePanelLayout.QuestionPanel(body, TextIds.Common.Menu, TextIds.Battle.QuitToMenuQuestion, menu.BattleQuitToMenuOK, menu.BattleQuitToMenuCancel);
        root.GetComponent<Clickable>()!.Pressed += menu.BattleButtonPushed;
        menu.battleScreenQuitToMenuPanel = root;
    }
}
