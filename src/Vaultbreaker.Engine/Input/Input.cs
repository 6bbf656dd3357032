using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>The current scene's input: pointer, mouse buttons, the "Fire1" button, touches, keys and the gamepad.</summary>
public static class Input
{
    private static InputState State => Scene.Current.Input;

    /// <summary>Pointer position in screen pixels (origin bottom left), z = 0.</summary>
    public static Vector3 mousePosition => new(State.pointerPosition, 0f);

    public static int touchCount => State.Touches.Count;

    public static Touch GetTouch(int index) => State.Touches[index];

    public static bool GetMouseButtonDown(int button) => State.GetButtonDown(button);

    public static bool GetMouseButton(int button) => State.GetButton(button);

    public static bool GetMouseButtonUp(int button) => State.GetButtonUp(button);

    /// <summary>Named virtual buttons; "Fire1" is the left mouse button.</summary>
    public static bool GetButtonDown(string name) => ButtonIndex(name) is { } i && State.GetButtonDown(i);

    public static bool GetButton(string name) => ButtonIndex(name) is { } i && State.GetButton(i);

    public static bool GetButtonUp(string name) => ButtonIndex(name) is { } i && State.GetButtonUp(i);

    public static bool GetKeyDown(Key key) => State.GetKeyDown(key);

    public static bool GetKey(Key key) => State.GetKey(key);

    /// <summary>Whether a gamepad is connected now.</summary>
    public static bool gamepadConnected => State.gamepad.connected;

    public static bool GetGamepadButton(GamepadButton button) => State.gamepad.IsHeld(button);

    public static bool GetGamepadButtonDown(GamepadButton button) => State.gamepad.IsPressed(button);

    private static int? ButtonIndex(string name) => name switch
    {
        "Fire1" => 0,
        "Fire2" => 1,
        "Fire3" => 2,
        _ => null,
    };
}
