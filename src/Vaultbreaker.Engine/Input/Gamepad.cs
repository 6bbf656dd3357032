using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>
/// The state of the gamepad the host reads this frame: whether one is connected, the buttons held and pressed this
/// frame (one bit per <see cref="GamepadButton"/>), the left stick (x to the right, y upwards, each −1 to 1) and the
/// right trigger (0 released to 1 pulled). The stick's directions and the trigger count as buttons too, with a
/// little hysteresis so a stick resting near the threshold does not flicker between held and released.
/// </summary>
public readonly record struct Gamepad(bool connected, uint held, uint pressed, Vector2 leftStick, float rightTrigger)
{
    /// <summary>How far a stick is pushed or the trigger pulled before it counts as held.</summary>
    public const float PressThreshold = 0.5f;

    /// <summary>How far back it must come before it counts as released again.</summary>
    public const float ReleaseThreshold = 0.35f;

    public static readonly Gamepad None = default;

    private static readonly uint AnalogBits = Bit(GamepadButton.LeftStickUp) | Bit(GamepadButton.LeftStickDown)
        | Bit(GamepadButton.LeftStickLeft) | Bit(GamepadButton.LeftStickRight) | Bit(GamepadButton.RightTrigger);

    public bool IsHeld(GamepadButton button) => (held & Bit(button)) != 0;

    public bool IsPressed(GamepadButton button) => (pressed & Bit(button)) != 0;

    /// <summary>
    /// The next frame's state from the buttons held now and the axes: a button held now and not before is pressed, and
    /// the stick's directions and the trigger are held past the press threshold, or while above the release threshold
    /// when they were held before. Without a pad nothing is held.
    /// </summary>
    public Gamepad Next(bool isConnected, uint buttonsHeld, Vector2 stick, float trigger)
    {
        if (!isConnected)
            return None;
        var now = buttonsHeld & ~AnalogBits;
        now |= Axis(GamepadButton.LeftStickRight, stick.X) | Axis(GamepadButton.LeftStickLeft, -stick.X);
        now |= Axis(GamepadButton.LeftStickUp, stick.Y) | Axis(GamepadButton.LeftStickDown, -stick.Y);
        now |= Axis(GamepadButton.RightTrigger, trigger);
        return new Gamepad(true, now, pressed | (now & ~held), stick, trigger);
    }

    /// <summary>The same state with this frame's presses forgotten, as at the end of a frame.</summary>
    public Gamepad WithoutPresses() => this with { pressed = 0 };

    public static uint Bit(GamepadButton button) => 1u << (int)button;

    private uint Axis(GamepadButton button, float amount) =>
        amount >= PressThreshold || (IsHeld(button) && amount > ReleaseThreshold) ? Bit(button) : 0;
}
