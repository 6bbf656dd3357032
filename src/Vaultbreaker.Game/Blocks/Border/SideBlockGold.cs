using System.Numerics;
using Vaultbreaker.Game.Flight;

namespace Vaultbreaker.Game.Blocks.Border;

/// <summary>A gold side wall: turns the ball that hits it gold.</summary>
public sealed class SideBlockGold : SideBlock
{
    public override void TakeHitFromBall(BallData ballData, Vector3 hitPos, Vector3 ballDirectionBeforeHit, Vector3 ballDirectionAfterHit)
    {
        ballData.TryToChangeBallStateToGold();
        base.TakeHitFromBall(ballData, hitPos, ballDirectionBeforeHit, ballDirectionAfterHit);
    }
}
