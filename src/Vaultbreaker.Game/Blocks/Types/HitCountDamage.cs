using Vaultbreaker.Game.Flight;

namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>The damage of a ball scaled by how many contacts it had before this one; the last factor holds for every later contact.</summary>
internal static class HitCountDamage
{
    public static int Of(BallData ballData, float[] factorByEarlierHits)
    {
        var index = Math.Clamp(ballData.thisBallTotalNumberOfHits, 0, factorByEarlierHits.Length - 1);
        return Math.Max(1, (int)(factorByEarlierHits[index] * ballData.GetCurrentBallDamage()));
    }
}
