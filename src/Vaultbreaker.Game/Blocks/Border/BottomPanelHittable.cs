using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Flight;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Blocks.Border;

/// <summary>
/// The invisible object along the foot of the field where a ball's flight ends: it counts the ball as returned, lets
/// the first one back set the next start point, ends the volley with the last one, and fades the ball out.
/// </summary>
public sealed class BottomPanelHittable : HittableObject
{
    public override void TakeHitFromBall(BallData ballData, Vector3 hitPos, Vector3 ballDirectionBeforeHit, Vector3 ballDirectionAfterHit)
    {
        var battleData = Singleton<BattleData>.Instance!;
        battleData.numberOfBallsThatShouldReturn -= 1;
        if (!battleData.startingPointHasBeenReset)
        {
            battleData.startingBallPosition.X = hitPos.X;
            Singleton<Graphics>.Instance!.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.SHOW_STARTING_BALL));
            battleData.startingPointHasBeenReset = true;
        }

        if (battleData.numberOfBallsThatShouldReturn <= 0)
            Singleton<BattleScript>.Instance!.AllBallsDied();
        ballData.ballAnimation?.Play(ClipNames.BallFade);
        ballData.GetComponent<BallGathering>()?.GatherAt(battleData.startingBallPosition);
    }

    protected override void Awake()
    {
        base.Awake();
        ballsBounceFromThisObject = false;
        ballDiesHere = true;
    }
}
