using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;

namespace Vaultbreaker.Game.Presentation;

/// <summary>
/// Tab moves a focus, drawn as a frame, between the buttons a click could reach (those a press at their centre would
/// hit, so buttons under an open panel are skipped), in reading order; Shift+Tab goes back and Enter presses the
/// focused button. A button is anything that acts on a click, whatever its size; the battle field and the veils of
/// panels only take presses. The field's blocks and border pieces count only while the info button waits for a
/// choice. A press of the pointer hides the focus again. On a gamepad the d-pad and the left stick move the focus to
/// the nearest button that way and A presses it; while the battle waits for an aim, the sideways directions and the
/// stick turn the aim instead, and only the d-pad's up and down move the focus.
/// </summary>
public sealed class KeyboardFocus : Component
{
    public const string FrameName = "keyboardFocusFrame";

    public const float FramePadding = 0.08f;
    public const float FrameLineWidth = 0.07f;
    public const int FrameSortingOrder = 1000;
    public const float FrameZ = -60f;

    /// <summary>Buttons whose centres lie closer in height than this count as one row of the reading order.</summary>
    public const float RowTolerance = 0.25f;

    /// <summary>A button must lie at least this far in a gamepad direction to be the next one that way.</summary>
    public const float LeastStepToward = 0.1f;

    /// <summary>How much more a distance across a gamepad direction counts than one along it.</summary>
    public const float AcrossWeight = 2f;

    private static readonly (GamepadButton Pad, GamepadButton Stick, Vector2 Direction, bool Sideways)[] PadDirections =
    [
        (GamepadButton.DpadUp, GamepadButton.LeftStickUp, Vector2.UnitY, false),
        (GamepadButton.DpadDown, GamepadButton.LeftStickDown, -Vector2.UnitY, false),
        (GamepadButton.DpadLeft, GamepadButton.LeftStickLeft, -Vector2.UnitX, true),
        (GamepadButton.DpadRight, GamepadButton.LeftStickRight, Vector2.UnitX, true),
    ];

    private static readonly Color FrameColor = new(1f, 0.84f, 0.35f);

    private readonly Vector3[] corners = new Vector3[5];
    private LineRenderer? frame;
    private KeyboardAim? aim;

    public Clickable? focused { get; private set; }

    protected override void Awake()
    {
        var frameObject = new GameObject(FrameName);
        frame = frameObject.AddComponent<LineRenderer>();
        frame.width = FrameLineWidth;
        frame.color = FrameColor;
        frame.sortingOrder = FrameSortingOrder;
        frameObject.SetActive(false);
    }

