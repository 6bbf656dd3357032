using System.Numerics;
using Raylib_cs;
using Vaultbreaker.Desktop.Rendering;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Desktop.Input;

/// <summary>Reads the window's mouse, touch screen and keyboard into the engine's input model once a frame.</summary>
public sealed class RaylibInput
{
    private static readonly (Key Key, KeyboardKey RaylibKey)[] Keys =
    [
        (Key.Escape, KeyboardKey.Escape), (Key.Enter, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
        (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Left, KeyboardKey.Left),
        (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
        (Key.F1, KeyboardKey.F1), (Key.F2, KeyboardKey.F2), (Key.F3, KeyboardKey.F3),
        (Key.F11, KeyboardKey.F11), (Key.F12, KeyboardKey.F12),
    ];

    private static readonly MouseButton[] Buttons = [MouseButton.Left, MouseButton.Right, MouseButton.Middle];

    private readonly TouchTracker touches = new();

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
        foreach (var (key, raylibKey) in Keys)
        {
            if (Raylib.IsKeyPressed(raylibKey))
            {
                input.SetKey(key, true);
            }
            input.SetKey(key, Raylib.IsKeyDown(raylibKey));
        }
        input.SetTouches(touches.Update(Fingers(mouse, view)));
    }

    // GLFW reports a held left button as finger 0 at the mouse position; that is the mouse, not a touch.
    private static List<(int, Vector2)> Fingers(Vector2 mouse, Viewport view)
    {
        var fingers = new List<(int, Vector2)>();
        var count = Raylib.GetTouchPointCount();
        for (var i = 0; i < count; i++)
        {
            var position = Raylib.GetTouchPosition(i);
            if (count == 1 && Vector2.DistanceSquared(position, mouse) < 1)
            {
                continue;
            }
            fingers.Add((Raylib.GetTouchPointId(i), view.ToEnginePointer(position)));
        }
        return fingers;
    }
}
