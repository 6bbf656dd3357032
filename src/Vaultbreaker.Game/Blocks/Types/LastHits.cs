using Vaultbreaker.Game.Flight;

namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>A block (and its boss) that a ball damages most late in its flight: the damage rises with the ball's earlier hits.</summary>
public sealed class LastHits : Block
{
    private static readonly float[] DamageFactorByEarlierHits = [0.2f, 0.5f, 0.9f, 1.3f, 1.6f];

    public override int CalculateBallDamage(BallData ballData) => HitCountDamage.Of(ballData, DamageFactorByEarlierHits);
}
