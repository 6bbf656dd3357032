namespace Vaultbreaker.Engine;

/// <summary>Keys the game and hosts read; Escape is the device's back key.</summary>
public enum Key
{
    Escape,
    Enter,
    Space,
    Backspace,
    Tab,
    Left,
    Right,
    Up,
    Down,
    F1,
    F2,
    F3,
    F11,
    F12,

    /// <summary>Either shift key.</summary>
    Shift,
}
