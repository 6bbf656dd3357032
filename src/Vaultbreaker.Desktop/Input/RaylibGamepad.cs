using System.Numerics;
using Raylib_cs;
using Vaultbreaker.Engine;
using PadButton = Vaultbreaker.Engine.GamepadButton;

namespace Vaultbreaker.Desktop.Input;

/// <summary>
/// Reads the first connected gamepad into the engine's input model once a frame. A pad plugged in or pulled out while
/// the game runs is picked up at the next frame and named in the log; with none, the model holds no pad.
/// </summary>
public sealed class RaylibGamepad
{
    /// <summary>GLFW numbers up to this many pads; the first connected one plays.</summary>
    public const int MostPads = 4;

    private static readonly (PadButton Pad, Raylib_cs.GamepadButton Raylib)[] Buttons =
    [
        (PadButton.A, Raylib_cs.GamepadButton.RightFaceDown), (PadButton.B, Raylib_cs.GamepadButton.RightFaceRight),
        (PadButton.X, Raylib_cs.GamepadButton.RightFaceLeft), (PadButton.Y, Raylib_cs.GamepadButton.RightFaceUp),
        (PadButton.LeftBumper, Raylib_cs.GamepadButton.LeftTrigger1), (PadButton.RightBumper, Raylib_cs.GamepadButton.RightTrigger1),
        (PadButton.Back, Raylib_cs.GamepadButton.MiddleLeft), (PadButton.Start, Raylib_cs.GamepadButton.MiddleRight),
        (PadButton.DpadUp, Raylib_cs.GamepadButton.LeftFaceUp), (PadButton.DpadDown, Raylib_cs.GamepadButton.LeftFaceDown),
        (PadButton.DpadLeft, Raylib_cs.GamepadButton.LeftFaceLeft), (PadButton.DpadRight, Raylib_cs.GamepadButton.LeftFaceRight),
    ];

    private int? playing;

    public void Poll(InputState input)
    {
        var connected = FirstConnected();
        if (connected != playing)
        {
            Log.Info(connected is { } index ? $"Gamepad {index} connected: {Raylib.GetGamepadName_(index)}" : "Gamepad disconnected");
            playing = connected;
        }

        if (playing is not { } pad)
        {
            input.SetGamepad(false, 0, Vector2.Zero, 0f);
            return;
        }

        // GLFW's stick points down for positive y, and its trigger runs from -1 at rest to 1 pulled.
        var stick = new Vector2(Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftX), -Raylib.GetGamepadAxisMovement(pad, GamepadAxis.LeftY));
        var trigger = Math.Max(0f, Raylib.GetGamepadAxisMovement(pad, GamepadAxis.RightTrigger));
        // A press shorter than a frame still counts as pressed in this frame.
        input.SetGamepad(true, Held(pad, pressedToo: true), stick, trigger);
        input.SetGamepad(true, Held(pad, pressedToo: false), stick, trigger);
    }

    private static int? FirstConnected()
    {
        for (var pad = 0; pad < MostPads; pad++)
        {
            if (Raylib.IsGamepadAvailable(pad))
                return pad;
        }

        return null;
    }

    private static uint Held(int pad, bool pressedToo)
    {
        var held = 0u;
        foreach (var (button, raylib) in Buttons)
        {
            if (Raylib.IsGamepadButtonDown(pad, raylib) || (pressedToo && Raylib.IsGamepadButtonPressed(pad, raylib)))
                held |= Gamepad.Bit(button);
        }

        return held;
    }
}
