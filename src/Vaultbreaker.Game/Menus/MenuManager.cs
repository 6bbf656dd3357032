/*
 * Connects the scene's screens, panels and texts with the game's state, most of which lives in the
 * GameData, BattleData and BattleScript singletons. For a battle it picks the level and strengths
 * to start with, writes the stage and bottom texts, and turns presses into aiming, ball
 * destruction or the block info mode. The info mode is steered by BattleData.gameState, which the
 * info methods switch between waiting for the player and choosing a block. Awake puts the battle
 * buttons and aiming lines into their hidden starting state. The text, currency and hint arrow
 * helpers accept missing scene objects and then do nothing.
 */
using System.Collections;
using System.Globalization;
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Content.Battle;
using Vaultbreaker.Game.Content.Screens;
using Vaultbreaker.Game.Flight;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Menus;

/// <summary>The conductor of screens and panels; lives on the scene object named "GameManager".</summary>
public sealed partial class MenuManager : Component, IGoldAndGemsTopPanel
{
    /// <summary>
    /// The common length of the three path arrays and the bound of the loop that hides them; they
    /// have to change together.
    /// </summary>
    public const int NumberOfPathSegments = 5;

    /// <summary>
    /// Compared with the screen fields to learn what is open, for example when the store closes.
    /// </summary>
    public GameObject? activeScreen;
    public GameObject? battleScreen;
    /// <summary>
    /// Read by StartorRestartBattleLevel, so it must be set before a battle of another dungeon type
    /// is started; a restart uses it again.
    /// </summary>
    public DungeonType dungeonTypeToStart = DungeonType.BASIC;
    public bool currentPlatformIsAndroid;

    public GameObject? tilesHolder;
    public GameObject? boundsHolder;
    public GameObject? tileSignHolder;
    public GameObject? blocksHolder;
    public GameObject? battleBallsHolder;

    /// <summary>The coins that fly from where gold was won to the gold counter.</summary>
    public CoinFlight? battleCoinFlight;
    public GameObject? battleSpellHolder;

    public GameObject? battleGoldSprite;
    public GameObject? battleGoldText;
    public GameObject? stageText;
    public GameObject? battleHealthSprite;
    public GameObject? battleHealthText;
    public GameObject? battleAttackSprite;
    public GameObject? battleAttackText;
    public GameObject? battleBallCountSprite;
    public GameObject? battleBallCountText;
    public GameObject? levelNumberText;

    public GameObject? battleShowInfoButton;
    public GameObject? battleShowInfoButtonFingerHolder;
    public GameObject? battleShowInfoSolidSprite;
    public bool battleShowInfoSolidSpriteShown;
    public GameObject? battleDestroyBallsButton;
    public GameObject? battleInfoPanel;
    public GameObject? battleInfoAttackAndHealthGroup;
    public GameObject? battleInfoAttackText;
    public GameObject? battleInfoHealthText;
    public GameObject? battleInfoGoldText;
    public GameObject? battleInfoDescriptionText;
    public GameObject? battleInfoSpriteObject;
    public bool ballsShouldNotFireBecauseButtonWasPressed;

    public GameObject? lineRendererHolder;
    /// <summary>
    /// This array, lineRenderer and lineEndPoints run in parallel: index k is the same path segment
    /// in each, and an entry may be null.
    /// </summary>
    public GameObject?[] pathLineRendererObject = new GameObject?[NumberOfPathSegments];
    public LineRenderer?[] lineRenderer = new LineRenderer?[NumberOfPathSegments];
    public GameObject?[] lineEndPoints = new GameObject?[NumberOfPathSegments];
    public GameObject? lineStartPoint;
    public Template? ballPrefab;

    public GameObject? greenArrow;
    public GameObject? greenArrowPositionHolder;

    public GameObject? menuGoldText;
    public GameObject? menuGemsText;
    public GameObject? goldPlusSign;
    public GameObject? gemsPlusSign;

    /// <summary>The menu manager of the scene object named "GameManager", or null when there is none.</summary>
    public static MenuManager? Find() => Scene.Current.FindIncludingHidden("GameManager")?.GetComponent<MenuManager>();

    /// <summary>
    /// Basic and treasure dungeons continue from their own level in the profile; any other type
    /// starts at level 0. Since the level is read anew each time, a restart after the profile has
    /// advanced starts the newer level.
    /// </summary>
    public void StartorRestartBattleLevel()
    {
        var profile = Singleton<GameData>.Instance!;
        var level = dungeonTypeToStart switch
        {
            DungeonType.BASIC => profile.currentBaseDungeonLevel,
            DungeonType.TREASURE => profile.currentTreasureDungeonLevel,
            _ => 0,
        };
        StartBattleAtThisLevel(dungeonTypeToStart, level);
    }

