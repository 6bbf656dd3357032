using System.Numerics;

namespace Vaultbreaker.Game.Flight;

/// <summary>Reflects about the normal of the side the tracer reported.</summary>
public sealed class WallNormalGiver : NormalGiver
{
    public override Vector3 GiveNormal(HitInfo hit, Vector3 hitDirection) => hit.normal;
}
