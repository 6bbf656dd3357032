using System.Numerics;

namespace Vaultbreaker.Game.Flight;

/// <summary>The right wall always reflects horizontally, back to the left, wherever it was entered.</summary>
public sealed class RightWallNormalGiver : NormalGiver
{
    public override Vector3 GiveNormal(HitInfo hit, Vector3 hitDirection) => FixedWallNormal(new Vector3(-1f, 0f, 0f), hitDirection);
}
