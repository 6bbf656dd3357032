using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>The input of the current frame as the host delivers it: pointer, buttons, touches and keys pressed.</summary>
public sealed class InputState
{
    private const int ButtonCount = 3;
    private static readonly Key[] AllKeys = Enum.GetValues<Key>();
    private readonly bool[] held = new bool[ButtonCount];
    private readonly bool[] pressed = new bool[ButtonCount];
    private readonly bool[] released = new bool[ButtonCount];
    private readonly HashSet<Key> keysPressed = new();
    private readonly HashSet<Key> keysHeld = new();
    private readonly List<Touch> touches = new();

    /// <summary>Pointer position in screen pixels, origin at the bottom left.</summary>
    public Vector2 pointerPosition { get; private set; }

    public IReadOnlyList<Touch> Touches => touches;

    /// <summary>The gamepad as the host last read it; <see cref="Gamepad.None"/> without one.</summary>
    public Gamepad gamepad { get; private set; }

    public bool GetButton(int button) => IsValid(button) && held[button];

    public bool GetButtonDown(int button) => IsValid(button) && pressed[button];

    public bool GetButtonUp(int button) => IsValid(button) && released[button];

    public bool GetKeyDown(Key key) => keysPressed.Contains(key);

    public bool GetKey(Key key) => keysHeld.Contains(key);

    public void SetPointer(Vector2 screenPosition) => pointerPosition = screenPosition;

    /// <summary>Sets whether a button is held now; a change from the last frame counts as pressed or released this frame.</summary>
    public void SetButton(int button, bool down)
    {
        if (!IsValid(button) || held[button] == down)
            return;
        held[button] = down;
        if (down)
            pressed[button] = true;
        else
            released[button] = true;
    }

    public void SetKey(Key key, bool down)
    {
        if (down)
        {
            if (keysHeld.Add(key))
                keysPressed.Add(key);
        }
        else
        {
            keysHeld.Remove(key);
        }
    }

    /// <summary>
    /// Sets the gamepad's state now: whether one is connected, the bits of the buttons held (those of the stick's
    /// directions and the trigger are ignored and read from the axes), the left stick and the right trigger.
    /// </summary>
    public void SetGamepad(bool connected, uint buttonsHeld, Vector2 leftStick, float rightTrigger) =>
        gamepad = gamepad.Next(connected, buttonsHeld, leftStick, rightTrigger);

    public void SetTouches(IEnumerable<Touch> current)
    {
        touches.Clear();
        touches.AddRange(current);
    }

    /// <summary>This frame's input as it stands, for a recording.</summary>
    public InputFrame Capture() => new(
        pointerPosition, Bits(held), Bits(pressed), Bits(released), KeyBits(keysHeld), KeyBits(keysPressed), [.. touches], gamepad);

    /// <summary>Sets this frame's input to a recorded one exactly, presses and releases included.</summary>
    public void Restore(InputFrame frame)
    {
        pointerPosition = frame.pointer;
        for (var i = 0; i < ButtonCount; i++)
        {
            held[i] = (frame.buttonsHeld & (1 << i)) != 0;
            pressed[i] = (frame.buttonsPressed & (1 << i)) != 0;
            released[i] = (frame.buttonsReleased & (1 << i)) != 0;
        }

        keysHeld.Clear();
        keysPressed.Clear();
        foreach (var key in AllKeys)
        {
            if ((frame.keysHeld & KeyBit(key)) != 0)
                keysHeld.Add(key);
            if ((frame.keysPressed & KeyBit(key)) != 0)
                keysPressed.Add(key);
        }

        SetTouches(frame.touches);
        gamepad = frame.gamepad;
    }

    internal void EndFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
        keysPressed.Clear();
        gamepad = gamepad.WithoutPresses();
    }

    private static byte Bits(bool[] buttons)
    {
        var bits = 0;
        for (var i = 0; i < buttons.Length; i++)
        {
            if (buttons[i])
                bits |= 1 << i;
        }

        return (byte)bits;
    }

    private static uint KeyBits(HashSet<Key> keys)
    {
        var bits = 0u;
        foreach (var key in keys)
            bits |= KeyBit(key);
        return bits;
    }

    private static uint KeyBit(Key key) => 1u << (int)key;

    private static bool IsValid(int button) => button >= 0 && button < ButtonCount;
}