    /// <summary>Starts a battle with the ball damage, ball count and base health of the profile's upgrades; the endless dungeon always uses 7, 10 and 5.</summary>
    public void StartBattleAtThisLevel(DungeonType dungeonType, int level)
    {
        var profile = Singleton<GameData>.Instance!;
        var damage = UpgradesData.GetDamageValueFromDamageLevel(profile.ballBaseDamageLevel);
        var balls = UpgradesData.GetBallsCountFromBallsCountLevel(profile.ballQuantityLevel);
        var health = UpgradesData.GetHealthValeuFromHealthLevel(profile.bottomHealthLevel);
        // Replaces the three upgrade values after they were looked up, so the profile's upgrades
        // have no effect in this dungeon type.
        if (dungeonType == DungeonType.ENDLESS)
            (damage, balls, health) = (7, 10, 5);
        Singleton<BattleScript>.Instance!.StartOrRestartLevel(dungeonType, level, damage, balls, health);
    }

    /// <summary>
    /// A reload is a fresh start with the current dungeon type and profile, not a return to a
    /// stored battle state.
    /// </summary>
    public void BattleReloadLevel() => StartorRestartBattleLevel();

    /// <summary>The top panel shows the profile's gold and gems; the battle screen has no top panel, so there it changes nothing that is shown.</summary>
    public void RefreshGoldAndGemsTopPanelWithoutAnimation()
    {
        // Despite the method's name, both calls go through ShowCurrencyInTopPanel, which triggers
        // the text pop and switches the plus signs off and on.
        ChangeGoldValueAnimation();
        ChangeGemsValueAnimation();
    }

    public void ChangeGoldValueAnimation() => ShowCurrencyInTopPanel(menuGoldText, goldPlusSign, Singleton<GameData>.Instance!.goldInPosession);

    public void ChangeGemsValueAnimation() => ShowCurrencyInTopPanel(menuGemsText, gemsPlusSign, Singleton<GameData>.Instance!.gemsInPosession);

    /// <summary>
    /// Stage 3 of 10 reads as the translated word followed by "3/10"; in the endless dungeon the
    /// total is left out, giving just "3".
    /// </summary>
    public void BattleSetStageTextToThisNumber(int stageInt)
    {
        var battle = Singleton<BattleData>.Instance!;
        var text = Singleton<TranslationData>.Instance!.GetTextBasedOnTextID("stage") + " " + stageInt;
        if (battle.dungeonType != DungeonType.ENDLESS)
            text += "/" + battle.numberOfStagesForThisLevel;
        SetText(stageText, text);
    }

    /// <summary>
    /// Copies the current battle values once; it does not follow them, so it must be called again
    /// after health, damage or the ball count changes.
    /// </summary>
    public void RefreshTextsAtBottomPanel()
    {
        var battle = Singleton<BattleData>.Instance!;
        SetText(battleHealthText, battle.currentHealth);
        SetText(battleAttackText, battle.ballBasicDamage);
        SetText(battleBallCountText, battle.currentNumberOfBallsInASeries);
    }

    /// <summary>A battle button was pressed: the press must not start an aim.</summary>
    public void BattleButtonPushed() => Singleton<BattleData>.Instance!.fingerPositionIsTracked = false;

    /// <summary>A press on the field: aiming starts when the finger is above the start line.</summary>
    public void BattleStartFingerTrackPressed()
    {
        var battle = Singleton<BattleData>.Instance!;
        // A press exactly on the start line is refused as well, so the finger has to be strictly
        // above the balls' starting height.
        if (Singleton<BattleScript>.Instance!.GetFingerCurrentPosition().Y <= battle.startingBallPosition.Y)
            return;
        lineRendererHolder?.SetActive(true);
        Singleton<BattleScript>.Instance!.pathTextureOffset = 10000f;
        // The flag that marks an aim in progress; BattleButtonPushed clears it so that a press on
        // a button does not count as aiming.
        battle.fingerPositionIsTracked = true;
    }

    public void BattleDestroyAllBallsButtonPressed()
    {
        HideGreenArrow();
        SetTrigger(battleDestroyBallsButton, AnimatorNames.ButtonPress);
        DestroyAllBallsOnTheMap();
    }

