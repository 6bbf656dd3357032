using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Flight;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>The vertical laser: a ball's hit fires a blue beam that damages the nearest objects above and below, up to the top row and the bottom object.</summary>
public sealed class LaserVertical : Block
{
    public const int StepsAlongTheColumn = 11;

    public GameObject? objectToTheTop;
    public GameObject? objectToTheBottom;
    public int columnsFromCurrentObjectToTopObject;
    public int columnsFromCurrentObjectToBottomObject;

    public override void TakeHitFromBall(BallData ballData, Vector3 hitPos, Vector3 ballDirectionBeforeHit, Vector3 ballDirectionAfterHit)
    {
        FindObjectToTheTopAndToTheBottom();
        ApplyDatameToObectsThatWereHit(ballData);
        DrawLaserLine();
        ShowLaserHitEffects();
        base.TakeHitFromBall(ballData, hitPos, ballDirectionBeforeHit, ballDirectionAfterHit);
    }

    public override void PlayHitSound() => Singleton<Sounds>.Instance!.PlaylaserSound();

    public void FindObjectToTheTopAndToTheBottom()
    {
        (objectToTheTop, columnsFromCurrentObjectToTopObject) = LaserTargets.Nearest(this, 0, 1, StepsAlongTheColumn);
        (objectToTheBottom, columnsFromCurrentObjectToBottomObject) = LaserTargets.Nearest(this, 0, -1, StepsAlongTheColumn);
    }

    public void ApplyDatameToObectsThatWereHit(BallData ballData)
    {
        ApplyDamageToObjectThatWasHit(objectToTheTop, DamageDirection.FROM_DOWN, ballData);
        ApplyDamageToObjectThatWasHit(objectToTheBottom, DamageDirection.FROM_UP, ballData);
    }

    public void ApplyDamageToObjectThatWasHit(GameObject? object1, DamageDirection direction, BallData ballData) =>
        LaserTargets.Strike(object1, DamageSource.DAMAGE_FROM_LASER, LaserHorisontal.LaserDamage(ballData), direction);

    public void DrawLaserLine()
    {
        var x = column - 3.5f;
        var y = row - 5.5f;
        Singleton<Graphics>.Instance!.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.DRAW_LASER_LINE)
        {
            color = LaserHorisontal.BlueBeam,
            object1 = laserLineObject,
            blockType = blockType,
            startPos = new Vector3(x, LaserTargets.BeamEnd(y, objectToTheTop, columnsFromCurrentObjectToTopObject), 0f),
            endPos = new Vector3(x, LaserTargets.BeamEnd(y, objectToTheBottom, columnsFromCurrentObjectToBottomObject), 0f),
        });
    }

    public void ShowLaserHitEffects()
    {
        var x = column - 3.5f;
        var centre = new Vector3(x, row - 5.5f, 0f);
        if (objectToTheTop is not null)
            ShowHit(centre, new Vector3(x, LaserTargets.BeamEnd(centre.Y, objectToTheTop, columnsFromCurrentObjectToTopObject), 0f), DamageDirection.FROM_DOWN);
        if (objectToTheBottom is not null)
            ShowHit(centre, new Vector3(x, LaserTargets.BeamEnd(centre.Y, objectToTheBottom, columnsFromCurrentObjectToBottomObject), 0f), DamageDirection.FROM_UP);
    }

    private static void ShowHit(Vector3 start, Vector3 end, DamageDirection side) =>
        Singleton<Graphics>.Instance!.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.SHOW_LASER_HIT_PARTICLES)
        {
            startPos = start,
            endPos = end,
            direction2 = side,
        });
}
