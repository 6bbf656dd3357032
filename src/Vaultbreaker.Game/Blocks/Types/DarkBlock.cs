using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Flight;

namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>A dark block: after the hit, the ball is destroyed on a draw below one half, unless negative effects are ignored.</summary>
public sealed class DarkBlock : Block
{
    public override void TakeHitFromBall(BallData ballData, Vector3 hitPos, Vector3 ballDirectionBeforeHit, Vector3 ballDirectionAfterHit)
    {
        base.TakeHitFromBall(ballData, hitPos, ballDirectionBeforeHit, ballDirectionAfterHit);
        if (NegativeEffectsAreIgnored())
            return;
        if (GameRandom.Shared.value < 0.5f)
            ballData.ExplodeAndDie();
    }
}
