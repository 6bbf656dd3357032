using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>The input of the current frame as the host delivers it: pointer, buttons, touches and keys pressed.</summary>
public sealed class InputState
{
    private const int ButtonCount = 3;
    private readonly bool[] held = new bool[ButtonCount];
    private readonly bool[] pressed = new bool[ButtonCount];
    private readonly bool[] released = new bool[ButtonCount];
    private readonly HashSet<Key> keysPressed = new();
    private readonly HashSet<Key> keysHeld = new();
    private readonly List<Touch> touches = new();

    /// <summary>Pointer position in screen pixels, origin at the bottom left.</summary>
    public Vector2 pointerPosition { get; private set; }

    public IReadOnlyList<Touch> Touches => touches;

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

    public void SetTouches(IEnumerable<Touch> current)
    {
        touches.Clear();
        touches.AddRange(current);
    }

    internal void EndFrame()
    {
        Array.Clear(pressed);
        Array.Clear(released);
        keysPressed.Clear();
    }

    private static bool IsValid(int button) => button >= 0 && button < ButtonCount;
}
