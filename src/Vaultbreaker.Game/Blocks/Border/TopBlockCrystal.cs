using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Flight;

namespace Vaultbreaker.Game.Blocks.Border;

/// <summary>A crystal top block: sends the ball somewhere between its mirror reflection and straight back the way it came.</summary>
public sealed class TopBlockCrystal : TopBlock
{
    public override void TakeHitFromBall(BallData ballData, Vector3 hitPos, Vector3 ballDirectionBeforeHit, Vector3 ballDirectionAfterHit)
    {
        var t = GameRandom.Shared.value;
        var movement = ballData.GetComponent<BallMovement>();
        if (movement is not null)
            movement.direction = FlightVector.Normalize((1f - t) * ballDirectionAfterHit - t * ballDirectionBeforeHit);
        base.TakeHitFromBall(ballData, hitPos, ballDirectionBeforeHit, ballDirectionAfterHit);
    }
}
