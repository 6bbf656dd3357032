/*
 * Copies one frame of Raylib input into the engine's `InputState`. `Poll` goes through mouse,
 * keys, touches and gamepad in that order, and the single mouse reading it takes first serves both
 * the pointer and the filtering of touch points in `Fingers`. The touch tracker and gamepad reader
 * live as long as the instance, so the same instance should be polled from frame to frame.
 */
using System.Numerics;
using Raylib_cs;
using Vaultbreaker.Desktop.Rendering;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Desktop.Input;

/// <summary>Reads the window's mouse, touch screen, keyboard and gamepad into the engine's input model once a frame.</summary>
public sealed class RaylibInput
{
    /// <summary>
    /// An engine key is down while any of its Raylib keys is held: letting go of left Shift with
    /// right Shift still held leaves `Key.Shift` down.
    /// </summary>
    private static readonly (Key Key, KeyboardKey[] RaylibKeys)[] Keys =
    [
        (Key.Escape, [KeyboardKey.Escape]), (Key.Enter, [KeyboardKey.Enter, KeyboardKey.KpEnter]), (Key.Space, [KeyboardKey.Space]),
        (Key.Backspace, [KeyboardKey.Backspace]), (Key.Tab, [KeyboardKey.Tab]), (Key.Left, [KeyboardKey.Left]),
        (Key.Right, [KeyboardKey.Right]), (Key.Up, [KeyboardKey.Up]), (Key.Down, [KeyboardKey.Down]),
        (Key.F1, [KeyboardKey.F1]), (Key.F2, [KeyboardKey.F2]), (Key.F3, [KeyboardKey.F3]),
        (Key.F11, [KeyboardKey.F11]), (Key.F12, [KeyboardKey.F12]), (Key.Shift, [KeyboardKey.LeftShift, KeyboardKey.RightShift]),
    ];

    /// <summary>
    /// The position in this array is the button number given to the engine: 0 left, 1 right, 2
    /// middle. Reordering it would swap the buttons.
    /// </summary>
    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly TouchTracker touches = new();
    private readonly RaylibGamepad gamepad = new();

    public void Poll(InputState input, Viewport view)
    {
        var mouse = Raylib.GetMousePosition();
        input.SetPointer(view.ToEnginePointer(mouse));
        for (var i = 0; i < Buttons.Length; i++)
        {
            // A click shorter than a frame still counts as pressed and released in this frame.
            if (Raylib.IsMouseButtonPressed(Buttons[i]))
            {
                input.SetButton(i, true);
            }
            input.SetButton(i, Raylib.IsMouseButtonDown(Buttons[i]));
        }
        foreach (var (key, raylibKeys) in Keys)
        {
            // The press goes first and the held state last, as for the buttons, so a tap that is
            // already over ends the frame as released.
            if (Any(raylibKeys, pressed: true))
            {
                input.SetKey(key, true);
            }
            input.SetKey(key, Any(raylibKeys, pressed: false));
        }
        input.SetTouches(touches.Update(Fingers(mouse, view)));
        gamepad.Poll(input);
    }

    private static bool Any(KeyboardKey[] keys, bool pressed)
    {
        foreach (var key in keys)
        {
            if (pressed ? Raylib.IsKeyPressed(key) : Raylib.IsKeyDown(key))
            {
                return true;
            }
        }
        return false;
    }

    // GLFW reports a held left button as finger 0 at the mouse position; that is the mouse, not a touch.
    private static List<(int, Vector2)> Fingers(Vector2 mouse, Viewport view)
    {
        var fingers = new List<(int, Vector2)>();
        var count = Raylib.GetTouchPointCount();
        for (var i = 0; i < count; i++)
        {
            var position = Raylib.GetTouchPosition(i);
            // Compared in window coordinates, before conversion for the engine. A lone point 0.5
            // pixels from the mouse gives 0.25 and is dropped; one a full pixel away gives 1 and
            // is kept. With two or more points none is dropped.
            if (count == 1 && Vector2.DistanceSquared(position, mouse) < 1)
            {
                continue;
            }
            fingers.Add((Raylib.GetTouchPointId(i), view.ToEnginePointer(position)));
        }
        return fingers;
    }
}
