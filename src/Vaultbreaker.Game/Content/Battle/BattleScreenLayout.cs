/*
 * Creates the object tree of the battle screen in code and stores the parts in fields of the
 * MenuManager, which is how the running battle reaches them. Build makes the root and then calls
 * one method per area; they share no state except the menu and the root object. Presses flow the
 * other way, from Clickable events to handlers on the menu, KeyboardAim and FastForward. The
 * menu's game object must therefore already carry the KeyboardAim and FastForward components when
 * Build runs. Parts that are shown only at times are created here and left inactive, so that
 * showing them later needs no construction.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Content.Border;
using Vaultbreaker.Game.Content.Clips;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Battle;

/// <summary>Builds the battle screen: the holders of everything the battle creates, its texts and buttons bound to the menu manager, and the aiming path.</summary>
public static class BattleScreenLayout
{
    /// <summary>
    /// FieldArea spans y from -5.5 to 6, so the centre lines of both bars, 6.14 and -5.85, lie just
    /// outside it.
    /// </summary>
    public const float TopBarY = 6.14f;
    public const float BottomBarY = -5.85f;
    /// <summary>
    /// Leaves room for two lines of the level's name: at a line height of 0.34 they need about
    /// 0.68.
    /// </summary>
    private const float BottomBarNameHeight = 0.82f;
    /// <summary>
    /// A smaller z is nearer to the viewer: the background stands at 20, the aiming start point at
    /// -6, the interface at -10 and the info panel at -12.
    /// </summary>
    public const float InterfaceZ = -10f;
    /// <summary>
    /// The other sorting orders of the interface are counted from this one: 9 for the volley count,
    /// 11 for coins, hint text and the info panel, 12 and 13 for what lies on that panel. Raising
    /// one alone can bury a text behind its own plate.
    /// </summary>
    public const int ButtonSortingOrder = 10;
    /// <summary>
    /// Gives -5.11. With a half size of 0.28 the button's lower edge is at -5.39, which clears the
    /// upper edge of the destroy-balls button at -5.85 + 0.36 = -5.49 by 0.1.
    /// </summary>
    public const float FastForwardButtonY = BottomBarY + 0.74f;

    /// <summary>The screen's child whose box takes the presses on the field.</summary>
    public const string FieldName = "BattleField";

    /// <summary>The field between the top and the bottom bar, in world units: it takes the presses, and balls and their trails show only inside it.</summary>
    public static readonly WorldRect FieldArea = WorldRect.FromCentre(0f, 0.25f, 8f, 11.5f);

    private static readonly Color TextColor = new(0.96f, 0.93f, 0.86f);
    private static readonly Color GoldColor = new(1f, 0.83f, 0.42f);

    /// <summary>
    /// Fills in the menu's fields as it goes and returns the root. A second call would create a
    /// second tree and point the menu at that one.
    /// </summary>
    public static GameObject Build(MenuManager menu)
    {
        var screen = new GameObject("BattleScreen");
        SceneParts.AddAnimator(screen, BattleAnimations.BattleScreenController);
        SceneParts.SpriteObject("BattleBackground", screen, BattleFieldContent.BattleBackgroundSprite, new Vector3(0f, 0f, 20f));
        menu.battleScreen = screen;
        BuildHolders(menu, screen);
        BuildField(menu, screen);
        BuildTopBar(menu, screen);
        BuildBottomBar(menu, screen);
        BuildAimingPath(menu, screen);
        BuildInfoPanel(menu, screen);
        BuildHintBubble(screen);
        Spells.SpellBattleScreenParts.Build(menu, screen);
        return screen;
    }

    /// <summary>
    /// The holders sit at the screen's origin, apart from the tiles, so a child's local position is
    /// also its position on the screen. A floor tile at local y 2 shows at 2.5.
    /// </summary>
    private static void BuildHolders(MenuManager menu, GameObject screen)
    {
        // The floor's tile rows sit half a cell above their local rows so that they line up with the block area.
        menu.tilesHolder = SceneParts.Child("tilesHolder", screen, new Vector3(0f, 0.5f, 0f));
        menu.boundsHolder = SceneParts.Child("boundsHolder", screen, Vector3.Zero);
        menu.tileSignHolder = SceneParts.Child("tileSignHolder", screen, Vector3.Zero);
        menu.blocksHolder = SceneParts.Child("blocksHolder", screen, Vector3.Zero);
        menu.battleBallsHolder = SceneParts.Child("battleBallsHolder", screen, Vector3.Zero);
        menu.battleSpellHolder = SceneParts.Child("battleSpellHolder", screen, Vector3.Zero);
    }

    private static void BuildField(MenuManager menu, GameObject screen)
    {
        // The child is placed at the centre of FieldArea and its click box takes the full size, so
        // the box covers x from -4 to 4 and y from -5.5 to 6.
        var field = SceneParts.Child(FieldName, screen, new Vector3(FieldArea.centre, 0f));
        var clickable = SceneParts.AddClickable(field, FieldArea.size, 0);
        // Handlers run in the order they are added, so KeyboardAim hears of a press before the
        // menu starts tracking the finger. The null-forgiving mark checks nothing: without a
        // KeyboardAim on the menu's object this line throws.
        clickable.Pressed += menu.gameObject.GetComponent<KeyboardAim>()!.PointerPressedTheField;
        clickable.Pressed += menu.BattleStartFingerTrackPressed;
    }

    private static void BuildTopBar(MenuManager menu, GameObject screen)
    {
        // Has to come before BuildCoinFlight, which reads the transform of this sprite as the
        // coins' target. The amount starts 0.28 to the right of the icon's centre, 0.07 beyond its
        // edge, as the counters of the bottom bar do.
        menu.battleGoldSprite = Icon("battleGoldSprite", screen, BattleScreenContent.GoldIconSprite, -3.2f, TopBarY);
        // The gold keeps left of the wave's name, however many digits it grows to.
        menu.battleGoldText = Ui.MenuLabel.OneLine(Text("battleGoldText", screen, -2.92f, TopBarY, TextAnchor.MiddleLeft, GoldColor), 1.6f, Ui.MenuLabel.AmountMinimumScale);
        BuildCoinFlight(menu, screen);
        // Centred on 0 with a width of 2.4, the name starts at -1.2. The gold starts at -2.92 and
        // is held to 1.6, so it ends at -1.32 and the two keep 0.12 apart.
        menu.stageText = Ui.MenuLabel.OneLine(Text("stageText", screen, 0f, TopBarY, TextAnchor.MiddleCenter, TextColor), 2.4f);
        var info = Button("battleShowInfoButton", screen, BattleScreenContent.InfoButtonSprite, 3.2f, TopBarY, menu.BattleSHowInfoButtonPressed, menu);
        menu.battleShowInfoButton = info;
        // A child of the button, so it moves and hides with it; the offset of -0.1 in z lays the
        // dark picture over the normal one.
        menu.battleShowInfoSolidSprite = SceneParts.SpriteObject("battleShowInfoSolidSprite", info, BattleScreenContent.InfoButtonDarkSprite, new Vector3(0f, 0f, -0.1f));
        SceneParts.AddAnimator(menu.battleShowInfoSolidSprite, BattleAnimations.InfoOverlayController);
        menu.battleShowInfoButtonFingerHolder = SceneParts.SpriteObject("battleShowInfoButtonFingerHolder", info, BattleScreenContent.AimPathEndSprite, new Vector3(-0.3f, -0.3f, -0.2f));
        menu.battleShowInfoButtonFingerHolder.SetActive(false);
    }

    // The first-met hint: a plate with one line of text above or below what it names, and an arrow pointing at it.
    private static void BuildHintBubble(GameObject screen)
    {
        var holder = SceneParts.Child("firstMetHint", screen, new Vector3(0f, 0f, InterfaceZ));
        var hints = holder.AddComponent<FirstMetHintBubble>();
        var bubble = SceneParts.SpriteObject("hintBubble", holder, MenuContent.MessageSprite, new Vector3(0f, 0f, -1f), ButtonSortingOrder);
        // The text below is a child of the plate and shrinks with it, so its line height of 0.34
        // is drawn at about 0.29. The box given to InBox is in the plate's unscaled units for the
        // same reason.
        bubble.transform.localScale = new Vector3(HintPlateScale, HintPlateScale, 1f);
        bubble.GetComponent<SpriteRenderer>()!.color = HintPlateTint;
        var text = MenuLabel.InBox(MenuLabel.Plain("hintText", bubble, "", new Vector3(0f, 0.02f, -0.1f), 0.34f, TextAnchor.MiddleCenter, TextColor, ButtonSortingOrder + 1, bold: false),
            new Vector2(MenuContent.MessageWidth - 0.6f, MenuContent.MessageHeight - 0.3f));
        hints.bubble = bubble;
        hints.text = text.GetComponent<TextMesh>();
        var arrow = SceneParts.SpriteObject("hintArrow", holder, BorderContent.DownSignSprite, new Vector3(0f, 0f, -1f), ButtonSortingOrder);
        arrow.transform.localScale = new Vector3(0.7f, 0.7f, 1f);
        hints.arrow = arrow;
        // Only the plate and the arrow are switched off. The holder stays active, because it
        // carries the FirstMetHintBubble component that refers to them.
        bubble.SetActive(false);
        arrow.SetActive(false);
    }

    private static void BuildCoinFlight(MenuManager menu, GameObject screen)
    {
        var holder = SceneParts.Child("battleCoinFlight", screen, new Vector3(0f, 0f, InterfaceZ));
        var flight = holder.AddComponent<CoinFlight>();
        // Reads battleGoldSprite, which BuildTopBar has just set; called any earlier, this would
        // throw on null.
        flight.target = menu.battleGoldSprite!.transform;
        // The coins are a fixed pool, all created inactive here. The loop runs over the array's
        // length, so a change of MostCoinsAtOnce needs no other edit in this method.
        flight.coins = new GameObject?[CoinFlight.MostCoinsAtOnce];
        for (var i = 0; i < flight.coins.Length; i++)
        {
            var coin = SceneParts.SpriteObject("coin" + i, holder, BattleScreenContent.GoldIconSprite, Vector3.Zero, ButtonSortingOrder + 1);
            coin.SetActive(false);
            flight.coins[i] = coin;
        }

        menu.battleCoinFlight = flight;
    }

    private static void BuildBottomBar(MenuManager menu, GameObject screen)
    {
        // The icons stand 0.9 apart. A number starts 0.28 right of its icon and the next icon's
        // edge is 0.21 before its centre, which leaves 0.41 for the digits at these starting
        // places.
        menu.battleHealthSprite = Icon("battleHealthSprite", screen, BattleScreenContent.HealthIconSprite, -3.3f, BottomBarY);
        menu.battleHealthText = Text("battleHealthText", screen, -3.02f, BottomBarY, TextAnchor.MiddleLeft, TextColor);
        menu.battleAttackSprite = Icon("battleAttackSprite", screen, BattleScreenContent.AttackIconSprite, -2.4f, BottomBarY);
        menu.battleAttackText = Text("battleAttackText", screen, -2.12f, BottomBarY, TextAnchor.MiddleLeft, TextColor);
        menu.battleBallCountSprite = Icon("battleBallCountSprite", screen, BattleScreenContent.BallCountIconSprite, -1.5f, BottomBarY);
        menu.battleBallCountText = Text("battleBallCountText", screen, -1.22f, BottomBarY, TextAnchor.MiddleLeft, TextColor);
        // The level's name takes the room the counters leave before the menu button; a long one ("Endless Dungeon" and
        // its translations) takes two lines there.
        menu.levelNumberText = Text("levelNumberText", screen, 0.12f, BottomBarY, TextAnchor.MiddleCenter, TextColor, 0.34f);
        // The box is 1.55 wide around 0.12, so the name keeps between about -0.66 and 0.9.
        Ui.MenuLabel.InBox(menu.levelNumberText, new Vector2(1.55f, BottomBarNameHeight));
        // Two-digit counters (a strong profile's damage and balls) would run into the next icon or the level's name.
        var counters = screen.AddComponent<BottomBarCounters>();
        // Added from left to right, as they stand on the bar; the level's name comes last and has
        // no icon of its own.
        counters.Add(menu.battleHealthSprite, menu.battleHealthText);
        counters.Add(menu.battleAttackSprite, menu.battleAttackText);
        counters.Add(menu.battleBallCountSprite, menu.battleBallCountText);
        counters.Add(menu.levelNumberText);
        // The left edge of the menu button: its x less half a button's width.
        counters.endX = Screens.BattleQuitPanelLayout.MenuButtonX - BattleScreenContent.ButtonSize / 2f;
        menu.battleDestroyBallsButton = Button("battleDestroyBallsButton", screen, BattleScreenContent.DestroyBallsButtonSprite, 3.2f, BottomBarY, menu.BattleDestroyAllBallsButtonPressed, menu);
        BuildFastForwardButton(menu, screen);
    }

    // Above the destroy-balls button on the side wall, below the lowest spell card, so that it covers no other button.
    private static void BuildFastForwardButton(MenuManager menu, GameObject screen)
    {
        var fastForward = menu.gameObject.GetComponent<FastForward>()!;
        // No click handler is passed, because this button acts on Pressed, not on Clicked. Button
        // has already added the menu's BattleButtonPushed to that event, so a press runs that
        // first and FastForward.ButtonPressed after it.
        var button = Button("battleFastForwardButton", screen, BattleScreenContent.FastForwardButtonSprite, 3.2f, FastForwardButtonY, null, menu, BattleScreenContent.SmallButtonSize);
        button.GetComponent<Clickable>()!.Pressed += fastForward.ButtonPressed;
        // Starts hidden; FastForward is given the reference so that it can reach the button while
        // it is inactive.
        button.SetActive(false);
        fastForward.button = button;
    }

    private static void BuildAimingPath(MenuManager menu, GameObject screen)
    {
        var holder = SceneParts.Child("lineRendererHolder", screen, Vector3.Zero);
        menu.lineRendererHolder = holder;
        var pathTexture = Resources.LoadSprite(BattleScreenContent.AimPathSprite);
        // The menu's three arrays are filled by index and not created here, so each needs at least
        // NumberOfPathSegments places.
        for (var k = 0; k < MenuManager.NumberOfPathSegments; k++)
        {
            var segment = SceneParts.Child("pathLineRendererObject" + k, holder, Vector3.Zero);
            var line = segment.AddComponent<LineRenderer>();
            line.width = 0.14f;
            line.texture = pathTexture;
            // Later segments are fainter: alpha is 0.85 for the first, 0.7 for the second and 0.55
            // for the third. At the seventh it would fall below zero.
            line.color = new Color(1f, 1f, 1f, 0.85f - 0.15f * k);
            menu.pathLineRendererObject[k] = segment;
            menu.lineRenderer[k] = line;
            menu.lineEndPoints[k] = SceneParts.SpriteObject("lineEndPoint" + k, holder, BattleScreenContent.AimPathEndSprite, Vector3.Zero);
        }

        // In front of the border: a start point kept in a corner overlaps the wall tile beside it.
        var startPoint = SceneParts.SpriteObject("lineStartPoint", screen, BattleCatalogueContent.BallNormalSprite, new Vector3(0f, -5f, -6f), BorderContent.PictureOrder + 1);
        startPoint.AddComponent<LegacyAnimation>();
        menu.lineStartPoint = startPoint;
        // Half a unit nearer than the start point, so the count is not covered by the ball, and
        // one sorting order below the buttons.
        var count = MenuLabel.Plain("volleyCount", screen, "", new Vector3(0f, -5f, -6.5f), 0.34f, TextAnchor.MiddleLeft, TextColor, ButtonSortingOrder - 1);
        count.GetComponent<TextMesh>()!.outline = VolleyCountOutline;
        count.AddComponent<VolleyCountLabel>();
        // Hides the segments and their end points together. The start point and the volley count
        // are children of the screen, not of this holder, so they are not affected.
        holder.SetActive(false);
    }

    private static void BuildInfoPanel(MenuManager menu, GameObject screen)
    {
        var panel = SceneParts.SpriteObject("battleInfoPanel", screen, BattleScreenContent.InfoPanelSprite, new Vector3(0f, 0.5f, InterfaceZ - 2f), ButtonSortingOrder + 1);
        // The click box is as large as the panel's picture, so a click anywhere on it calls the
        // back handler.
        SceneParts.AddClickable(panel, new Vector2(6.4f, 4.2f), ButtonSortingOrder + 1).Clicked += menu.BattleInfoPanelBackButton;
        menu.battleInfoPanel = panel;
        menu.battleInfoSpriteObject = SceneParts.Child("battleInfoSpriteObject", panel, new Vector3(-2.3f, 1.1f, -0.1f));
        // The renderer gets an order but no sprite here; the picture depends on what the panel is
        // opened for. The symbol child below lies one order higher, so that it covers the body.
        menu.battleInfoSpriteObject.AddComponent<SpriteRenderer>().sortingOrder = ButtonSortingOrder + 2;
        // A block's picture is its two layers, so its symbol (bomb, torch, beam…) shows on its body.
        var symbol = SceneParts.Child(BattleInfoSymbolName, menu.battleInfoSpriteObject, new Vector3(0f, 0f, -0.01f));
        symbol.AddComponent<SpriteRenderer>().sortingOrder = ButtonSortingOrder + 3;
        var description = SceneParts.TextObject("battleInfoDescriptionText", panel, new Vector3(0.6f, 1.1f, -0.1f), 0.3f, TextAnchor.UpperCenter, TextColor, bold: false);
        Ui.MenuLabel.InBox(description, new Vector2(4.4f, 2.5f));
        // Set afterwards because TextObject is given no sorting order; the text must lie above the
        // panel's 11.
        description.GetComponent<TextMesh>()!.sortingOrder = ButtonSortingOrder + 2;
        menu.battleInfoDescriptionText = description;
        var group = SceneParts.Child("battleInfoAttackAndHealthGroup", panel, new Vector3(0f, -1.2f, -0.1f));
        // The three values and the explaining line hang under this one group, so switching it off
        // removes them all at once.
        menu.battleInfoAttackAndHealthGroup = group;
        menu.battleInfoAttackText = InfoValue(group, "battleInfoAttackText", BattleScreenContent.AttackIconSprite, -2f);
        menu.battleInfoHealthText = InfoValue(group, "battleInfoHealthText", BattleScreenContent.HealthIconSprite, -0.4f);
        menu.battleInfoGoldText = InfoValue(group, "battleInfoGoldText", BattleScreenContent.GoldIconSprite, 1.5f);
        // The sword badge a block shows near the base is the same sword as the attack value here; this line says what it means.
        MenuLabel.Translated("battleInfoAttackExplained", group, TextIds.Battle.AttackBadgeExplained, new Vector3(0f, -0.52f, 0f), 0.22f,
            TextAnchor.MiddleCenter, TextColor, ButtonSortingOrder + 2, 5.8f, bold: false);
        panel.SetActive(false);
    }

    /// <summary>
    /// Public so that other code can find the symbol by name under battleInfoSpriteObject, since no
    /// field of the menu is set to it here.
    /// </summary>
    public const string BattleInfoSymbolName = "battleInfoSymbol";
    private const float VolleyCountOutline = 0.14f;
    private const float HintPlateScale = 0.86f;
    private static readonly Color HintPlateTint = new(0.3f, 0.25f, 0.24f, 0.96f);

    /// <summary>
    /// Returns just the text, as the number is what changes. The icon is created beside it, 0.3 to
    /// the left, and can be reached only as a child of the group, under the name with "Icon" added.
    /// </summary>
    private static GameObject InfoValue(GameObject group, string name, string iconPath, float x)
    {
        SceneParts.SpriteObject(name + "Icon", group, iconPath, new Vector3(x, 0f, 0f), ButtonSortingOrder + 2);
        var text = SceneParts.TextObject(name, group, new Vector3(x + 0.3f, 0f, 0f), 0.36f, TextAnchor.MiddleLeft, TextColor);
        text.GetComponent<TextMesh>()!.sortingOrder = ButtonSortingOrder + 2;
        return text;
    }

    private static GameObject Icon(string name, GameObject screen, string spritePath, float x, float y) =>
        SceneParts.SpriteObject(name, screen, spritePath, new Vector3(x, y, InterfaceZ));

    private static GameObject Text(string name, GameObject screen, float x, float y, TextAnchor anchor, Color color, float lineHeight = 0.42f)
    {
        var text = SceneParts.TextObject(name, screen, new Vector3(x, y, InterfaceZ), lineHeight, anchor, color);
        MenuLabel.Pops(text);
        return text;
    }

    /// <summary>
    /// The size becomes the press box and should equal the size the sprite was registered with, or
    /// the box and the picture differ. Each button reports Pressed to the menu; the click handler
    /// is optional, and null leaves Clicked without one.
    /// </summary>
    private static GameObject Button(string name, GameObject screen, string spritePath, float x, float y, Action? clicked, MenuManager menu, float size = BattleScreenContent.ButtonSize)
    {
        var button = BattleButton.Build(name, screen, spritePath, new Vector2(size, size), new Vector3(x, y, InterfaceZ), ButtonSortingOrder, out var clickable);
        clickable.Pressed += menu.BattleButtonPushed;
        if (clicked is not null)
            clickable.Clicked += clicked;
        return button;
    }
}
