/*
 * Adds gold particles and a gold sound to a block's ordinary hit, which the base class still
 * handles.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Flight;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>A gold block (also gold ore): every hit throws gold particles along the ball's new way.</summary>
public sealed class GoldBlock : Block
{
    public override void TakeHitFromBall(BallData ballData, Vector3 hitPos, Vector3 ballDirectionBeforeHit, Vector3 ballDirectionAfterHit)
    {
        // Issued before the base call, so the particles are requested even when this hit destroys
        // the block; they start at the contact point.
        Singleton<Graphics>.Instance!.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.SHOW_GOLD_HIT_PARTICLES)
        {
            endPos = hitPos,
            direction = ballDirectionAfterHit,
        });
        base.TakeHitFromBall(ballData, hitPos, ballDirectionBeforeHit, ballDirectionAfterHit);
    }

    public override void PlayHitSound() => Singleton<Sounds>.Instance!.PlayGoldHit();
}
