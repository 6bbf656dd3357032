using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Flight;

/// <summary>Decides about which normal a ball or the aiming path reflects when it meets the object carrying it.</summary>
public abstract class NormalGiver : Component
{
    /// <summary>The normal to reflect <paramref name="hitDirection"/> about, for the contact <paramref name="hit"/>.</summary>
    public virtual Vector3 GiveNormal(HitInfo hit, Vector3 hitDirection)
    {
        Log.Info("caution! non-overriden method");
        return hit.normal;
    }
}
