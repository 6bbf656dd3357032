using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>
/// All of one frame's input as the host delivered it, for recording and playing back: the pointer, the buttons held,
/// pressed and released (one bit per button), the keys held and pressed (one bit per <see cref="Key"/>), the touches and
/// the gamepad.
/// </summary>
public readonly record struct InputFrame(Vector2 pointer, byte buttonsHeld, byte buttonsPressed, byte buttonsReleased, uint keysHeld, uint keysPressed, Touch[] touches, Gamepad gamepad = default)
{
    public bool SameAs(InputFrame other) =>
        pointer == other.pointer && buttonsHeld == other.buttonsHeld && buttonsPressed == other.buttonsPressed
        && buttonsReleased == other.buttonsReleased && keysHeld == other.keysHeld && keysPressed == other.keysPressed
        && touches.AsSpan().SequenceEqual(other.touches) && gamepad == other.gamepad;
}
