using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Presentation;

/// <summary>A drifting mist: every frame it rises a little and turns a little about the view axis (per frame, not per second).</summary>
[DrawingOnly]
public sealed class RotatingMovingMist : Component
{
    public float speedUp = 0.01f;
    public float rotationSpeed = -0.2f;

    protected override void Awake()
    {
        speedUp = 0.01f;
        rotationSpeed = -0.2f;
    }

    protected override void Update()
    {
        transform.position += new Vector3(0f, speedUp, 0f);
        transform.rotation += rotationSpeed;
    }
}
