using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Common;

namespace Vaultbreaker.Game.Flight;

/// <summary>
/// Moves a ball a fixed distance every fixed step, split at every contact: each contact is resolved at the exact
/// entry point the field tracer reports, reflected about the hit object's normal, and handed to the object.
/// </summary>
[Poolable]
public sealed class BallMovement : Component
{
    /// <summary>A ball further than this from the origin on either axis has left the field for good.</summary>
    public const float FieldSquareHalfSize = 15f;

    /// <summary>Bounds the work of a ball trapped between objects; the ball goes on in the next step.</summary>
    public const int MaximumMovesPerStep = 41;

    public Vector3 direction = new(1f, 1f, 0f);
    public Transform? thisTransform;
    public GameObject? startingObject;
    public BallData? thisBallData;
    public bool thisBallIsMoving = true;

    private DirectionMemo directionMemo;

    /// <summary>Turns the ball's sprite to face the direction.</summary>
    public void TurnBallInThisDirection(Vector3 direction)
    {
        var sprite = thisBallData?.spriteRenderer?.transform ?? transform;
        var flat = FlightVector.Normalize(new Vector2(direction.X, direction.Y));
        sprite.localRotation = HelperMethods.TransformDirectionToDegrees(flat);
    }

    public void Stop() => thisBallIsMoving = false;

    public void CheckDirectionZComponent()
    {
        if (direction.Z != 0f)
            direction.Z = 0f;
    }

    /// <summary>One fixed step of flight: <see cref="BattleData.distanceInFixedUpdate"/> along the direction, through every contact on the way.</summary>
    public void MoveForOneFixedStep()
    {
        if (!thisBallIsMoving)
            return;
        var position = thisTransform!.position;
        var leftTheField = position.X > FieldSquareHalfSize || position.X < -FieldSquareHalfSize
            || position.Y > FieldSquareHalfSize || position.Y < -FieldSquareHalfSize;
        if (leftTheField)
            thisBallData!.RemoveFromArrayAndDestroy();
        CheckDirectionZComponent();
        var battleData = Singleton<BattleData>.Instance!;
        var remaining = battleData.distanceInFixedUpdate;
        // Only taking a ball off the field can move it between the two readings.
        var point = leftTheField ? thisTransform.position : position;
        if (!(remaining > 0f))
            return;
        var moves = 0;
        FieldTracer? tracer = null;
        while (remaining > 0f && (leftTheField || gameObject.Exists))
        {
            tracer ??= Singleton<FieldTracer>.Instance!;
            MoveThisDistanceOrUntilHit(tracer, battleData.fieldObjectsArray, ref remaining, ref point, ref direction, ref startingObject);
            moves++;
            if (moves == MaximumMovesPerStep)
            {
                Log.Info("ERROR: infinite loop !!!!!");
                return;
            }
        }
    }

    /// <summary>
    /// Moves toward the first contact within <paramref name="remainingDistance"/> (or the whole distance when there is none),
    /// reflecting and reporting the hit; the four arguments are advanced in place.
    /// </summary>
    private void MoveThisDistanceOrUntilHit(FieldTracer tracer, GameObject?[,] field, ref float remainingDistance, ref Vector3 startingPoint, ref Vector3 direction, ref GameObject? startingObject)
    {
        direction = directionMemo.Normalize(direction);
        if (tracer.TryFindFirstHitNotFrom(field, startingPoint, directionMemo.TraceDirection, remainingDistance, startingObject, out var hit) && HitObjectCanBeHit(hit, ref startingObject, out var hittable))
        {
            MoveToTheHit(hit, hittable, ref remainingDistance, ref startingPoint, ref direction);
            return;
        }

        Advance(direction * remainingDistance, ref remainingDistance);
    }

    /// <summary>Moves to the contact, reflects and hands the hit to the object, apart from the common step that meets nothing.</summary>
    private void MoveToTheHit(HitInfo hit, HittableObject hittable, ref float remainingDistance, ref Vector3 startingPoint, ref Vector3 direction)
    {
        var move = new Vector3(hit.hitCoordinate.X - startingPoint.X, hit.hitCoordinate.Y - startingPoint.Y, 0f);
        startingPoint = hit.hitCoordinate;
        var before = new Vector3(direction.X, direction.Y, 0f);
        if (hittable.ballsBounceFromThisObject)
            Reflect(hit, ref direction);
        hittable.TakeHitFromBall(thisBallData!, hit.hitCoordinate, before, direction);
        Advance(move, ref remainingDistance);
    }

    private void Advance(Vector3 move, ref float remainingDistance)
    {
        remainingDistance -= FlightVector.Magnitude(move);
        thisTransform!.position += move;
    }

    protected override void Awake()
    {
        thisTransform = transform;
        thisBallData = GetComponent<BallData>();
    }

    protected override void FixedUpdate() => MoveForOneFixedStep();

    private static bool HitObjectCanBeHit(HitInfo hit, ref GameObject? startingObject, out HittableObject hittable)
    {
        startingObject = hit.hitObject;
        hittable = hit.hitObject.GetComponent<HittableObject>()!;
        if (hittable is not null)
            return true;
        Log.Info("ERROR!!!  Любой объект, с которым сталкивается шарик, должен иметь компонент со скриптом HittableObject, в котором говорится, что этот объект делает после столкновения");
        return false;
    }

    private void Reflect(HitInfo hit, ref Vector3 direction)
    {
        var giver = hit.hitObject.GetComponent<NormalGiver>();
        if (giver is null)
        {
            Log.Info("ERROR: this object should have normal giver");
            return;
        }

        direction = FlightVector.Normalize(FlightVector.Reflect(direction, giver.GiveNormal(hit, direction)));
        TurnBallInThisDirection(direction);
    }
}
