/*
 * A hit mixes the ball's reflected direction with a random slant, writes the result to its
 * BallMovement and then runs the common wall handling; while negative effects are ignored, the
 * mixing is skipped.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Flight;

namespace Vaultbreaker.Game.Blocks.Border;

/// <summary>A moonstone side wall: sends the ball off at a random upward or downward slant, pushed slightly away from itself.</summary>
public sealed class SideBlockMoonstone : SideBlock
{
    private const float PushAwayFromWall = 0.1f;
    private const float KeptReflection = 0.7f;
    private const float RandomSlant = 0.3f;

    public override void TakeHitFromBall(BallData ballData, Vector3 hitPos, Vector3 ballDirectionBeforeHit, Vector3 ballDirectionAfterHit)
    {
        if (!BorderParts.NegativeEffectsAreIgnored())
            Deflect(ballData, ballDirectionAfterHit);
        // The base call still receives the plain reflection, since the deflection changes only the
        // ball's movement.
        base.TakeHitFromBall(ballData, hitPos, ballDirectionBeforeHit, ballDirectionAfterHit);
    }

    private void Deflect(BallData ballData, Vector3 a)
    {
        var s = thisBlockSide == Side.LEFT ? PushAwayFromWall : -PushAwayFromWall;
        var v = GameRandom.Shared.value;
        // The draw is stretched from 0..1 to -1..1 for Y, and the nonzero X keeps the vector from
        // having zero length when the draw is 0.5.
        var p = FlightVector.Normalize(new Vector3(s, 2f * v - 1f, 0f));
        var movement = ballData.GetComponent<BallMovement>();
        // With a reflection of (0.6, 0.8) off a left wall and a draw of 0.5, the slant is (1, 0)
        // and the mix (0.72, 0.56) before normalizing.
        if (movement is not null)
            movement.direction = FlightVector.Normalize(new Vector3(KeptReflection * a.X + RandomSlant * p.X, KeptReflection * a.Y + RandomSlant * p.Y, a.Z));
    }
}
