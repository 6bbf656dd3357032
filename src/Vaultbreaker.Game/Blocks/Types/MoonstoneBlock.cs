using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Flight;

namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>A moonstone: sends the ball off along its surface at a random slant, unless negative effects are ignored.</summary>
public sealed class MoonstoneBlock : Block
{
    private const float Tilt = 0.1f;
    private const float DeflectedShare = 0.8f;
    private const float KeptReflectionShare = 0.19999998f;

    public override void TakeHitFromBall(BallData ballData, Vector3 hitPos, Vector3 ballDirectionBeforeHit, Vector3 ballDirectionAfterHit)
    {
        if (!NegativeEffectsAreIgnored())
            Deflect(ballData, ballDirectionBeforeHit, ballDirectionAfterHit);
        base.TakeHitFromBall(ballData, hitPos, ballDirectionBeforeHit, ballDirectionAfterHit);
    }

    public override void PlayHitSound() => Singleton<Sounds>.Instance!.PlayStoneHit();

    private static void Deflect(BallData ballData, Vector3 before, Vector3 after)
    {
        // The first draw is part of the deflection's fixed sequence of random values, so replays stay in step.
        _ = GameRandom.Shared.value;
        var n = FlightVector.Normalize(FlightVector.Normalize(after) - FlightVector.Normalize(before));
        var p = FlightVector.Normalize(new Vector3(n.Y + Tilt * n.X, -n.X + Tilt * n.Y, 1.1f * n.Z));
        var q = FlightVector.Normalize(new Vector3(-n.Y + Tilt * n.X, n.X + Tilt * n.Y, 1.1f * n.Z));
        var t = GameRandom.Shared.value;
        var m = t * p + (1f - t) * q;
        var movement = ballData.GetComponent<BallMovement>();
        if (movement is not null)
            movement.direction = FlightVector.Normalize(DeflectedShare * m + KeptReflectionShare * after);
    }
}
