using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Presentation;

/// <summary>
/// A slider from 0 to 1 along its track: a press on it puts the knob under the pointer, and the knob follows the
/// pointer while the button is held; Left and Right move it by a tenth while it has the keyboard focus. Every move
/// is reported at once, and the end of a drag or a key's step once more, for keeping the value.
/// </summary>
public sealed class DragSlider : Component, IPointerHandler
{
    public const float KeyStep = 0.1f;

    /// <summary>The track's length in world units at the object's own scale.</summary>
    public float trackWidth = 1f;

    public GameObject? knob;
    public LineRenderer? fill;
    public Clickable? clickable;

    private float current;
    private bool dragging;
    private KeyboardFocus? focus;

    public event Action<float>? Moved;

    public event Action<float>? Settled;

    public float value => current;

    public bool isDragging => dragging;

    /// <summary>Shows a value without reporting it, as a screen does when it opens.</summary>
    public void Show(float shown)
    {
        current = Math.Clamp(shown, 0f, 1f);
        PlaceKnob();
    }

    public void OnPointerPress()
    {
        // Enter on the focused slider taps it without a pointer; only a real press starts a drag.
        if (!Input.GetMouseButtonDown(0))
            return;
        dragging = true;
        FollowPointer();
    }

    public void OnPointerClick()
    {
    }

    protected override void Update()
    {
        if (dragging)
        {
            if (Input.GetMouseButton(0))
                FollowPointer();
            else
                Settle();
        }
        else if (HasKeyboardFocus())
        {
            if (Input.GetKeyDown(Key.Left))
                Step(-KeyStep);
            else if (Input.GetKeyDown(Key.Right))
                Step(KeyStep);
        }
    }

    protected override void LateUpdate() => PlaceKnob();

    protected override void OnDisable()
    {
        if (dragging)
            Settle();
    }

    private void Settle()
    {
        dragging = false;
        Settled?.Invoke(current);
    }

    private void Step(float by)
    {
        MoveTo(MathF.Round((current + by) / KeyStep) * KeyStep);
        Settled?.Invoke(current);
    }

    private void FollowPointer()
    {
        if (Camera.main is not { } camera)
            return;
        var world = camera.ScreenToWorld(new Vector2(Input.mousePosition.X, Input.mousePosition.Y));
        var width = trackWidth * transform.lossyScale.X;
        MoveTo(width <= 0f ? current : (world.X - (transform.position.X - width / 2f)) / width);
    }

    private void MoveTo(float moved)
    {
        moved = Math.Clamp(moved, 0f, 1f);
        if (moved == current)
            return;
        current = moved;
        PlaceKnob();
        Moved?.Invoke(current);
    }

    private bool HasKeyboardFocus()
    {
        focus ??= Scene.Current.FindObjectOfType<KeyboardFocus>();
        return clickable is not null && focus?.focused == clickable;
    }

    // The fill is a line in world points, so it is laid along the track again wherever the screen has moved it.
    private void PlaceKnob()
    {
        var left = -trackWidth / 2f;
        if (knob is not null)
            knob.transform.localPosition = knob.transform.localPosition with { X = left + trackWidth * current };
        if (fill is null)
            return;
        var width = trackWidth * transform.lossyScale.X;
        var start = transform.position with { X = transform.position.X - width / 2f, Z = transform.position.Z - 0.05f };
        fill.points.Clear();
        fill.points.Add(start);
        fill.points.Add(start with { X = start.X + MathF.Max(0.001f, width * current) });
    }
}
