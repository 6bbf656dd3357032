using System.Numerics;
using Vaultbreaker.Game.Flight;

namespace Vaultbreaker.Game.Blocks.Border;

/// <summary>A gold top block: turns the ball that hits it gold.</summary>
public sealed class TopBlockGold : TopBlock
{
    public override void TakeHitFromBall(BallData ballData, Vector3 hitPos, Vector3 ballDirectionBeforeHit, Vector3 ballDirectionAfterHit)
    {
        ballData.TryToChangeBallStateToGold();
        base.TakeHitFromBall(ballData, hitPos, ballDirectionBeforeHit, ballDirectionAfterHit);
    }
}
