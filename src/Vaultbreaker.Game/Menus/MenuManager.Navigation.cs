/*
 * Switches between screens and sets up the one that opens. Every switch records its target in
 * activeScreen, then SceneTransitionFinished runs, at once or when the black transition ends: it
 * hides the screens and panels, shows the target and calls the Opened step of its row in the
 * screen table. Those steps, the OpenedThe... methods, switch back on the counters the screen
 * needs, save the profile in some cases and refresh the contents. Start uses the same path for the
 * first screen.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Game.Menus;

// The screens and the panels around them, the one way of switching between them, and the first screen of a run.
public sealed partial class MenuManager
{
    public const string TransitionTrigger = "Transition";
    public const string CameraIdleTrigger = AnimatorNames.CameraIdle;
    public const string BattleZoomTrigger = "zoom";

    public GameObject? mainMenuScreen;
    public GameObject? selectDungeonScreen;
    public GameObject? UpgradesScreen;
    public GameObject? artifactsScreen;
    public GameObject? spellsScreen;
    public GameObject? spellsNumbersInfoScreen;
    public GameObject? preferencesScreen;
    public GameObject? languageScreen;
    public GameObject? creditsScreen;
    public GameObject? achievementsScreen;
    public GameObject? lanternfallScreen;
    public GameObject? logoScreen;
    public GameObject? selectDungeonTestScreen;

    public GameObject? coindsAndGemsStoremenuPanel;
    public GameObject? battleScreenQuitToMenuPanel;
    public GameObject? quitGamePanel;
    public GameObject? spellUnlockConfirmationPanel;
    public GameObject? repurchasePanel;
    public GameObject? storePanel;
    public GameObject? purchaseConfirmationPanel2;
    public GameObject? selectDungeonInfoPanel;
    public GameObject? messagePanel;
    public GameObject? keyMenuPanel;

    public GameObject? cameraBlackObjectForTransitions;
    public Animator? cameraAnimationHolder;
    public GameObject? menuAnimatedBackground;

    /// <summary>The panels that no screen keeps when another screen opens.</summary>
    public IEnumerable<GameObject?> PanelsClosedAtEverySwitch =>
    [
        coindsAndGemsStoremenuPanel, levelCompletedPanel, levelFailedPanel, levelScorePanel, battleScreenQuitToMenuPanel, quitGamePanel,
        spellUnlockConfirmationPanel, repurchasePanel, storePanel, purchaseConfirmationPanel2, battleInfoPanel, selectDungeonInfoPanel,
        messagePanel, keyMenuPanel, greenArrow, rateTheGamePanel,
    ];

    /// <summary>Shows the screen at once, or behind the black transition, whose end shows it.</summary>
    public void SwitchScreenToThis(GameObject? screen, bool trueIfTransitionEffect)
    {
        cameraAnimationHolder?.SetTrigger(CameraIdleTrigger);
        // Switched off first, so that a switch without transition leaves no black object from an
        // earlier one over the screen.
        cameraBlackObjectForTransitions?.SetActive(false);
        // Set before the transition ends, because SceneTransitionFinished takes its target from
        // here and the back key already answers for the new screen. If a second switch comes
        // during a transition, the later target is the one shown.
        activeScreen = screen;
        // Without the black object no transition could end and show the screen, so the switch is
        // then finished at once even if an effect was asked for.
        if (!trueIfTransitionEffect || cameraBlackObjectForTransitions is null)
        {
            SceneTransitionFinished();
            return;
        }

        cameraBlackObjectForTransitions.SetActive(true);
        cameraBlackObjectForTransitions.GetComponent<Animator>()?.SetTrigger(TransitionTrigger);
    }

    public void SceneTransitionFinished()
    {
        // The music is chosen at every switch, which is why the music preference takes effect by
        // reopening its own screen.
        TurnMusicOnOrOff();
        TurnOffAllScenes();
        activeScreen?.SetActive(true);
        // Has to come after TurnOffAllScenes, which closes the gold, gems and key counters that
        // the opening steps switch on again.
        RefreshTheScreenThatOpened();
    }

    public void TurnOffAllScenes()
    {
        foreach (var screen in MenuScreenTable.ScreensOf(this))
            screen?.SetActive(false);
        foreach (var panel in PanelsClosedAtEverySwitch)
            panel?.SetActive(false);
    }

    /// <summary>Opens a screen by its name in the screen table; the store opens over the main menu.</summary>
    public void OpenScreenNamed(string name)
    {
        var row = MenuScreenTable.Named(name);
        SwitchScreenToThis(row.Screen(this), false);
        // Runs after the switch, which closes the panels; a panel opened earlier would be hidden
        // again. It can follow directly because a switch without transition is finished when it
        // returns.
        row.ThenOpens?.Invoke(this);
    }

    /// <summary>The screen table's row of the screen shown or being switched to, none before the first switch.</summary>
    public MenuScreen? ActiveScreenRow => MenuScreenTable.RowOf(this, activeScreen);

    public void InitialiseAds()
    {
    }

    // A host that already opened a screen (a battle from the command line, a test) keeps it.
    protected override void Start()
    {
        if (activeScreen is not null)
            return;
        var profile = Singleton<GameData>.Instance!;
        // Only a profile with the tutorial on and dungeon level 0 goes straight into a battle;
        // with the tutorial on and level 1, for example, the main menu opens.
        if (!profile.showTutorial || profile.currentBaseDungeonLevel != 0)
        {
            SwitchScreenToThis(mainMenuScreen, false);
            return;
        }

        // Chosen before the switch, since without transition the battle level is started before
        // SwitchScreenToThis returns.
        dungeonTypeToStart = DungeonType.BASIC;
        SwitchScreenToThis(battleScreen, false);
    }

    /// <summary>
    /// Does nothing when the active screen has no row or its row has no opening step.
    /// </summary>
    private void RefreshTheScreenThatOpened() => ActiveScreenRow?.Opened?.Invoke(this);

    /// <summary>
    /// Hides the menu background and saves before the level is started, so the save holds the
    /// profile as it was on entering the battle. A restart through a switch to the battle screen
    /// takes this path too.
    /// </summary>
    internal void OpenedTheBattle()
    {
        ShowAnimatedBackground(false);
        Singleton<GameData>.Instance!.SaveData3();
        StartorRestartBattleLevel();
        battleScreen?.GetComponent<Animator>()?.SetTrigger(BattleZoomTrigger);
    }

    /// <summary>
    /// Each return to the main menu saves the profile, so gold kept from a battle given up is
    /// stored here without a save of its own.
    /// </summary>
    internal void OpenedTheMainMenu()
    {
        RefreshMainMenuScreen();
        Singleton<GameData>.Instance!.SaveData();
        ShowTopPanelOverAnimatedBackground();
    }

    /// <summary>
    /// The counters are switched on again here because the switch has just closed them.
    /// </summary>
    internal void OpenedTheDungeonSelection()
    {
        Singleton<GameData>.Instance!.SaveSecondData();
        ShowTheKeysBesideTheGoldAndGems();
        ChangeSelectDungeonScreen();
    }

    internal void OpenedTheUpgrades()
    {
        ShowTopPanelOverAnimatedBackground();
        ShowTheKeysBesideTheGoldAndGems();
        RefreshUpgradesScreenValues();
    }

    internal void OpenedTheSpells()
    {
        ShowTheKeysBesideTheGoldAndGems();
        RedrawSpellsScreen();
    }

    internal void OpenedTheArtifacts()
    {
        ShowTheKeysBesideTheGoldAndGems();
        ShowArtifactsScreen();
    }

    // Every screen where something is bought shows the same three counters: gold, gems and keys.
    private void ShowTheKeysBesideTheGoldAndGems()
    {
        // Both panels are among those closed at every switch, so each shop screen has to ask for
        // them when it opens.
        coindsAndGemsStoremenuPanel?.SetActive(true);
        keyMenuPanel?.SetActive(true);
        RefreshKeyTopPanel();
    }

    private bool IsAShopScreen(GameObject? screen) =>
        screen is not null && (screen == selectDungeonScreen || screen == UpgradesScreen || screen == spellsScreen || screen == artifactsScreen);

    internal void OpenedThePreferences()
    {
        ShowTheTopPanel();
        RefreshPreferencesScreen();
    }

    internal void OpenedTheLanguages()
    {
        ShowTheTopPanel();
        RefreshLanguageScreen();
    }

    internal void OpenedThePromotion() => SetTrigger(lanternfallVisitText, AnimatorNames.PressMe2);

    internal void OpenedTheAchievements()
    {
        Log.Info("check 1");
        ShowAchievements();
    }

    internal void ShowTheTopPanel() => coindsAndGemsStoremenuPanel?.SetActive(true);

    private void ShowTopPanelOverAnimatedBackground()
    {
        ShowAnimatedBackground(true);
        ShowTheTopPanel();
    }

    /// <summary>
    /// The background is not one of the panels closed at every switch, so it keeps its state from
    /// screen to screen: the main menu and the upgrades switch it on and the battle switches it
    /// off. SetActive is called only on a real change.
    /// </summary>
    internal void ShowAnimatedBackground(bool shown)
    {
        if (menuAnimatedBackground is not null && menuAnimatedBackground.activeSelf != shown)
            menuAnimatedBackground.SetActive(shown);
    }
}