    /// <summary>
    /// Ends the volley at once: it explodes the balls, clears the number still expected back and
    /// reports to the battle directly, without the half second of AllBallsDiedAfterDelay.
    /// </summary>
    public void DestroyAllBallsOnTheMap()
    {
        var battle = Singleton<BattleData>.Instance!;
        // Iterates over a copy, because a List that changes during foreach throws, and an
        // exploding ball may leave the list.
        foreach (var ball in battle.listOfAllBallsOnTheMap.ToArray())
            ball.GetComponent<BallData>()?.ExplodeAndDie();
        // Set to zero before AllBallsDied, so that the battle does not find balls still expected
        // when it is told that the volley is over.
        battle.numberOfBallsThatShouldReturn = 0;
        Singleton<BattleScript>.Instance!.AllBallsDied();
    }

    /// <summary>The finishing step of a volley whose last ball exploded: the battle hears of it half a second later.</summary>
    public void AllBallsDiedAfterDelay() => StartCoroutine(CallAllBallsDiedAfterDelay(0.5f));

    /// <summary>
    /// Works as a toggle on gameState: the first press enters the info mode and the second leaves
    /// it. In any other state, such as while balls are flying, the press is just recorded in the
    /// profile.
    /// </summary>
    public void BattleSHowInfoButtonPressed()
    {
        Singleton<GameData>.Instance!.playerPressedMenuInfoButton = true;
        var battle = Singleton<BattleData>.Instance!;
        if (battle.gameState == GameState.WAITING_FOR_THE_PLAYER)
        {
            battleShowInfoButtonFingerHolder?.SetActive(true);
            SetTrigger(battleShowInfoButton, AnimatorNames.ButtonPress);
            SetInfoButtonSprite(Singleton<PrefabsAndTextures>.Instance!.GetInfoButtonSpriteCancel());
            battle.gameState = GameState.WAITING_FOR_PLAYER_TO_CHOOSE_BLOCK_TO_SHOW_INFO;
            // Puts a badge on each hittable object of the field; TurnAllInfoPanelsOff takes them
            // away again.
            ForEachHittableObjectOfTheField(hittable => hittable.ShowInfoSprite());
        }
        else if (battle.gameState == GameState.WAITING_FOR_PLAYER_TO_CHOOSE_BLOCK_TO_SHOW_INFO)
        {
            battleShowInfoButtonFingerHolder?.SetActive(false);
            SetInfoButtonSprite(Singleton<PrefabsAndTextures>.Instance!.GetInfoButtonSpriteNormal());
            // Must still find the choosing state, because BattleInfoCanceled does nothing
            // otherwise; do not reset gameState before this call.
            BattleInfoCanceled();
        }
    }

    /// <summary>
    /// The state check keeps a late or repeated cancel from throwing a battle in another state back
    /// to waiting for the player.
    /// </summary>
    public void BattleInfoCanceled()
    {
        var battle = Singleton<BattleData>.Instance!;
        if (battle.gameState != GameState.WAITING_FOR_PLAYER_TO_CHOOSE_BLOCK_TO_SHOW_INFO)
            return;
        TurnAllInfoPanelsOff();
        battle.gameState = GameState.WAITING_FOR_THE_PLAYER;
    }

    /// <summary>
    /// Leaves the info mode without checking the state, unlike BattleInfoCanceled, and also
    /// restores the button sprite and hides the finger hint.
    /// </summary>
    public void BattleInfoPanelBackButton()
    {
        TurnAllInfoPanelsOff();
        SetInfoButtonSprite(Singleton<PrefabsAndTextures>.Instance!.GetInfoButtonSpriteNormal());
        Singleton<BattleData>.Instance!.gameState = GameState.WAITING_FOR_THE_PLAYER;
        battleShowInfoButtonFingerHolder?.SetActive(false);
    }

    /// <summary>Hides the info panel and every badge the info mode put on the field's hittable objects.</summary>
    public void TurnAllInfoPanelsOff()
    {
        battleInfoPanel?.SetActive(false);
        ForEachHittableObjectOfTheField(hittable => hittable.HideInfoSprite());
    }

    /// <summary>
    /// Hides the path objects and end points of each segment and the shared start point; null
    /// entries are skipped, so it can run before the path has been filled in.
    /// </summary>
    public void TurnOffAllLineRendererElements()
    {
        for (var k = 0; k < NumberOfPathSegments; k++)
        {
            pathLineRendererObject[k]?.SetActive(false);
            lineEndPoints[k]?.SetActive(false);
        }

        lineStartPoint?.SetActive(false);
    }

    /// <summary>
    /// Takes x and y relative to the holder's parent and sets the local depth to 0;
    /// ShowGreenArrowAbsolutePos takes world coordinates instead.
    /// </summary>
    public void ShowGreenArrowRelativePos(float x, float y, bool lookingToTheRight)
    {
        if (greenArrowPositionHolder is null)
            return;
        greenArrowPositionHolder.transform.localPosition = new Vector3(x, y, 0f);
        PointAndShowGreenArrow(lookingToTheRight);
    }

