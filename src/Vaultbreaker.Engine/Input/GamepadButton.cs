namespace Vaultbreaker.Engine;

/// <summary>
/// A gamepad's buttons by their place on an Xbox-style pad (A is the lower face button), and the left stick and right
/// trigger read as buttons: pushed or pulled past <see cref="Gamepad.PressThreshold"/> they are held.
/// </summary>
public enum GamepadButton
{
    A,
    B,
    X,
    Y,
    LeftBumper,
    RightBumper,
    Back,
    Start,
    DpadUp,
    DpadDown,
    DpadLeft,
    DpadRight,
    LeftStickUp,
    LeftStickDown,
    LeftStickLeft,
    LeftStickRight,
    RightTrigger,
}
