using Vaultbreaker.Game.Flight;

namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>A block (and its boss) that a ball damages most on its first contacts: the damage falls with the ball's earlier hits.</summary>
public sealed class FirstHits : Block
{
    private static readonly float[] DamageFactorByEarlierHits = [1.0f, 0.5f, 0.35f, 0.25f, 0.2f];

    public override int CalculateBallDamage(BallData ballData) => HitCountDamage.Of(ballData, DamageFactorByEarlierHits);
}
