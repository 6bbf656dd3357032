/*
 * Fires the row laser when a ball hits the block. The search stores the nearest object on each
 * side and its distance in four public fields, and the beam and hit-effect steps read those fields
 * instead of searching again. A search must therefore come first, or they show the previous one.
 * Subclasses supply the colour, the particles and what the laser does to its targets.
 */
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
    /// <summary>
    /// Set together with the object on the same side; the beam's end is computed from the pair, so
    /// neither should change alone.
    /// </summary>
    public int columnsFromCurrentObjectToRigntObject;
    public int columnsFromCurrentObjectToLeftObject;

    protected abstract Color BeamColor { get; }

    protected abstract AnimationType HitParticles { get; }

    public override void TakeHitFromBall(BallData ballData, Vector3 hitPos, Vector3 ballDirectionBeforeHit, Vector3 ballDirectionAfterHit)
    {
        // The whole laser sequence runs before the base call, so it works from the block's state
        // before the ball's hit is applied.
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
        var centre = LaserBeams.Centre(column, row);
        LaserBeams.Draw(this, BeamColor, RightEnd(centre), LeftEnd(centre));
    }

    public void ShowLaserHitEffects()
    {
        var centre = LaserBeams.Centre(column, row);
        // A side without an object still gets its beam but no hit effect. The direction names
        // where the laser comes from, so the target on the right is struck from its left.
        if (objectToTheRight is not null)
            LaserBeams.ShowHit(HitParticles, centre, RightEnd(centre), DamageDirection.FROM_LEFT);
        if (objectToTheLeft is not null)
            LaserBeams.ShowHit(HitParticles, centre, LeftEnd(centre), DamageDirection.FROM_RIGHT);
    }

    protected abstract void ApplyLaserToTargets(BallData ballData);

    private Vector3 RightEnd(Vector3 centre) => centre with { X = LaserBeams.End(centre.X, objectToTheRight, columnsFromCurrentObjectToRigntObject) };

    private Vector3 LeftEnd(Vector3 centre) => centre with { X = LaserBeams.End(centre.X, objectToTheLeft, columnsFromCurrentObjectToLeftObject) };
}
