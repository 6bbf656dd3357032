/*
 * Builds the dungeon selection screen as a tree of scene objects and stores in the MenuManager
 * those parts that change later. Build makes the frame, then three cards 3 units apart, then the
 * leaderboard sign and the info panel. Card makes what the dungeons have in common and returns the
 * object that BuildBasic, BuildTreasure and BuildEndless hang their own texts, signs and buttons
 * on. No game state is read here: labels that depend on progress start empty, and both the play
 * sign and the lock are created for a dungeon that can be locked, so the menu has to fill and
 * switch them afterwards.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Battle;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>
/// The dungeon selection: a card per dungeon with its emblem, name, level or high score, an info button and either
/// the play sign or the lock with its key price; the info panel tells what each dungeon is.
/// </summary>
public static class SelectDungeonLayout
{
    /// <summary>
    /// Distance between card centres. From FirstCardY the cards land at 2.2, -0.8 and -3.8.
    /// </summary>
    private const float CardStep = 3.0f;
    private const float FirstCardY = 2.2f;
    /// <summary>
    /// Left edge shared by the name and the line below it, both anchored MiddleLeft, so they stay
    /// aligned whatever their length.
    /// </summary>
    private const float TextX = -1.55f;

    public static GameObject Build(MenuManager menu)
    {
        var screen = ScreenFrame.Build("selectDungeonScreen", TextIds.DungeonSelection.Title, menu.SelectDungeonBackButtonPressed);
        BuildBasic(menu, Card(screen, "dungeon1", MenuContent.BasicDungeonIconSprite, FirstCardY, menu.SelectDungeonBaseDuneonPlayPressed, menu.ShowBaseDungeonInfo));
        BuildTreasure(menu, Card(screen, "dungeon2", MenuContent.TreasureDungeonIconSprite, FirstCardY - CardStep, menu.SelectDungeonTreasureDuneonPlayPressed, menu.ShowTreasureDungeonInfo));
        BuildEndless(menu, Card(screen, "dungeon3", MenuContent.EndlessDungeonIconSprite, FirstCardY - 2 * CardStep, menu.SelectDungeonEndlessDuneonPlayPressed, menu.ShowEndlessDungeonInfo));
        // The sign is a child of the screen, not of the third card, so it repeats the card's
        // height by hand: 2.2 - 6 + 0.9 = -2.9. Moving or hiding the third card does not take the
        // sign along.
        menu.leaderboardSign = SceneParts.SpriteObject("leaderboardSign", screen, BattleScreenContent.GoldIconSprite, new Vector3(3f, FirstCardY - 2 * CardStep + 0.9f, -0.3f), UiLook.ScreenOrder + 3);
        BuildInfoPanel(menu, screen);
        menu.selectDungeonScreen = screen;
        return screen;
    }

    private static void BuildBasic(MenuManager menu, GameObject card)
    {
        // The first dungeon has no lock or unlock button, and its name is not handed to the menu,
        // so the menu gets no reference for changing it.
        Name(card, "dungeon1Name", TextIds.DungeonSelection.BasicDungeon);
        menu.dungeon1TextBelow = Below(card, "dungeon1TextBelow");
        menu.playSignForDungeon1 = PlaySign(card, "playSignForDungeon1");
    }

    private static void BuildTreasure(MenuManager menu, GameObject card)
    {
        menu.dungeon2Name = Name(card, "dungeon2Name", TextIds.DungeonSelection.TreasureDungeon);
        menu.dungeon2TextBelow = Below(card, "dungeon2TextBelow");
        menu.playSignForDungeon2 = PlaySign(card, "playSignForDungeon2");
        menu.lockForDungeon2 = Lock(card, "lockForDungeon2");
        // The out arguments write straight into the menu, which is why these members must be
        // fields and not properties. The price shown comes from the menu's own constant, so label
        // and menu share one value.
        menu.unlockButton2 = UnlockButton(card, "unlockButton2", MenuManager.TreasureUnlockPrice, menu.SelectDungeonUnlockTreasureDungeon, out menu.unlockButton2Sprite, out menu.unlockText2);
    }

    private static void BuildEndless(MenuManager menu, GameObject card)
    {
        menu.dungeon3Name = Name(card, "dungeon3Name", TextIds.DungeonSelection.EndlessDungeon);
        menu.dungeon3TextBelow = Below(card, "dungeon3TextBelow");
        menu.playSignForDungeon3 = PlaySign(card, "playSignForDungeon3");
        menu.lockForDungeon3 = Lock(card, "lockForDungeon3");
        // Same wiring as the treasure card but with the endless dungeon's price and handler; the
        // two cards must not share handlers, since an Action carries no dungeon number.
        menu.unlockButton3 = UnlockButton(card, "unlockButton3", MenuManager.EndlessUnlockPrice, menu.SelectDungeonUnlockEndlessDungeon, out menu.unlockButton3Sprite, out menu.unlockText3);
    }

    // The whole card plays the dungeon; the info button and the unlock button above it take their own presses.
    private static GameObject Card(GameObject screen, string name, string emblem, float y, Action play, Action info)
    {
        var card = SceneParts.SpriteObject(name, screen, MenuContent.DungeonCardSprite, new Vector3(0f, y, -0.1f), UiLook.ScreenOrder);
        // The press area covers the card sprite and sits at the lowest order of the screen's parts
        // here. The info and unlock buttons use ScreenOrder + 3, and that difference is what puts
        // them above the card; keep it when changing orders.
        var clickable = SceneParts.AddClickable(card, new Vector2(MenuContent.DungeonCardWidth, MenuContent.DungeonCardHeight), UiLook.ScreenOrder);
        clickable.Clicked += play;
        SceneParts.SpriteObject("emblem", card, emblem, new Vector3(MenuContent.CardPlateCentreX, 0f, -0.1f), UiLook.ScreenOrder + 1);
        // The scale applies to the whole button, so the size of 0.7 given here ends up as 0.7 *
        // 0.75 = 0.525 on the screen.
        MenuButton.Round("infoButton", card, MenuContent.InfoButtonSprite, new Vector2(0.7f, 0.7f), new Vector3(2.85f, 0.82f, -0.2f), info, UiLook.ScreenOrder + 3)
            .transform.localScale = new Vector3(0.75f, 0.75f, 1f);
        return card;
    }

    /// <summary>
    /// The last argument limits the width to 4.1. Starting at -1.55, the name ends at 2.55 at the
    /// latest, just left of the info button, whose scaled edge lies near 2.59.
    /// </summary>
    private static GameObject Name(GameObject card, string name, string textID) =>
        MenuLabel.Translated(name, card, textID, new Vector3(TextX, 0.5f, -0.1f), 0.4f, TextAnchor.MiddleLeft, UiLook.TitleGold, UiLook.ScreenOrder + 2, 4.1f);

    /// <summary>
    /// Starts empty because the level or high score is known only to the menu, which writes it
    /// through the reference it keeps.
    /// </summary>
    private static GameObject Below(GameObject card, string name) =>
        MenuLabel.Plain(name, card, "", new Vector3(TextX, -0.35f, -0.1f), 0.36f, TextAnchor.MiddleLeft, UiLook.TextLight, UiLook.ScreenOrder + 2);

    /// <summary>
    /// Shares its corner of the card with the unlock button (2.05, -0.4 against 1.8, -0.45), so the
    /// two would overlap if both were visible.
    /// </summary>
    private static GameObject PlaySign(GameObject card, string name) =>
        SceneParts.SpriteObject(name, card, MenuContent.PlaySignSprite, new Vector3(2.05f, -0.4f, -0.2f), UiLook.ScreenOrder + 2);

    private static GameObject Lock(GameObject card, string name)
    {
        var lockSign = SceneParts.SpriteObject(name, card, MenuContent.LockSprite, new Vector3(-1.95f, -0.6f, -0.2f), UiLook.ScreenOrder + 3);
        lockSign.transform.localScale = new Vector3(0.75f, 0.75f, 1f);
        return lockSign;
    }

    /// <summary>
    /// Returns the button and also gives it out as sprite, so the menu's button and button sprite
    /// fields point to one object: hiding or scaling either affects both. The text is a separate
    /// child.
    /// </summary>
    private static GameObject UnlockButton(GameObject card, string name, int price, Action unlock, out GameObject? sprite, out GameObject? text)
    {
        // Starts with the disabled look; the unlock handler is attached regardless of which sprite
        // is shown.
        var button = MenuButton.Round(name, card, MenuManager.UnlockButtonDisabledSprite, new Vector2(MenuContent.UnlockButtonWidth, MenuContent.UnlockButtonHeight),
            new Vector3(1.8f, -0.45f, -0.2f), unlock, UiLook.ScreenOrder + 3);
        sprite = button;
        SceneParts.SpriteObject("key", button, MenuManager.KeySprite, new Vector3(-0.38f, 0f, -0.1f), UiLook.ScreenOrder + 4).transform.localScale = new Vector3(0.65f, 0.65f, 1f);
        // The width is what remains to the right of the text's start: half the button, less the
        // 0.1 offset at which the number begins, less a margin of 0.12 before the rim.
        text = MenuLabel.Amount("unlockText", button, price, new Vector3(0.1f, 0.02f, -0.1f), 0.4f, TextAnchor.MiddleLeft, UiLook.ScreenOrder + 4,
            MenuContent.UnlockButtonWidth / 2f - 0.1f - 0.12f);
        return button;
    }

    private static void BuildInfoPanel(MenuManager menu, GameObject screen)
    {
        // Build returns two objects: root is what the menu shows and hides, while the visible
        // contents hang on body.
        var (root, body) = MenuPanel.Build("selectDungeonInfoPanel", screen, MenuContent.SmallPanelSprite, new Vector3(0f, 0.2f, 0f), UiLook.PanelOrder);
        // Pressing the root closes the panel as well as the OK button does. This relies on
        // MenuPanel.Build having put a Clickable on the root; without one this line throws.
        root.GetComponent<Clickable>()!.Clicked += menu.CloseDungeonInfoPanel;
        MenuLabel.Translated("title", body, TextIds.Battle.Info, new Vector3(0f, 1.6f, -0.1f), 0.52f, TextAnchor.MiddleCenter, UiLook.TitleGold, UiLook.PanelOrder + 1, 5.4f);
        var text = MenuLabel.Plain("selectDungeonInfoText", body, "", new Vector3(0f, 0.2f, -0.1f), 0.38f, TextAnchor.MiddleCenter, UiLook.TextLight, UiLook.PanelOrder + 1, bold: false);
        // One text serves all three dungeons, so it is held to a box. Centred on 0.2 with height
        // 2.2, it spans from 1.3 to -0.9, between the title at 1.6 and the button at -1.55.
        MenuLabel.InBox(text, new Vector2(5.6f, 2.2f));
        menu.selectDungeonInfoText = text;
        MenuButton.Labelled("closeButton", body, MenuContent.HalfButtonSprite, new Vector2(2.5f, MenuContent.WideButtonHeight), new Vector3(0f, -1.55f, -0.2f),
            TextIds.Common.Ok, menu.CloseDungeonInfoPanel, UiLook.PanelOrder + 2);
        menu.selectDungeonInfoPanel = root;
    }
}
