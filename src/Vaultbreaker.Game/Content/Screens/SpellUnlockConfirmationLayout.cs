/*
 * Builds the panel that asks whether to spend gems on a spell and gives the menu its root and its
 * price label. SpellsLayout calls Build while it makes the spells screen, and the panel becomes a
 * child of that screen. The answers go to two menu handlers that take no argument, so the menu
 * itself must know which spell is being asked about.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>The question before a spell is unlocked for gems: the price with its gem, and the answers OK and cancel.</summary>
public static class SpellUnlockConfirmationLayout
{
    public static void Build(MenuManager menu, GameObject screen)
    {
        var (root, body) = MenuPanel.Build("spellUnlockConfirmationPanel", screen, MenuContent.SmallPanelSprite, new Vector3(0f, 0.2f, 0f), UiLook.PanelOrder);
        MenuLabel.Translated("question", body, TextIds.Spells.UnlockSpellQuestion, new Vector3(0f, 1.3f, -0.1f), 0.42f, TextAnchor.MiddleCenter, UiLook.TitleGold, UiLook.PanelOrder + 1, 5.6f);
        SceneParts.SpriteObject("gem", body, MenuManager.GemSprite, new Vector3(-0.45f, 0.05f, -0.1f), UiLook.PanelOrder + 1);
        // Empty until the menu writes the price. The label starts at a fixed left edge beside the
        // gem and is held to a width of 2.8, so a longer number grows away from the gem.
        menu.spellUnlockConfirmationPanelPrice = MenuLabel.OneLine(MenuLabel.Plain("spellUnlockConfirmationPanelPrice", body, "", new Vector3(0.05f, 0.07f, -0.1f), 0.6f, TextAnchor.MiddleLeft,
            UiLook.GemBlue, UiLook.PanelOrder + 1), 2.8f, MenuLabel.AmountMinimumScale);
        // Both answers share this size. With centres at -1.4 and 1.4 and a width of 2.5, a gap of
        // 0.3 remains between them.
        var size = new Vector2(2.5f, MenuContent.WideButtonHeight);
        MenuButton.Labelled("okButton", body, MenuContent.HalfButtonSprite, size, new Vector3(-1.4f, -1.35f, -0.2f), TextIds.Common.Ok, menu.SpellConfirmationPriceOK, UiLook.PanelOrder + 2);
        MenuButton.Labelled("cancelButton", body, MenuContent.DangerButtonSprite, size, new Vector3(1.4f, -1.35f, -0.2f), TextIds.Common.Cancel, menu.SpellConfirmationPriceCancel, UiLook.PanelOrder + 2);
        menu.spellUnlockConfirmationPanel = root;
    }
}
