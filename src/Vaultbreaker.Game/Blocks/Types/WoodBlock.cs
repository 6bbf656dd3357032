/*
 * Lets a burning ball ignite the block before the ordinary hit is applied, which changes the
 * block's state, starts the burning animation and advances an achievement.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Flight;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>A wooden block: a burning ball sets it on fire, and it burns until it is destroyed.</summary>
public sealed class WoodBlock : Block
{
    public const int BurnedBlocksAchievementID = 2;

    public override void TakeHitFromBall(BallData ballData, Vector3 hitPos, Vector3 ballDirectionBeforeHit, Vector3 ballDirectionAfterHit)
    {
        // The state test keeps a block that is already burning from restarting the animation and
        // being counted again when another burning ball hits it.
        if (ballData.ballState == BallState.BURNING && blockState != BlockState.BURNING)
            CatchFire();
        base.TakeHitFromBall(ballData, hitPos, ballDirectionBeforeHit, ballDirectionAfterHit);
    }

    public override void PlayHitSound() => Singleton<Sounds>.Instance!.PlayWoodHit();

    private void CatchFire()
    {
        blockState = BlockState.BURNING;
        Singleton<Graphics>.Instance!.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.START_BLOCK_BURNING) { object1 = effectHolder });
        // The check below receives only the ID, so the counter has to be raised before it is
        // called.
        Singleton<GameData>.Instance!.achievementProgress[BurnedBlocksAchievementID] += 1;
        Singleton<Achievements>.Instance!.CheckForAchievementWithProgress(BurnedBlocksAchievementID);
    }
}
