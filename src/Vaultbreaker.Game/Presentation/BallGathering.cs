using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Flight;

namespace Vaultbreaker.Game.Presentation;

/// <summary>
/// A ball back at the foot of the field glides along it to the next start point while it fades, instead of sinking
/// below the field over the bottom bar; its trail stops where it landed. Only its pictures move: the ball itself
/// goes on as its flight says.
/// </summary>
[DrawingOnly]
[Poolable]
public sealed class BallGathering : Component
{
    public const float GatherSeconds = 0.28f;

    public Transform? sprite;
    public Transform? firstBallMark;
    public TrailRenderer? trail;
    private bool gathering;
    private float elapsed;
    private Vector3 landedAt;
    private Vector3 gatherPoint;

    protected override void Awake()
    {
        sprite = transform.Find(BallData.SpriteChildName);
        firstBallMark = transform.Find(BallData.FirstBallMarkChildName);
        trail = GetComponent<TrailRenderer>();
    }

    protected override void OnEnable()
    {
        gathering = false;
        if (trail is not null)
            trail.enabled = true;
        Place(Vector3.Zero, local: true);
    }

    /// <summary>Starts the glide from where the ball is now to the start point.</summary>
    public void GatherAt(Vector3 startPoint)
    {
        gathering = true;
        elapsed = 0f;
        landedAt = transform.position;
        gatherPoint = new Vector3(startPoint.X, landedAt.Y, landedAt.Z);
        if (trail is not null)
            trail.enabled = false;
    }

    protected override void LateUpdate()
    {
        if (!gathering)
            return;
        elapsed += Time.deltaTime;
        var t = Math.Min(1f, elapsed / GatherSeconds);
        var eased = 1f - (1f - t) * (1f - t);
        Place(Vector3.Lerp(landedAt, gatherPoint, eased), local: false);
    }

    private void Place(Vector3 at, bool local)
    {
        foreach (var child in (ReadOnlySpan<Transform?>)[sprite, firstBallMark])
        {
            if (child is null)
                continue;
            if (local)
                child.localPosition = child.localPosition with { X = at.X, Y = at.Y };
            else
                child.position = at with { Z = child.position.Z };
        }
    }
}
