using System.Numerics;

namespace Vaultbreaker.Game.Flight;

/// <summary>The top edge always reflects vertically, back down, wherever it was entered.</summary>
public sealed class TopWallNormalGiver : NormalGiver
{
    public override Vector3 GiveNormal(HitInfo hit, Vector3 hitDirection) => FixedWallNormal(new Vector3(0f, -1f, 0f), hitDirection);
}
