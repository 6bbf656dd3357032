using Vaultbreaker.Engine;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Menus;

// The frame counter and the device's back key (Escape on the desktop, B on a gamepad).
public sealed partial class MenuManager
{
    public float timeCounter;
    public int frameCounter;
    /// <summary>
    /// The number of frames in the last completed period of at least one second; 0 until the first
    /// period ends.
    /// </summary>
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
        // Built on the first press and then kept. The rows hold functions, not results, so each
        // press still tests the current screens and panels.
        backKeyRows ??= BackKeyTable();
        foreach (var (applies, action) in backKeyRows)
        {
            if (!applies())
                continue;
            // One press does one thing. Without the return, opening the quit panel from the main
            // menu would make the later quit panel row apply and cancel it in the same press.
            action();
            return;
        }
    }

    // The back key of the screen shown comes among the panels at the turn its row in the screen table gives it. Two
    // rows go beyond the table the game was designed with: a tutorial panel takes the back key as a tap and the store
    // opened over a battle closes, so the battle's quit panel never opens under either.
    private (Func<bool> applies, Action action)[] BackKeyTable() =>
    [
        (() => OpenTutorialPanel() is not null, () => OpenTutorialPanel()!.BackKeyPressed()),
        (() => IsActive(battleScreen) && IsShown(storePanel), StoreCloseButtonPressed),
        ActiveScreensBackKey(BackKeyTurn.First),
        (() => IsShown(quitGamePanel), QuitGameCancel),
        ActiveScreensBackKey(BackKeyTurn.AfterTheQuitPanel),
        (() => IsShown(selectDungeonInfoPanel), CloseDungeonInfoPanel),
        (() => IsShown(storePanel), StoreCloseButtonPressed),
        ActiveScreensBackKey(BackKeyTurn.AfterThePanels),
        (() => IsShown(battleScreenQuitToMenuPanel), BattleQuitToMenuCancel),
        (() => IsShown(battleInfoPanel), () => battleInfoPanel!.SetActive(false)),
    ];

    private (Func<bool> applies, Action action) ActiveScreensBackKey(BackKeyTurn turn) =>
        (() => ActiveScreenRow?.Back is { } back && back.Turn(this) == turn, () => ActiveScreenRow!.Back!.Go(this));

    private void CountFrames()
    {
        timeCounter += Time.deltaTime;
        frameCounter++;
        // Four frames of 0.25 seconds reach the limit and give an FPS of 4. Any time beyond the
        // second is dropped with the reset.
        if (timeCounter < 1f)
            return;
        FPS = frameCounter;
        timeCounter = 0f;
        frameCounter = 0;
    }

    // The screen that is switched to, even while the transition still shows the old one.
    private bool IsActive(GameObject? screen) => screen is not null && activeScreen == screen;

    /// <summary>
    /// A panel that is null counts as not shown, so the rows need no null checks of their own.
    /// </summary>
    private static bool IsShown(GameObject? panel) => panel is { activeSelf: true };

    private static TutorialScript? OpenTutorialPanel() =>
        Singleton<TutorialManager>.Instance!.tutorialPanel is { Exists: true, activeInHierarchy: true } panel ? panel.GetComponent<TutorialScript>() : null;
}
