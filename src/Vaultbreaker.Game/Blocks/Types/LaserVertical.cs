/*
 * Turns a ball's contact into a beam along the laser's column. TakeHitFromBall first stores the
 * nearest object and its distance in each direction, and the damage, line and spark steps then all
 * read those fields. They must therefore run after the search, and the laser's own hit is handled
 * last.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Flight;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>The vertical laser: a ball's hit fires a blue beam that damages the nearest objects above and below, up to the top row and the bottom object.</summary>
public sealed class LaserVertical : Block
{
    /// <summary>
    /// Nearest clamps the row to the grid, so surplus steps only look at the edge cell again.
    /// </summary>
    public const int StepsAlongTheColumn = 11;

    public GameObject? objectToTheTop;
    public GameObject? objectToTheBottom;
    /// <summary>
    /// Both distances count rows and are signed: positive upward, negative downward, 0 without a
    /// target.
    /// </summary>
    public int columnsFromCurrentObjectToTopObject;
    public int columnsFromCurrentObjectToBottomObject;

    public override void TakeHitFromBall(BallData ballData, Vector3 hitPos, Vector3 ballDirectionBeforeHit, Vector3 ballDirectionAfterHit)
    {
        FindObjectToTheTopAndToTheBottom();
        ApplyDatameToObectsThatWereHit(ballData);
        // Works from the stored distances, so the line still ends at the struck cell if the damage
        // has just destroyed the target.
        DrawLaserLine();
        ShowLaserHitEffects();
        // Comes last so that the beam is fired before this hit can destroy the laser.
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
        var centre = LaserBeams.Centre(column, row);
        // One line spans both directions through the laser; a side without a target ends at the
        // centre.
        LaserBeams.Draw(this, LaserHorisontal.BlueBeam, TopEnd(centre), BottomEnd(centre));
    }

    public void ShowLaserHitEffects()
    {
        var centre = LaserBeams.Centre(column, row);
        // Without a target the beam's end is the laser's own centre, where sparks would be
        // misplaced.
        if (objectToTheTop is not null)
            LaserBeams.ShowHit(AnimationType.SHOW_LASER_HIT_PARTICLES, centre, TopEnd(centre), DamageDirection.FROM_DOWN);
        if (objectToTheBottom is not null)
            LaserBeams.ShowHit(AnimationType.SHOW_LASER_HIT_PARTICLES, centre, BottomEnd(centre), DamageDirection.FROM_UP);
    }

    /// <summary>
    /// For a laser in row 5 the centre is at Y -0.5; a target 3 rows up gives -0.5 + 3 - 0.4 = 2.1.
    /// </summary>
    private Vector3 TopEnd(Vector3 centre) => centre with { Y = LaserBeams.End(centre.Y, objectToTheTop, columnsFromCurrentObjectToTopObject) };

    private Vector3 BottomEnd(Vector3 centre) => centre with { Y = LaserBeams.End(centre.Y, objectToTheBottom, columnsFromCurrentObjectToBottomObject) };
}
