using System.Numerics;

namespace Vaultbreaker.Game.Flight;

/// <summary>The left wall always reflects horizontally, back to the right, wherever it was entered.</summary>
public sealed class LeftWallNormalGiver : NormalGiver
{
    public override Vector3 GiveNormal(HitInfo hit, Vector3 hitDirection) => FixedWallNormal(new Vector3(1f, 0f, 0f), hitDirection);
}
