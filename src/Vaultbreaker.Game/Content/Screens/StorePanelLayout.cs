using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>The store, opened over any menu by the plus buttons of the counters: its title and the close button.</summary>
public static class StorePanelLayout
{
    public static void Build(MenuManager menu, GameObject parent)
    {
        var (root, body) = MenuPanel.Build("storePanel", parent, MenuContent.SmallPanelSprite, new Vector3(0f, 0.2f, 0f), UiLook.PanelOrder);
        MenuLabel.Translated("title", body, TextIds.Store.Title, new Vector3(0f, 1.55f, -0.1f), 0.56f, TextAnchor.MiddleCenter, UiLook.TitleGold, UiLook.PanelOrder + 1, 4.6f);
        MenuButton.Round("closeButton", body, MenuContent.QuitButtonSprite, new Vector2(MenuContent.RoundButtonSize, MenuContent.RoundButtonSize),
            new Vector3(2.75f, 1.75f, -0.2f), menu.StoreCloseButtonPressed, UiLook.PanelOrder + 2);
        menu.storePanel = root;
    }
}
