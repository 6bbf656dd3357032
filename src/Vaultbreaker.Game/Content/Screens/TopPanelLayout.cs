/*
 * Builds the gold, gem and key counters and stores their objects in the menu's fields, through
 * which the menu can reach them afterwards. Gold and gems share one panel while the keys get their
 * own, so the two can be shown separately. Both panels are left inactive, so neither appears until
 * something activates it.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Battle;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>The counters at the top of the menus: gold and gems with their plus buttons to the store, and the keys beside them on the dungeon selection.</summary>
public static class TopPanelLayout
{
    public static void Build(MenuManager menu, GameObject parent)
    {
        var panel = SceneParts.Child("coindsAndGemsStoremenuPanel", parent, new Vector3(0f, UiLook.TopPanelY, -20f));
        SceneParts.SpriteObject("bar", panel, MenuContent.TopPanelSprite, new Vector3(0f, 0.08f, 0.5f), UiLook.TopPanelOrder - 1);
        menu.menuGoldText = Counter(panel, "menuGoldText", BattleScreenContent.GoldIconSprite, -2.25f, UiLook.Gold, menu.GoldAndGemsPlusButtonPressed, out menu.goldPlusSign);
        menu.menuGemsText = Counter(panel, "menuGemsText", MenuManager.GemSprite, 0.1f, UiLook.GemBlue, menu.GoldAndGemsPlusButtonPressed, out menu.gemsPlusSign);
        panel.SetActive(false);
        menu.coindsAndGemsStoremenuPanel = panel;

        // Same height as the gold and gems panel but at x 2.45, to the right of the gems at 0.1,
        // so both panels can show together. Keys pass no action, hence no plus button to keep.
        var keys = SceneParts.Child("keyMenuPanel", parent, new Vector3(0f, UiLook.TopPanelY, -20.5f));
        menu.keymenuPanelText = Counter(keys, "keymenuPanelText", MenuManager.KeySprite, 2.45f, UiLook.KeyYellow, null, out _);
        keys.SetActive(false);
        menu.keyMenuPanel = keys;
    }

    /// <summary>
    /// Returns the text object, not the plate; icon, text and plus are children of the plate and
    /// move with it. A null action leaves plusSign null.
    /// </summary>
    private static GameObject Counter(GameObject panel, string name, string iconPath, float x, Color color, Action? plus, out GameObject? plusSign)
    {
        var plate = SceneParts.SpriteObject(name + "Plate", panel, MenuContent.CounterPlateSprite, new Vector3(x, 0f, 0f), UiLook.TopPanelOrder);
        var icon = SceneParts.SpriteObject("icon", plate, iconPath, new Vector3(-0.78f, 0f, -0.1f), UiLook.TopPanelOrder + 1);
        icon.transform.localScale = new Vector3(0.72f, 0.72f, 1f);
        var text = MenuLabel.Counter(name, plate, new Vector3(-0.42f, 0f, -0.1f), 0.36f, TextAnchor.MiddleLeft, color, UiLook.TopPanelOrder + 1, 1.15f);
        plusSign = plus is null
            ? null
            : MenuButton.Round(name + "PlusSign", plate, MenuContent.PlusButtonSprite, new Vector2(0.6f, 0.6f), new Vector3(1.02f, 0f, -0.1f), plus, UiLook.TopPanelOrder + 1);
        return text;
    }
}