    public void ShowGreenArrowAbsolutePos(float x, float y, bool lookingToTheRight)
    {
        if (greenArrowPositionHolder is null)
            return;
        // World depth is read first and written back, so that moving the arrow does not change its
        // distance from the camera.
        var z = greenArrowPositionHolder.transform.position.Z;
        greenArrowPositionHolder.transform.position = new Vector3(x, y, z);
        PointAndShowGreenArrow(lookingToTheRight);
    }

    public void HideGreenArrow()
    {
        if (greenArrow is { activeSelf: true })
            greenArrow.SetActive(false);
    }

    protected override void Awake()
    {
        platformServices.Advertising.SetMetaData("privacy", "mode", "app");
        battleDestroyBallsButton?.SetActive(false);
        battleShowInfoButton?.SetActive(false);
        selectDungeonTestButton?.SetActive(false);
        battleShowInfoSolidSpriteShown = false;
        ballsShouldNotFireBecauseButtonWasPressed = false;
        currentPlatformIsAndroid = true;
        platformServices.Application.TargetFrameRate = 60;
        _ = Singleton<TranslationData>.Instance;
        TurnOffAllLineRendererElements();
        // Both points at the origin give a line of no length, so no earlier path shows when a line
        // is first switched on.
        foreach (var line in lineRenderer)
            line?.SetPositions([Vector3.Zero, Vector3.Zero]);
    }

    /// <summary>Writes a number into a text object as a plain decimal.</summary>
    public static void SetText(GameObject? textObject, int value) => SetText(textObject, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>Writes an amount (currency, price, total) with its digits grouped as the player's language groups them.</summary>
    public static void SetAmount(GameObject? textObject, long value) => SetText(textObject, NumberText.Grouped(value));

    /// <summary>
    /// Both other text writers end here. A null object or one without a TextMesh is ignored, so
    /// callers need not check whether a screen has been built.
    /// </summary>
    public static void SetText(GameObject? textObject, string text)
    {
        var mesh = textObject?.GetComponent<TextMesh>();
        if (mesh is not null)
            mesh.text = text;
    }

    /// <summary>
    /// Looked up from this object's scene at each use rather than cached.
    /// </summary>
    private PlatformServices platformServices => PlatformServices.Of(gameObject.scene);

    private static void ShowCurrencyInTopPanel(GameObject? text, GameObject? plusSign, long amount)
    {
        SetAmount(text, amount);
        // Switching the plus sign off and on restarts its appearing animation.
        plusSign?.SetActive(false);
        plusSign?.SetActive(true);
        SetTrigger(text, AnimatorNames.TextPop);
    }

    /// <summary>
    /// A missing object or Animator makes this a silent no-op.
    /// </summary>
    private static void SetTrigger(GameObject? obj, string trigger) => obj?.GetComponent<Animator>()?.SetTrigger(trigger);

    /// <summary>
    /// Passes over empty field slots and objects without a HittableObject, so the action receives
    /// only real hittable objects.
    /// </summary>
    private static void ForEachHittableObjectOfTheField(Action<HittableObject> action)
    {
        foreach (var obj in Singleton<BattleData>.Instance!.fieldObjectsArray)
        {
            if (obj?.GetComponent<HittableObject>() is { } hittable)
                action(hittable);
        }
    }

    private void SetInfoButtonSprite(Sprite? sprite)
    {
        if (battleShowInfoButton?.GetComponent<SpriteRenderer>() is { } renderer)
            renderer.sprite = sprite;
    }

    // Over a battle the arrow stands with the battle's buttons, under its info panel, overlays and result panels;
    // over the menus, above their buttons and under their panels.
    private void PointAndShowGreenArrow(bool lookingToTheRight)
    {
        // A negative x scale mirrors the arrow to point left. The holder must not be null here;
        // both callers return early when it is.
        greenArrowPositionHolder!.transform.localScale = new Vector3(lookingToTheRight ? 1f : -1f, 1f, 1f);
        if (greenArrow?.GetComponent<SpriteRenderer>() is { } arrow)
            arrow.sortingOrder = battleScreen is { activeInHierarchy: true } ? BattleScreenLayout.ButtonSortingOrder : HintArrowLayout.MenuOrder;
        greenArrow?.SetActive(true);
    }

    /// <summary>
    /// Runs as a coroutine: the first step yields the wait, and the battle is looked up and told
    /// once the delay has passed, not when the coroutine starts.
    /// </summary>
    private IEnumerator CallAllBallsDiedAfterDelay(float delay)
    {
        yield return new WaitForSeconds(delay);
        Singleton<BattleScript>.Instance!.AllBallsDied();
    }
}
