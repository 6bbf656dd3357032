/*
 * Builds the store panel and the confirmation of an exchange, and stores both roots in the menu.
 * Build makes the title, close button and headings, then runs through MenuManager.GemExchanges and
 * lets ExchangeButton make one row for each entry. The exchange data decides amounts and icons,
 * while this class decides only where a row stands. The confirmation is a sibling of the store
 * under the same parent, so it can be shown or hidden independently and needs a higher drawing
 * order to appear over it.
 */
using System.Globalization;
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>
/// The store, opened over any menu by the plus buttons of the counters: the three exchanges of gems for gold and the
/// one for keys, each a button showing the gems paid and what they buy, and the confirmation panel of an exchange.
/// </summary>
public static class StorePanelLayout
{
    private const int RowOrder = UiLook.PanelOrder + 2;
    /// <summary>
    /// The store's rows draw up to PanelOrder + 3, so starting at + 10 puts the whole confirmation
    /// above them.
    /// </summary>
    private const int ConfirmationOrder = UiLook.PanelOrder + 10;
    /// <summary>
    /// Row heights by index in GemExchanges: three gold rows 1.05 apart, then a larger gap for the
    /// keys heading. The list may not have more entries than this array, and the key exchange has
    /// to be the fourth, or it would stand under the wrong heading.
    /// </summary>
    private static readonly float[] RowY = [1.0f, -0.05f, -1.1f, -2.65f];

    public static void Build(MenuManager menu, GameObject parent)
    {
        var (root, body) = MenuPanel.Build("storePanel", parent, StorePanelContent.PanelSprite, new Vector3(0f, -0.3f, 0f), UiLook.PanelOrder);
        MenuLabel.Translated("title", body, TextIds.Store.Title, new Vector3(0f, 2.95f, -0.1f), 0.56f, TextAnchor.MiddleCenter, UiLook.TitleGold, UiLook.PanelOrder + 1, 4.6f);
        MenuButton.Round("closeButton", body, MenuContent.QuitButtonSprite, new Vector2(MenuContent.RoundButtonSize, MenuContent.RoundButtonSize),
            new Vector3(2.85f, 3.2f, -0.2f), menu.StoreCloseButtonPressed, UiLook.PanelOrder + 2);
        // The gold and key headings each stand 0.75 above the first row of their group: 1.75 over
        // 1.0, and -1.9 over -2.65. Move heading and row together.
        Label(body, TextIds.Store.ExchangeGems, 2.35f, UiLook.TextDim);
        Label(body, TextIds.Store.GetGold, 1.75f, UiLook.Gold);
        Label(body, TextIds.Store.GetKeys, -1.9f, UiLook.KeyYellow);
        for (var row = 0; row < MenuManager.GemExchanges.Count; row++)
            ExchangeButton(menu, body, row);
        BuildConfirmation(menu, parent);
        menu.storePanel = root;
    }

    private static void Label(GameObject body, string textID, float y, Color color) =>
        MenuLabel.Translated("label", body, textID, new Vector3(0f, y, -0.1f), 0.36f, TextAnchor.MiddleCenter, color, UiLook.PanelOrder + 1, 6f);

    private static void ExchangeButton(MenuManager menu, GameObject body, int row)
    {
        var exchange = MenuManager.GemExchanges[row];
        // Two indices are in use: row picks the height and the handler, while exchange.Position
        // gives the object's name and its slot in the menu's array. They must not be swapped if
        // the list is ever reordered.
        var button = MenuButton.Round("storeButton" + exchange.Position, body, StorePanelContent.ExchangeButtonSprite,
            new Vector2(StorePanelContent.ButtonWidth, StorePanelContent.ButtonHeight), new Vector3(0f, RowY[row], -0.2f), menu.StoreExchangeOperations[row], RowOrder);
        menu.storeBackgroundButtonArray[exchange.Position] = button;
        Icon(button, MenuManager.GemSprite, -2.2f);
        // Starts at -1.8 and may be 1.2 wide, so it ends at -0.6 or earlier. The amount received
        // is anchored right at 1.8 with a width of 1.7, so it begins no further left than 0.1,
        // which leaves the middle for the arrow.
        var paid = Amount(button, exchange.Gems, -1.8f, TextAnchor.MiddleLeft, 1.2f);
        // The arrow follows the end of the gems paid, however wide their number is laid out.
        var arrow = MenuLabel.Plain("arrow", button, NumberText.Arrow.Trim(), new Vector3(-0.4f, 0.03f, -0.1f), 0.46f, TextAnchor.MiddleLeft, UiLook.TextLight, RowOrder + 1);
        // Pins the arrow to the English language tag whatever language the player has chosen; the
        // sign itself is not translated.
        arrow.GetComponent<TextMesh>()!.languageTag = Progress.LanguageTable.Tag(Progress.LanguageTable.English);
        // The x of -0.4 above is only where the arrow starts; this component places it from the
        // paid label with a shift of 0.2.
        var follow = arrow.AddComponent<Presentation.ButtonPosition>();
        (follow.objectToMoveFrom, follow.objectPosition, follow.shift) = (paid, Presentation.ButtonPosition.Position.left, 0.2f);
        Amount(button, exchange.Receives, 1.8f, TextAnchor.MiddleRight, 1.7f);
        Icon(button, exchange.Icon, 2.25f);
    }

