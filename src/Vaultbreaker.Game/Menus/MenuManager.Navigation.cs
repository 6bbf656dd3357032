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

    /// <summary>Every screen, in the order they are switched off.</summary>
    public IEnumerable<GameObject?> AllScreens =>
    [
        mainMenuScreen, selectDungeonScreen, battleScreen, UpgradesScreen, artifactsScreen, spellsScreen, spellsNumbersInfoScreen,
        preferencesScreen, languageScreen, creditsScreen, achievementsScreen, lanternfallScreen, logoScreen, selectDungeonTestScreen,
    ];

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
        cameraBlackObjectForTransitions?.SetActive(false);
        activeScreen = screen;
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
        TurnMusicOnOrOff();
        TurnOffAllScenes();
        activeScreen?.SetActive(true);
        RefreshTheScreenThatOpened();
    }

    public void TurnOffAllScenes()
    {
        foreach (var screen in AllScreens)
            screen?.SetActive(false);
        foreach (var panel in PanelsClosedAtEverySwitch)
            panel?.SetActive(false);
    }

    /// <summary>Opens a screen by its name in <see cref="MenuScreenNames"/>; the store opens over the main menu.</summary>
    public void OpenScreenNamed(string name)
    {
        var screen = name switch
        {
            "dungeons" => selectDungeonScreen,
            "upgrades" => UpgradesScreen,
            "artifacts" => artifactsScreen,
            "spells" => spellsScreen,
            "spellsTable" => spellsNumbersInfoScreen,
            "preferences" => preferencesScreen,
            "languages" => languageScreen,
            "credits" => creditsScreen,
            "achievements" => achievementsScreen,
            "promotion" => lanternfallScreen,
            "main" or "store" => mainMenuScreen,
            _ => throw new ArgumentException($"No menu screen is named \"{name}\"; the names are {string.Join(", ", MenuScreenNames.All)}.", nameof(name)),
        };
        SwitchScreenToThis(screen, false);
        if (name == "store")
            GoldAndGemsPlusButtonPressed();
    }

    public void InitialiseAds()
    {
    }

    // A host that already opened a screen (a battle from the command line, a test) keeps it.
    protected override void Start()
    {
        if (activeScreen is not null)
            return;
        var profile = Singleton<GameData>.Instance!;
        if (!profile.showTutorial || profile.currentBaseDungeonLevel != 0)
        {
            SwitchScreenToThis(mainMenuScreen, false);
            return;
        }

        dungeonTypeToStart = DungeonType.BASIC;
        SwitchScreenToThis(battleScreen, false);
    }

    private void RefreshTheScreenThatOpened()
    {
        var screen = activeScreen;
        if (screen is null)
            return;
        if (screen == battleScreen)
            OpenedTheBattle();
        else if (screen == mainMenuScreen)
            OpenedTheMainMenu();
        else if (screen == selectDungeonScreen)
            OpenedTheDungeonSelection();
        else if (screen == lanternfallScreen)
            SetTrigger(lanternfallVisitText, AnimatorNames.PressMe2);
        else if (screen == achievementsScreen)
            OpenedTheAchievements();
        else if (screen == selectDungeonTestScreen)
            RefreshTestScreen();
        else if (screen == logoScreen)
            ShowAnimatedBackground(true);
        else if (screen == UpgradesScreen)
            OpenedTheUpgrades();
        else if (screen == spellsScreen)
            OpenedTheSpells();
        else if (screen == spellsNumbersInfoScreen)
            ShowSpellsNumbersInfoScreen();
        else if (screen == artifactsScreen)
            OpenedTheArtifacts();
        else if (screen == preferencesScreen || screen == languageScreen || screen == creditsScreen)
            OpenedASettingsScreen(screen);
    }

    private void OpenedTheBattle()
    {
        ShowAnimatedBackground(false);
        Singleton<GameData>.Instance!.SaveData3();
        StartorRestartBattleLevel();
        battleScreen?.GetComponent<Animator>()?.SetTrigger(BattleZoomTrigger);
    }

    private void OpenedTheMainMenu()
    {
        RefreshMainMenuScreen();
        Singleton<GameData>.Instance!.SaveData();
        ShowTopPanelOverAnimatedBackground();
    }

    private void OpenedTheDungeonSelection()
    {
        Singleton<GameData>.Instance!.SaveSecondData();
        ShowTheKeysBesideTheGoldAndGems();
        ChangeSelectDungeonScreen();
    }

    private void OpenedTheUpgrades()
    {
        ShowTopPanelOverAnimatedBackground();
        ShowTheKeysBesideTheGoldAndGems();
        RefreshUpgradesScreenValues();
    }

    private void OpenedTheSpells()
    {
        ShowTheKeysBesideTheGoldAndGems();
        RedrawSpellsScreen();
    }

    private void OpenedTheArtifacts()
    {
        ShowTheKeysBesideTheGoldAndGems();
        ShowArtifactsScreen();
    }

    // Every screen where something is bought shows the same three counters: gold, gems and keys.
    private void ShowTheKeysBesideTheGoldAndGems()
    {
        coindsAndGemsStoremenuPanel?.SetActive(true);
        keyMenuPanel?.SetActive(true);
        RefreshKeyTopPanel();
    }

    private bool IsAShopScreen(GameObject? screen) =>
        screen is not null && (screen == selectDungeonScreen || screen == UpgradesScreen || screen == spellsScreen || screen == artifactsScreen);

    private void OpenedASettingsScreen(GameObject screen)
    {
        coindsAndGemsStoremenuPanel?.SetActive(true);
        if (screen == preferencesScreen)
            RefreshPreferencesScreen();
        else if (screen == languageScreen)
            RefreshLanguageScreen();
    }

    private void OpenedTheAchievements()
    {
        Log.Info("check 1");
        ShowAchievements();
    }

    private void ShowTopPanelOverAnimatedBackground()
    {
        ShowAnimatedBackground(true);
        coindsAndGemsStoremenuPanel?.SetActive(true);
    }

    private void ShowAnimatedBackground(bool shown)
    {
        if (menuAnimatedBackground is not null && menuAnimatedBackground.activeSelf != shown)
            menuAnimatedBackground.SetActive(shown);
    }
}
