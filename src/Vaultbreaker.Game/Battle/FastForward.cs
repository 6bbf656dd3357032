using Vaultbreaker.Engine;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Battle;

/// <summary>
/// Fast-forward of a flying volley: while Space, the right mouse button, the fast-forward button or the gamepad's right
/// trigger or bumper is held, the host runs three whole frames, each of the usual length, for every frame it shows.
/// They are the very frames a volley at normal speed runs, so balls, effects and sequences keep their course; scaling
/// the clock instead would make the per-frame steps land at other moments of game time and change the battle. Back to
/// one frame whenever the volley ends, a panel is shown or the battle ends.
/// </summary>
public sealed class FastForward : Component
{
    public const int FastFramesPerShownFrame = 3;
    public const int SecondaryMouseButton = 1;

    /// <summary>The small button beside the destroy-balls button, shown while the volley flies.</summary>
    public GameObject? button;

    private MenuManager? menu;
    private BattlePanels? panels;
    private bool buttonHeld;

    /// <summary>Frames the host runs for the next frame it shows: 1, or <see cref="FastFramesPerShownFrame"/> while fast-forwarding.</summary>
    public int framesPerShownFrame { get; private set; } = 1;

    /// <summary>The button was pressed: fast-forward lasts while the pointer stays down.</summary>
    public void ButtonPressed() => buttonHeld = true;

    protected override void Awake() => menu = gameObject.GetComponent<MenuManager>();

    protected override void Start() => panels = menu is null ? null : new BattlePanels(menu, Scene.Current);

    protected override void Update()
    {
        var flying = IsVolleyFlying();
        ShowButton(flying);
        buttonHeld = buttonHeld && flying && (Input.GetMouseButton(0) || Input.touchCount > 0);
        framesPerShownFrame = flying && !IsPanelShown() && IsHeld() ? FastFramesPerShownFrame : 1;
    }

    protected override void OnDisable() => framesPerShownFrame = 1;

    private bool IsVolleyFlying() =>
        menu?.activeScreen is { } screen && screen == menu.battleScreen
        && Singleton<BattleData>.Instance!.gameState == GameState.BALLS_MOVING;

    private bool IsHeld() => buttonHeld || Input.GetKey(Key.Space) || Input.GetMouseButton(SecondaryMouseButton)
        || Input.GetGamepadButton(GamepadButton.RightTrigger) || Input.GetGamepadButton(GamepadButton.RightBumper);

    private bool IsPanelShown() => panels?.IsAnyShown() == true;

    private void ShowButton(bool shown)
    {
        if (button is null || button.activeSelf == shown)
            return;
        button.SetActive(shown);
        if (shown)
            button.GetComponent<Animator>()?.SetTrigger(AnimatorNames.Show);
    }
}
