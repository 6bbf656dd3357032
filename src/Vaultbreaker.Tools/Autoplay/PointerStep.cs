using System.Numerics;

namespace Vaultbreaker.Tools.Autoplay;

/// <summary>What the autoplayer's finger does in one frame: where it is, in world units, and whether it is down.</summary>
public readonly record struct PointerStep(Vector2 world, bool down);
