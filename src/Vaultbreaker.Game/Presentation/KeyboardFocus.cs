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
/// choice. A press of the pointer hides the focus again.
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

    private static readonly Color FrameColor = new(1f, 0.84f, 0.35f);

    private readonly Vector3[] corners = new Vector3[5];
    private LineRenderer? frame;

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

    protected override void Update()
    {
        if (Input.GetMouseButtonDown(0) || Input.GetMouseButtonDown(1) || Input.touchCount > 0 || (focused is not null && !IsReachable(focused)))
            focused = null;
        if (Input.GetKeyDown(Key.Tab))
            MoveFocus(Input.GetKey(Key.Shift) ? -1 : 1);
        else if (focused is not null && Input.GetKeyDown(Key.Enter))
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

    private static bool IsReachable(Clickable clickable)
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
