using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Common;

namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>The two rings of cells around a bomb and the delayed damage or healing each ring's blocks receive.</summary>
internal static class BombRings
{
    public const float InnerRingDelay = 0.16f;
    public const float OuterRingDelay = 0.32f;
    public const float InnerRingShare = 0.7f;
    public const float OuterRingShare = 0.3f;

    /// <summary>Every block of both rings around the bomb's cell gets <paramref name="source"/>: a share of the bomb's maximum health, at least 1, times <paramref name="factor"/>.</summary>
    public static void Strike(Block bomb, HittableObject.DamageSource source, int factor)
    {
        var cell = Singleton<BattleData>.Instance!.GetColumnAndRowOfThisBlockObjectInObjectsArray(bomb.gameObject);
        var helper = Singleton<HelperMethods>.Instance!;
        StrikeRing(cell, helper.surroundingDisplacementVectorsList1, source, factor * Math.Max(1, (int)(InnerRingShare * bomb.maxHealth)), InnerRingDelay);
        StrikeRing(cell, helper.surroundingDisplacementVectorsList2, source, factor * Math.Max(1, (int)(OuterRingShare * bomb.maxHealth)), OuterRingDelay);
    }

    private static void StrikeRing(Vector2 cell, List<Vector2> ring, HittableObject.DamageSource source, int amount, float delay)
    {
        var field = Singleton<BattleData>.Instance!.fieldObjectsArray;
        foreach (var offset in ring)
        {
            var column = (int)(cell.X + offset.X);
            var row = (int)(cell.Y + offset.Y);
            if (column < 0 || row < 0 || column >= field.GetLength(0) || row >= field.GetLength(1))
                continue;
            field[column, row]?.GetComponent<Block>()?.TakeDamage(source, amount, HittableObject.DamageDirection.NO_DIRECTION, delay);
        }
    }
}
