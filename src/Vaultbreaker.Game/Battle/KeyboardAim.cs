using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Battle;

/// <summary>
/// Aiming from the keyboard or a gamepad: Left and Right, the d-pad's sides or the left stick pushed sideways turn the
/// aim by 1° (5° with Shift or the left bumper), repeating while held, and Enter, Up or A fires (Enter and A press the
/// focused button instead when there is one). The aim is a point at the angle from the start point, which the battle
/// reads as the finger's position, so the path and the volley are made by the same code as for the mouse. A press on
/// the field hands the aim back to the pointer.
/// </summary>
public sealed class KeyboardAim : Component
{
    public const float StraightUp = 90f;
    public const float SmallStep = 1f;
    public const float LargeStep = 5f;
    public const float LowestAngle = 1f;
    public const float HighestAngle = 179f;
    public const float RepeatDelay = 0.35f;
    public const float RepeatInterval = 1f / 30f;

    /// <summary>How far from the start point the aim point lies; any distance gives the same direction.</summary>
    public const float AimDistance = 10f;

    /// <summary>The aim in degrees from the right, counter-clockwise; kept from one volley to the next.</summary>
    public float angle = StraightUp;

    private MenuManager? menu;
    private BattleScript? battle;
    private KeyboardFocus? focus;
    private BattlePanels? panels;
    private float heldFor;
    private float sinceRepeat;

    /// <summary>The keyboard holds the aim: the battle takes <see cref="AimPoint"/> as the finger's position.</summary>
    public bool isAiming { get; private set; }

    private static BattleData battleData => Singleton<BattleData>.Instance!;

    /// <summary>The battle waits for an aim and no panel lies over it: the sideways keys, d-pad and stick turn the aim.</summary>
    public bool aimsNow => IsPlayersTurn() && panels?.IsAnyShown() != true;

    /// <summary>The world point the aim points at, z = 0 like the pointer's.</summary>
    public Vector3 AimPoint()
    {
        var start = battleData.startingBallPosition;
        var radians = angle * MathF.PI / 180f;
        return new Vector3(start.X + AimDistance * MathF.Cos(radians), start.Y + AimDistance * MathF.Sin(radians), 0f);
    }

    /// <summary>The field was pressed: the pointer aims from here on.</summary>
    public void PointerPressedTheField()
    {
        if (!isAiming)
            return;
        isAiming = false;
        battleData.fingerPositionIsTracked = false;
        menu?.lineRendererHolder?.SetActive(false);
    }

    protected override void Awake()
    {
        menu = gameObject.GetComponent<MenuManager>();
        battle = gameObject.GetComponent<BattleScript>();
        focus = gameObject.GetComponent<KeyboardFocus>();
    }

    protected override void Start() => panels = menu is null ? null : new BattlePanels(menu, Scene.Current);

    protected override void Update()
    {
        if (!aimsNow)
        {
            isAiming = false;
            return;
        }

        // A battle button's press stops the tracking; the pointer's own aim is left alone.
        if (isAiming && !battleData.fingerPositionIsTracked)
            isAiming = false;
        if (battleData.fingerPositionIsTracked && !isAiming)
            return;
        if (TurnThisFrame() is var turn && turn != 0)
            Turn(turn);
        if (Input.GetKeyDown(Key.Up) || ((Input.GetKeyDown(Key.Enter) || Input.GetGamepadButtonDown(GamepadButton.A)) && focus?.focused is null))
            Fire();
    }

    private bool IsPlayersTurn() =>
        menu?.activeScreen is { } screen && screen == menu.battleScreen
        && battleData.gameState == GameState.WAITING_FOR_THE_PLAYER;

    private void Turn(int direction)
    {
        if (!isAiming)
            Begin();
        var step = Input.GetKey(Key.Shift) || Input.GetGamepadButton(GamepadButton.LeftBumper) ? LargeStep : SmallStep;
        angle = Math.Clamp(angle + direction * step, LowestAngle, HighestAngle);
    }

    private void Begin()
    {
        isAiming = true;
        menu?.BattleStartFingerTrackPressed();
    }

    private void Fire()
    {
        if (!isAiming)
            Begin();
        battle?.FingerOffScreenAndFiringBalls();
        isAiming = false;
    }

    // Left turns the aim counter-clockwise; a held key repeats after a short delay, as text fields do.
    private int TurnThisFrame()
    {
        var direction = (IsHeld(Key.Left, GamepadButton.DpadLeft, GamepadButton.LeftStickLeft) ? 1 : 0)
            - (IsHeld(Key.Right, GamepadButton.DpadRight, GamepadButton.LeftStickRight) ? 1 : 0);
        var left = IsPressed(Key.Left, GamepadButton.DpadLeft, GamepadButton.LeftStickLeft);
        if (left || IsPressed(Key.Right, GamepadButton.DpadRight, GamepadButton.LeftStickRight))
        {
            heldFor = 0f;
            sinceRepeat = 0f;
            return left ? 1 : -1;
        }

        if (direction == 0)
            return 0;
        heldFor += Time.deltaTime;
        if (heldFor < RepeatDelay)
            return 0;
        sinceRepeat += Time.deltaTime;
        if (sinceRepeat < RepeatInterval)
            return 0;
        sinceRepeat -= RepeatInterval;
        return direction;
    }

    private static bool IsHeld(Key key, GamepadButton pad, GamepadButton stick) =>
        Input.GetKey(key) || Input.GetGamepadButton(pad) || Input.GetGamepadButton(stick);

    private static bool IsPressed(Key key, GamepadButton pad, GamepadButton stick) =>
        Input.GetKeyDown(key) || Input.GetGamepadButtonDown(pad) || Input.GetGamepadButtonDown(stick);
}
