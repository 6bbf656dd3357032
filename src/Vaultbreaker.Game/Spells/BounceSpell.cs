/*
 * Writes numberOfBounces into the battle data when the spell is executed and puts the normal
 * number back when it is disabled.
 */
using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Spells;

/// <summary>While it lasts, the aiming path shows more reflections.</summary>
public sealed class BounceSpell : Spell
{
    public const int NormalNumberOfReflections = 2;

    public int numberOfBounces;

    public override void ExecuteSpell(Vector3 fingerPos)
    {
        Log.Info("bounces enabled");
        battleData.numberOfBallpathReflections = numberOfBounces;
        base.ExecuteSpell(fingerPos);
    }

    /// <summary>
    /// Restores the constant, not the count held before ExecuteSpell.
    /// </summary>
    public override void SpellGetsDisabled() => battleData.numberOfBallpathReflections = NormalNumberOfReflections;
}
