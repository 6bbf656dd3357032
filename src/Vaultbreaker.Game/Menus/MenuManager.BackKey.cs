using Vaultbreaker.Engine;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Menus;

// The frame counter and the device's back key (Escape on the desktop, B on a gamepad).
public sealed partial class MenuManager
{
    public float timeCounter;
    public int frameCounter;
    public int FPS;

    private (Func<bool> applies, Action action)[]? backKeyRows;

    protected override void Update()
    {
        CountFrames();
        if (Input.GetKeyDown(Key.Escape) || Input.GetGamepadButtonDown(GamepadButton.B))
            BackKeyPressed();
        if (Input.GetKey(DeveloperChordHeldKey) && Input.GetKeyDown(DeveloperChordPressedKey))
            RevealTheDeveloperTestButton();
    }

    /// <summary>Does the first row of the back key table that applies to what is shown.</summary>
    public void BackKeyPressed()
    {
        backKeyRows ??= BackKeyTable();
        foreach (var (applies, action) in backKeyRows)
        {
            if (!applies())
                continue;
            action();
            return;
        }
    }

    // Three rows go beyond the table the game was designed with: a tutorial panel takes the back key as a tap and the
    // store opened over a battle closes, so the battle's quit panel never opens under either, and the spells table
    // goes back to the spells screen it came from.
    private (Func<bool> applies, Action action)[] BackKeyTable() =>
    [
        (() => OpenTutorialPanel() is not null, () => OpenTutorialPanel()!.BackKeyPressed()),
        (() => IsActive(battleScreen) && IsShown(storePanel), StoreCloseButtonPressed),
        (() => IsActive(mainMenuScreen) && !IsShown(quitGamePanel), () => quitGamePanel?.SetActive(true)),
        (() => IsActive(selectDungeonScreen) || IsActive(UpgradesScreen), BackToMainMenu),
        (() => IsActive(battleScreen) && !IsShown(battleScreenQuitToMenuPanel), BattleReturnToMainMenu),
        (() => IsActive(spellsScreen), BackToMainMenu),
        (() => IsActive(spellsNumbersInfoScreen), SpellsNumbersInfoScreenBackButton),
        (() => IsShown(quitGamePanel), QuitGameCancel),
        (() => IsActive(lanternfallScreen) || IsActive(artifactsScreen) || IsActive(achievementsScreen) || IsActive(preferencesScreen), BackToMainMenu),
        (() => IsActive(languageScreen), LanguageScreenBackButton),
        (() => IsActive(creditsScreen), BackToMainMenu),
        (() => IsShown(selectDungeonInfoPanel), CloseDungeonInfoPanel),
        (() => IsShown(storePanel), StoreCloseButtonPressed),
        (() => IsActive(battleScreen), BattleReturnToMainMenu),
        (() => IsShown(battleScreenQuitToMenuPanel), BattleQuitToMenuCancel),
        (() => IsShown(battleInfoPanel), () => battleInfoPanel!.SetActive(false)),
    ];

    private void CountFrames()
    {
        timeCounter += Time.deltaTime;
        frameCounter++;
        if (timeCounter < 1f)
            return;
        FPS = frameCounter;
        timeCounter = 0f;
        frameCounter = 0;
    }

    // The screen that is switched to, even while the transition still shows the old one.
    private bool IsActive(GameObject? screen) => screen is not null && activeScreen == screen;

    private static bool IsShown(GameObject? panel) => panel is { activeSelf: true };

    private static TutorialScript? OpenTutorialPanel() =>
        Singleton<TutorialManager>.Instance!.tutorialPanel is { Exists: true, activeInHierarchy: true } panel ? panel.GetComponent<TutorialScript>() : null;
}
