using System.Numerics;
using Vaultbreaker.Game.Flight;

namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>A skeleton: destroys the first ball that hits it after each movement of the field, unless negative effects are ignored.</summary>
public sealed class Skeleton : Block
{
    public bool deletedOneBall;

    public override void TakeHitFromBall(BallData ballData, Vector3 hitPos, Vector3 ballDirectionBeforeHit, Vector3 ballDirectionAfterHit)
    {
        base.TakeHitFromBall(ballData, hitPos, ballDirectionBeforeHit, ballDirectionAfterHit);
        if (NegativeEffectsAreIgnored() || deletedOneBall)
            return;
        ballData.ExplodeAndDie();
        deletedOneBall = true;
    }

    public override void BlocksMovementFinished()
    {
        deletedOneBall = false;
        base.BlocksMovementFinished();
    }
}
