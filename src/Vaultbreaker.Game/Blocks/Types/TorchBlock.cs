using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Flight;

namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>A torch: sets the ball that hits it on fire, so the hit itself is already a burning ball's.</summary>
public sealed class TorchBlock : Block
{
    public override void TakeHitFromBall(BallData ballData, Vector3 hitPos, Vector3 ballDirectionBeforeHit, Vector3 ballDirectionAfterHit)
    {
        ballData.TryToChangeBallStateToBurning();
        base.TakeHitFromBall(ballData, hitPos, ballDirectionBeforeHit, ballDirectionAfterHit);
    }

    public override void PlayHitSound() => Singleton<Sounds>.Instance!.PlayStoneHit();
}
