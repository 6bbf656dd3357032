using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Flight;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>
/// A laser that fires along its row when a ball hits it: it finds the nearest objects to its left and right, acts on
/// them, draws its beam and shows the hits, then takes the ball's hit itself. Only a ball's hit fires it.
/// </summary>
public abstract class SideLaserBlock : Block
{
    public const int StepsAlongTheRow = 9;

    public GameObject? objectToTheRight;
    public GameObject? objectToTheLeft;
    public int columnsFromCurrentObjectToRigntObject;
    public int columnsFromCurrentObjectToLeftObject;

    protected abstract Color BeamColor { get; }

    protected abstract AnimationType HitParticles { get; }

    public override void TakeHitFromBall(BallData ballData, Vector3 hitPos, Vector3 ballDirectionBeforeHit, Vector3 ballDirectionAfterHit)
    {
        FindObjectToTheLeftAndObjectToTheRight();
        ApplyLaserToTargets(ballData);
        DrawLaserLine();
        ShowLaserHitEffects();
        base.TakeHitFromBall(ballData, hitPos, ballDirectionBeforeHit, ballDirectionAfterHit);
    }

    public void FindObjectToTheLeftAndObjectToTheRight()
    {
        (objectToTheRight, columnsFromCurrentObjectToRigntObject) = LaserTargets.Nearest(this, 1, 0, StepsAlongTheRow);
        (objectToTheLeft, columnsFromCurrentObjectToLeftObject) = LaserTargets.Nearest(this, -1, 0, StepsAlongTheRow);
    }

    public abstract void ApplyDamageToObjectThatWasHit(GameObject? object1, DamageDirection direction, BallData ballData);

    public void DrawLaserLine()
    {
        var x = column - 3.5f;
        var y = row - 5.5f;
        Singleton<Graphics>.Instance!.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.DRAW_LASER_LINE)
        {
            color = BeamColor,
            object1 = laserLineObject,
            blockType = blockType,
            startPos = new Vector3(LaserTargets.BeamEnd(x, objectToTheRight, columnsFromCurrentObjectToRigntObject), y, 0f),
            endPos = new Vector3(LaserTargets.BeamEnd(x, objectToTheLeft, columnsFromCurrentObjectToLeftObject), y, 0f),
        });
    }

    public void ShowLaserHitEffects()
    {
        var x = column - 3.5f;
        var centre = new Vector3(x, row - 5.5f, 0f);
        if (objectToTheRight is not null)
            ShowHit(centre, new Vector3(LaserTargets.BeamEnd(x, objectToTheRight, columnsFromCurrentObjectToRigntObject), centre.Y, 0f), DamageDirection.FROM_LEFT);
        if (objectToTheLeft is not null)
            ShowHit(centre, new Vector3(LaserTargets.BeamEnd(x, objectToTheLeft, columnsFromCurrentObjectToLeftObject), centre.Y, 0f), DamageDirection.FROM_RIGHT);
    }

    protected abstract void ApplyLaserToTargets(BallData ballData);

    private void ShowHit(Vector3 start, Vector3 end, DamageDirection side) =>
        Singleton<Graphics>.Instance!.ExecuteAnimationInstruction(new AnimationInstruction(HitParticles)
        {
            startPos = start,
            endPos = end,
            direction2 = side,
        });
}
