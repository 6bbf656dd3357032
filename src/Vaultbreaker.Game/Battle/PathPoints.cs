using System.Numerics;

namespace Vaultbreaker.Game.Battle;

/// <summary>The points of a constructed aiming path: point k starts segment k and point k + 1 ends it.</summary>
public sealed class PathPoints
{
    public const int capacity = 100;

    public Vector3[] pathPointsArray = new Vector3[capacity];
}