    protected override void Start() => aim = gameObject.GetComponent<KeyboardAim>();

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) || Input.GetMouseButtonDown(1) || Input.touchCount > 0 || (focused is not null && !IsReachable(focused)))
            focused = null;
        if (Input.GetKeyDown(Key.Tab))
            MoveFocus(Input.GetKey(Key.Shift) ? -1 : 1);
        else if (PadDirectionPressed() is { } direction)
            MoveFocusToward(direction);
        else if (focused is not null && (Input.GetKeyDown(Key.Enter) || Input.GetGamepadButtonDown(GamepadButton.A)))
            focused.Tap();
    }

    // Buttons grow and press in through their clips, so the frame follows the box after the frame's animation; a
    // button the press hid is left for the next frame's check.
    protected override void LateUpdate()
    {
        if (frame is null)
            return;
        var shown = focused is { isActiveAndEnabled: true };
        if (frame.gameObject.activeSelf != shown)
            frame.gameObject.SetActive(shown);
        if (shown)
            PlaceFrameAround(focused!);
    }

    /// <summary>The buttons a click could reach now, in reading order: rows from the top, each from the left.</summary>
    public static List<Clickable> ReachableButtons()
    {
        var buttons = Scene.Current.FindObjectsOfType<Clickable>().Where(IsReachable).ToList();
        buttons.Sort(InReadingOrder);
        return buttons;
    }

    private void MoveFocus(int step)
    {
        var buttons = ReachableButtons();
        if (buttons.Count == 0)
        {
            focused = null;
            return;
        }

        var at = focused is null ? -1 : buttons.IndexOf(focused);
        focused = at < 0
            ? buttons[step > 0 ? 0 : buttons.Count - 1]
            : buttons[(at + step + buttons.Count) % buttons.Count];
    }

    private Vector2? PadDirectionPressed()
    {
        var aiming = aim?.aimsNow == true;
        foreach (var (pad, stick, direction, sideways) in PadDirections)
        {
            if (aiming && sideways)
                continue;
            if (Input.GetGamepadButtonDown(pad) || (!aiming && Input.GetGamepadButtonDown(stick)))
                return direction;
        }

        return null;
    }

    // The first press shows the focus on the first button; later ones go to the nearest button that way, if any.
    private void MoveFocusToward(Vector2 direction)
    {
        var buttons = ReachableButtons();
        if (buttons.Count == 0)
            focused = null;
        else if (focused is null || !buttons.Contains(focused))
            focused = buttons[0];
        else
            focused = NearestToward(buttons, focused, direction) ?? focused;
    }

    // Buttons within 45° of the direction come first; among them distance across it counts double, so a button
    // straight below wins over a nearer one off to the side.
    private static Clickable? NearestToward(List<Clickable> buttons, Clickable from, Vector2 direction) =>
        Nearest(buttons, from, direction, withinTheCone: true) ?? Nearest(buttons, from, direction, withinTheCone: false);

    private static Clickable? Nearest(List<Clickable> buttons, Clickable from, Vector2 direction, bool withinTheCone)
    {
        Clickable? nearest = null;
        var best = float.MaxValue;
        foreach (var button in buttons)
        {
            var offset = button.worldCentre - from.worldCentre;
            var along = Vector2.Dot(offset, direction);
            var across = MathF.Abs(offset.X * direction.Y - offset.Y * direction.X);
            if (along < LeastStepToward || (withinTheCone && across > along))
                continue;
            var score = along + AcrossWeight * across;
            if (score < best)
            {
                nearest = button;
                best = score;
            }
        }

        return nearest;
    }

    /// <summary>Whether a click could reach the button now, so that the focus may step onto it.</summary>
    public static bool IsReachable(Clickable clickable)
    {
        if (!clickable.isActiveAndEnabled || !ActsOnAClick(clickable))
            return false;
        var size = clickable.worldSize;
        if (size.X <= 0f || size.Y <= 0f || CoversTheView(size))
            return false;
        return Clickable.TopmostAt(Scene.Current, clickable.worldCentre) == clickable;
    }

    private static bool ActsOnAClick(Clickable clickable) =>
        IsPieceOfTheField(clickable) ? IsChoosingAPieceForItsInfo() : clickable.hasClickHandlers;

    // A panel that closes on a tap anywhere lies over the whole view; the back key closes it, and a frame around it would lie off the screen.
    private static bool CoversTheView(Vector2 size) =>
        Camera.main is { } camera && size.Y >= 2f * camera.orthographicSize && size.X >= 2f * camera.orthographicSize * camera.aspect;

    // Blocks and border pieces take presses only for their info, so they are stepped through only while the info button waits for a choice.
    private static bool IsPieceOfTheField(Clickable clickable) => clickable.gameObject.GetComponent<HittableObject>() is not null;

    private static bool IsChoosingAPieceForItsInfo() =>
        Singleton<BattleData>.Instance is { gameState: GameState.WAITING_FOR_PLAYER_TO_CHOOSE_BLOCK_TO_SHOW_INFO };

    private static int InReadingOrder(Clickable a, Clickable b)
    {
        var ya = a.worldCentre.Y;
        var yb = b.worldCentre.Y;
        if (MathF.Abs(ya - yb) > RowTolerance)
            return yb.CompareTo(ya);
        return a.worldCentre.X.CompareTo(b.worldCentre.X);
    }

    private void PlaceFrameAround(Clickable clickable)
    {
        var centre = clickable.worldCentre;
        var half = clickable.worldSize / 2f + new Vector2(FramePadding);
        corners[0] = new Vector3(centre.X - half.X, centre.Y - half.Y, FrameZ);
        corners[1] = new Vector3(centre.X + half.X, centre.Y - half.Y, FrameZ);
        corners[2] = new Vector3(centre.X + half.X, centre.Y + half.Y, FrameZ);
        corners[3] = new Vector3(centre.X - half.X, centre.Y + half.Y, FrameZ);
        corners[4] = corners[0];
        frame!.SetPositions(corners);
    }
}
