using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>One finger on the screen this frame, in screen pixels with the origin at the bottom left.</summary>
public readonly record struct Touch(int fingerId, Vector2 position, TouchPhase phase);
