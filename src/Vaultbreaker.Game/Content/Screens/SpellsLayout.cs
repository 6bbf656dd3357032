/*
 * Builds the spells screen and fills the menu's fields and per-spell arrays with the objects it
 * later updates. Build makes the frame and counters, one icon for each spell number, then the
 * focus brackets, the description panel, the equip button and the unlock question. Icon stores its
 * parts under the spell's number, so the menu can find all layers of a spell with one index.
 * States that exclude each other, such as unlock and upgrade, are both created in the same place,
 * and the menu has to choose which is visible.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>
/// The spells screen: how many spells a battle takes, the thirteen icons in rows of five, and a panel for the spell
/// in focus with its name, description and either its unlock or its upgrade; below it the button that equips it.
/// The info button leads to the table of how many spells a battle takes.
/// </summary>
public static class SpellsLayout
{
    private const int IconsPerRow = 5;
    /// <summary>
    /// Slots are 1.12 wide, so a step of 1.3 leaves 0.18 between neighbours, both across and down.
    /// </summary>
    private const float IconStep = 1.3f;
    private const float FirstRowY = 2.55f;
    private const float PanelY = -3.1f;
    /// <summary>
    /// Base of the icon's layers: slot, picture at +1, dark veil at +2, lock and equipped frame at
    /// +3, focus brackets at +4. The veil must stay above the picture to darken it and below the
    /// lock to leave that readable.
    /// </summary>
    private const int IconOrder = UiLook.ScreenOrder + 2;
    private const int PanelTextOrder = UiLook.ScreenOrder + 3;
    // Clear of the panel's rim on both sides.
    private const float PanelTextWidth = ShopScreensContent.DescriptionPanelWidth - 1f;

    public static GameObject Build(MenuManager menu)
    {
        var screen = ScreenFrame.Build("spellsScreen", TextIds.MainMenu.Spells, menu.BackToMainMenu);
        MenuButton.Round("spellsInfoButton", screen, MenuContent.InfoButtonSprite, new Vector2(MenuContent.RoundButtonSize, MenuContent.RoundButtonSize),
            new Vector3(2.95f, UiLook.TitleY, -0.2f), menu.SpellsScreenClickOnSpellsInfoPanel, UiLook.ScreenOrder + 2);
        // Kept empty here, as is the counter below it, because both texts depend on the player's
        // state and are written by the menu.
        menu.selectXSpellsTextObject = MenuLabel.Plain("selectXSpellsTextObject", screen, "", new Vector3(0f, 3.98f, -0.1f), 0.34f, TextAnchor.MiddleCenter, UiLook.TextLight, UiLook.ScreenOrder + 1);
        MenuLabel.OneLine(menu.selectXSpellsTextObject, 6.8f);
        menu.numberOfSpellsSelectedTextObject = MenuLabel.Plain("numberOfSpellsSelectedTextObject", screen, "", new Vector3(0f, 3.53f, -0.1f), 0.3f, TextAnchor.MiddleCenter, UiLook.TextDim, UiLook.ScreenOrder + 1);
        for (var spellID = 0; spellID < SpellData.NumberOfSpells; spellID++)
            Icon(menu, screen, spellID);
        // The brackets are created as a child of the first spell's holder, so the icon loop has to
        // run before this line. Being wider than the icon step (1.38 against 1.3), they reach over
        // the neighbouring area, and their order of +4 keeps them on top.
        menu.spellSelectionBrackets = SceneParts.SpriteObject("spellSelectionBrackets", menu.spellAnimationHolders[0], ShopScreensContent.FocusBracketsSprite, new Vector3(0f, 0f, -1f), IconOrder + 4);
        BuildPanel(menu, screen);
        BuildSelectButton(menu, screen);
        SpellUnlockConfirmationLayout.Build(menu, screen);
        menu.spellsScreen = screen;
        return screen;
    }

    private static void Icon(MenuManager menu, GameObject screen, int spellID)
    {
        // Integer division gives the row, counted from the top: spells 0 to 4 are in row 0, 5 to 9
        // in row 1.
        var row = spellID / IconsPerRow;
        // A last row that is not full holds only the remaining spells. With thirteen spells, row 2
        // has Math.Min(5, 13 - 10) = 3.
        var inRow = Math.Min(IconsPerRow, SpellData.NumberOfSpells - row * IconsPerRow);
        // Centres each row on x = 0 by its own count. A full row runs from -2.6 to 2.6; in a row
        // of three, spell 10 gives (0 - 1) * 1.3 = -1.3, and spells 11 and 12 give 0 and 1.3.
        var x = (spellID % IconsPerRow - (inRow - 1) / 2f) * IconStep;
        // The handler is read from the menu's list now, so that list must hold an entry for this
        // spell before Build is called.
        var holder = MenuButton.Round("spellAnimationHolder" + spellID, screen, ShopScreensContent.SlotSprite, new Vector2(ShopScreensContent.SlotSize, ShopScreensContent.SlotSize),
            new Vector3(x, FirstRowY - row * IconStep, -0.2f), menu.SpellActivatedOperations[spellID], IconOrder);
        menu.spellAnimationHolders[spellID] = holder;
        menu.spellSpriteObject[spellID] = SceneParts.SpriteObject("spellSpriteObject", holder, ShopScreensContent.IconPath(spellID), new Vector3(0f, 0f, -0.1f), IconOrder + 1);
        // Picture, veil, lock and frame are children of the holder, so they move and scale with
        // the slot, while each can be shown or hidden separately.
        menu.spellSolidColorObject[spellID] = SceneParts.SpriteObject("spellSolidColorObject", holder, ShopScreensContent.SlotDarkSprite, new Vector3(0f, 0f, -0.2f), IconOrder + 2);
        var lockSign = SceneParts.SpriteObject("spellLockObject", holder, MenuContent.LockSprite, new Vector3(0.3f, -0.3f, -0.3f), IconOrder + 3);
        lockSign.transform.localScale = new Vector3(0.55f, 0.55f, 1f);
        menu.spellLockObject[spellID] = lockSign;
        menu.spellSelectedFrameObject[spellID] = SceneParts.SpriteObject("spellSelectedFrameObject", holder, ShopScreensContent.EquippedFrameSprite, new Vector3(0f, 0f, -0.3f), IconOrder + 3);
    }

    private static void BuildPanel(MenuManager menu, GameObject screen)
    {
        // The panel is not stored in the menu; only the parts inside it that change are.
        var panel = SceneParts.SpriteObject("spellInfoPanel", screen, ShopScreensContent.DescriptionPanelSprite, new Vector3(0f, PanelY, -0.1f), UiLook.ScreenOrder + 1);
        menu.spellNameText = MenuLabel.Plain("spellNameText", panel, "", new Vector3(0f, 1.62f, -0.1f), 0.44f, TextAnchor.MiddleCenter, UiLook.TitleGold, PanelTextOrder);
        MenuLabel.OneLine(menu.spellNameText, PanelTextWidth);
        var description = MenuLabel.Plain("spellDescription", panel, "", new Vector3(0f, 0.82f, -0.1f), 0.32f, TextAnchor.MiddleCenter, UiLook.TextLight, PanelTextOrder, bold: false);
        // Descriptions vary in length, so this text is confined to a box instead of a single line,
        // keeping it between the name above and the groups below.
        MenuLabel.InBox(description, new Vector2(PanelTextWidth, 1.1f));
        menu.spellDescription = description;
        BuildUnlockGroup(menu, panel);
        BuildUpgradeGroup(menu, panel);
    }

    private static void BuildUnlockGroup(MenuManager menu, GameObject panel)
    {
        // Has the same position as the upgrade group. Switching the group object switches its
        // texts and button together.
        var group = SceneParts.Child("spellUnlockGroup", panel, new Vector3(0f, -0.55f, -0.1f));
        menu.spellUnlockGroup = group;
        menu.spellUnlockLevelText = MenuLabel.Plain("spellUnlockLevelText", group, "", new Vector3(0f, 0.2f, 0f), 0.36f, TextAnchor.MiddleCenter, UiLook.TitleGold, PanelTextOrder);
        MenuLabel.OneLine(menu.spellUnlockLevelText, PanelTextWidth);
        // Anchored at its right edge, so a longer translation grows leftwards, away from the
        // button. With the limit of 3.4 it reaches from 0.45 to -2.95 at most.
        menu.spellUnlockGemsText = MenuLabel.Translated("spellUnlockGemsText", group, TextIds.Spells.UnlockNow, new Vector3(0.45f, -0.75f, 0f), 0.36f, TextAnchor.MiddleRight, UiLook.TextLight, PanelTextOrder, 3.4f);
        var button = PriceButton(group, "spellUnlockButtnBackgroundObject", new Vector3(1.65f, -0.75f, 0f), menu.SpellsUnlockForGemsButtonPressed, MenuManager.GemSprite, out menu.spellUnlockGemsPriceText);
        menu.spellUnlockButtnBackgroundObject = button;
    }

    private static void BuildUpgradeGroup(MenuManager menu, GameObject panel)
    {
        var group = SceneParts.Child("spellUpgradeGroup", panel, new Vector3(0f, -0.55f, -0.1f));
        menu.spellUpgradeGroup = group;
        menu.spellUpgradeTurnsOrStrengthText = MenuLabel.Plain("spellUpgradeTurnsOrStrengthText", group, "", new Vector3(0f, 0.25f, 0f), 0.34f, TextAnchor.MiddleCenter, UiLook.TextDim, PanelTextOrder);
        var beforeAfter = MenuLabel.Counter("spellUpgradeBeforeAfterText", group, new Vector3(0f, -0.28f, 0f), 0.5f, TextAnchor.MiddleCenter, UiLook.TextLight, PanelTextOrder, 5.6f);
        menu.spellUpgradeBeforeAfterText = beforeAfter;
        // The button has its own group so that it can be hidden without the rest of the upgrade
        // texts. The maximum level text below occupies the same spot, 1.05 under the group's
        // origin, so only one of them can be shown legibly.
        var buttonGroup = SceneParts.Child("spellUpgradeButtonGroup", group, new Vector3(0f, -1.05f, 0f));
        menu.spellUpgradeButtonGroup = buttonGroup;
        menu.spellUpgradeButtonBackgroundObject = PriceButton(buttonGroup, "spellUpgradeButtonBackgroundObject", Vector3.Zero, menu.spellPressUpgradeButton, MenuManager.CoinSprite, out menu.spellUpgradeButtonPriceText);
        menu.maxLevelText = MenuLabel.Translated("maxLevelText", group, TextIds.Upgrades.MaxLevel, new Vector3(0f, -1.05f, 0f), 0.38f, TextAnchor.MiddleCenter, UiLook.TitleGold, PanelTextOrder, 5f);
    }

    /// <summary>
    /// Makes the pill used for both prices. It returns the background, whose sprite the menu can
    /// change, and hands out the price label separately, still empty.
    /// </summary>
    private static GameObject PriceButton(GameObject parent, string name, Vector3 position, Action clicked, string currencySprite, out GameObject? priceText)
    {
        var button = MenuButton.Round(name, parent, MenuManager.UnlockButtonDisabledSprite, new Vector2(MenuContent.UnlockButtonWidth, MenuContent.UnlockButtonHeight), position, clicked, PanelTextOrder);
        var icon = SceneParts.SpriteObject("currency", button, currencySprite, new Vector3(-0.5f, 0f, -0.1f), PanelTextOrder + 1);
        // The coin is drawn at its registered size, while any other currency is reduced to 0.6; a
        // new currency sprite would get the reduced scale too.
        icon.transform.localScale = currencySprite == MenuManager.CoinSprite ? Vector3.One : new Vector3(0.6f, 0.6f, 1f);
        priceText = MenuLabel.PriceOnAButton("priceText", button, PanelTextOrder + 1);
        return button;
    }

    // The label is the background's sibling, so that stretching the pill leaves the letters as they are.
    private static void BuildSelectButton(MenuManager menu, GameObject screen)
    {
        // Background and label share this parent, so hiding or moving the whole button takes only
        // the group.
        var group = SceneParts.Child("spellSelectButton", screen, new Vector3(0f, -5.95f, -0.2f));
        menu.spellSelectButton = group;
        var background = MenuButton.Round("spellSelectButtonBackground", group, MenuManager.UnlockButtonActiveSprite,
            new Vector2(MenuContent.UnlockButtonWidth, MenuContent.UnlockButtonHeight), Vector3.Zero, menu.SpellSelectButtonClicked, UiLook.ScreenOrder + 2);
        // Stretches the pill unevenly, 1.9 times in width and 1.3 in height. A label placed under
        // this object would inherit that distortion.
        background.transform.localScale = new Vector3(1.9f, 1.3f, 1f);
        menu.spellSelectButtonBackground = background;
        menu.spellSelectButtonText = MenuLabel.Plain("spellSelectButtonText", group, "", new Vector3(0f, 0.03f, -0.1f), 0.42f, TextAnchor.MiddleCenter, UiLook.TextLight, UiLook.ScreenOrder + 3);
        MenuLabel.OneLine(menu.spellSelectButtonText, 3f);
    }
}
