using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Flight;

/// <summary>Decides about which normal a ball or the aiming path reflects when it meets the object carrying it.</summary>
[Poolable]
public abstract class NormalGiver : Component
{
    /// <summary>The normal to reflect <paramref name="hitDirection"/> about, for the contact <paramref name="hit"/>.</summary>
    public virtual Vector3 GiveNormal(HitInfo hit, Vector3 hitDirection)
    {
        Log.Info("caution! non-overriden method");
        return hit.normal;
    }

    /// <summary>
    /// A wall's fixed normal, except for a ball already moving away from the wall (one that touches it again at a
    /// corner it shares with another wall): reflecting that ball would turn it through the wall, so it gets a normal
    /// perpendicular to its motion, about which the reflection leaves its direction unchanged.
    /// </summary>
    protected static Vector3 FixedWallNormal(Vector3 wallNormal, Vector3 hitDirection)
    {
        var u = FlightVector.Normalize(hitDirection);
        if (u.X * wallNormal.X + u.Y * wallNormal.Y > 0f)
            return new Vector3(u.Y, -u.X, 0f);
        return wallNormal;
    }
}
