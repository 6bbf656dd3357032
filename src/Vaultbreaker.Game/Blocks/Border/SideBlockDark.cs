using System.Numerics;
using Vaultbreaker.Game.Flight;

namespace Vaultbreaker.Game.Blocks.Border;

/// <summary>A dark side wall: destroys every other ball that hits it, unless negative effects are ignored.</summary>
public sealed class SideBlockDark : SideBlock
{
    public override void TakeHitFromBall(BallData ballData, Vector3 hitPos, Vector3 ballDirectionBeforeHit, Vector3 ballDirectionAfterHit)
    {
        base.TakeHitFromBall(ballData, hitPos, ballDirectionBeforeHit, ballDirectionAfterHit);
        BorderParts.DestroyBallHalfTheTime(ballData);
    }
}