    private static void Icon(GameObject button, string sprite, float x)
    {
        // The icon sits one order above the button's background, level with the amounts, and takes
        // its x from the caller so that one method serves both ends of the row.
        var icon = SceneParts.SpriteObject("icon", button, sprite, new Vector3(x, 0f, -0.1f), RowOrder + 1);
        if (sprite != MenuManager.CoinSprite)
            icon.transform.localScale = new Vector3(0.6f, 0.6f, 1f);
    }

    private static GameObject Amount(GameObject button, int amount, float x, TextAnchor anchor, float width) =>
        MenuLabel.Amount("amount", button, amount, new Vector3(x, 0.03f, -0.1f), 0.44f, anchor, RowOrder + 1, width);

    private static void BuildConfirmation(MenuManager menu, GameObject parent)
    {
        var (root, body) = MenuPanel.Build("purchaseConfirmationPanel2", parent, MenuContent.SmallPanelSprite, new Vector3(0f, 0.2f, -1f), ConfirmationOrder);
        // Adds to the position that MenuPanel.Build left instead of replacing it, moving the root
        // a further 2 along negative z, the direction in which parts here are placed in front of
        // their parents.
        root.transform.localPosition += new Vector3(0f, 0f, -2f);
        MenuLabel.Translated("title", body, TextIds.Store.ConfirmExchange, new Vector3(0f, 1.55f, -0.1f), 0.5f, TextAnchor.MiddleCenter, UiLook.TitleGold, ConfirmationOrder + 1, 5.6f);
        MenuLabel.Translated("youPay", body, TextIds.Store.YouPay, new Vector3(-1.5f, 0.75f, -0.1f), 0.34f, TextAnchor.MiddleCenter, UiLook.TextDim, ConfirmationOrder + 1, 2.8f);
        MenuLabel.Translated("youGet", body, TextIds.Store.YouGet, new Vector3(1.5f, 0.75f, -0.1f), 0.34f, TextAnchor.MiddleCenter, UiLook.TextDim, ConfirmationOrder + 1, 2.8f);
        SceneParts.SpriteObject("gem", body, MenuManager.GemSprite, new Vector3(-2.2f, 0.05f, -0.1f), ConfirmationOrder + 1).transform.localScale = new Vector3(0.6f, 0.6f, 1f);
        // Filled by the menu for the chosen exchange. From -1.85 with a width of 2.3 it ends at
        // 0.45, before the icon of what is bought at 0.75.
        menu.purchaseConfirmationPanel2Text1 = MenuLabel.OneLine(MenuLabel.Plain("purchaseConfirmationPanel2Text1", body, "", new Vector3(-1.85f, 0.07f, -0.1f), 0.5f, TextAnchor.MiddleLeft, UiLook.GemBlue,
            ConfirmationOrder + 1), 2.3f, MenuLabel.AmountMinimumScale);
        // The coin is only the initial picture, since the panel serves the key exchange as well;
        // the menu holds the object so that it can show another sprite.
        menu.purchaseConfirmationPanel2Sprite2 = SceneParts.SpriteObject("purchaseConfirmationPanel2Sprite2", body, MenuManager.CoinSprite, new Vector3(0.75f, 0.05f, -0.1f), ConfirmationOrder + 1);
        menu.purchaseConfirmationPanel2Text2 = MenuLabel.OneLine(MenuLabel.Plain("purchaseConfirmationPanel2Text2", body, "", new Vector3(1.1f, 0.07f, -0.1f), 0.5f, TextAnchor.MiddleLeft, UiLook.Gold,
            ConfirmationOrder + 1), 1.85f, MenuLabel.AmountMinimumScale);
        var size = new Vector2(2.5f, MenuContent.WideButtonHeight);
        // Neither answer says which exchange is meant, so the menu has to remember the row that
        // was pressed before this panel opened.
        MenuButton.Labelled("okButton", body, MenuContent.HalfButtonSprite, size, new Vector3(-1.4f, -1.35f, -0.2f), TextIds.Common.Ok, menu.PurchaseConfirmationPanel2OK, ConfirmationOrder + 2);
        MenuButton.Labelled("cancelButton", body, MenuContent.DangerButtonSprite, size, new Vector3(1.4f, -1.35f, -0.2f), TextIds.Common.Cancel, menu.PurchaseConfirmationPanel2Cancel, ConfirmationOrder + 2);
        menu.purchaseConfirmationPanel2 = root;
    }
}
