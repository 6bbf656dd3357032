using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Flight;

namespace Vaultbreaker.Game.Battle;

/// <summary>Builds the aiming path with the same tracer and normals that move the balls; it stops at the object where balls leave the field.</summary>
public sealed class ProjectedPathConstructor : Component
{
    public const float traceDistance = 20f;

    public GameObject? startingObject;

    // The path is rebuilt every frame while the player aims, so one set of points is filled anew each time.
    private readonly PathPoints points = new();

    /// <summary>
    /// The path from <paramref name="startingPoint"/> toward <paramref name="touchPoint"/>; <paramref name="numberOfReflections"/>
    /// comes back as the number of segments to draw. Each call refills and returns the same points.
    /// </summary>
    public PathPoints ConstructPathWithThisNumberOfReflections(ref int numberOfReflections, Vector3 startingPoint, Vector3 touchPoint)
    {
        var battleData = Singleton<BattleData>.Instance!;
        numberOfReflections = battleData.numberOfBallpathReflections;
        startingObject = null;
        var z = battleData.startingBallPosition.Z;
        points.pathPointsArray[0] = new Vector3(startingPoint.X, startingPoint.Y, z);
        var direction = FlightVector.Normalize(touchPoint - startingPoint);
        var p = startingPoint;
        var stop = false;
        for (var i = 0; i < numberOfReflections + 1 && i + 1 < PathPoints.capacity; i++)
        {
            SetTheNextStartingPointAndDirection(ref p, ref direction, ref startingObject, ref stop);
            points.pathPointsArray[i + 1] = new Vector3(p.X, p.Y, z);
            if (stop)
            {
                numberOfReflections = Math.Min(i + 1, battleData.numberOfBallpathReflections);
                return points;
            }
        }

        return points;
    }

    public void SetTheNextStartingPointAndDirection(ref Vector3 startingPoint, ref Vector3 direction, ref GameObject? lastObject, ref bool lineCreationShouldStop) =>
        SetTheNextStartingPointAndDirection(Singleton<FieldTracer>.Instance!, Singleton<BattleData>.Instance!.fieldObjectsArray, ref startingPoint, ref direction, ref lastObject, ref lineCreationShouldStop);

    /// <summary>The same with the tracer and the field given, for a caller that traces many paths over one field.</summary>
    public void SetTheNextStartingPointAndDirection(FieldTracer tracer, GameObject?[,] field, ref Vector3 startingPoint, ref Vector3 direction, ref GameObject? lastObject, ref bool lineCreationShouldStop)
    {
        direction = FlightVector.Normalize(direction);
        if (!tracer.TryFindFirstHitNotFrom(field, startingPoint, direction, traceDistance, lastObject, out var hit))
            return;
        startingPoint = hit.hitCoordinate;
        if (hit.hitObject.GetComponent<NormalGiver>() is { } normalGiver)
            direction = FlightVector.Reflect(direction, normalGiver.GiveNormal(hit, direction));
        lastObject = hit.hitObject;
        if (hit.hitObject.GetComponent<HittableObject>() is { ballDiesHere: true })
            lineCreationShouldStop = true;
    }
}
