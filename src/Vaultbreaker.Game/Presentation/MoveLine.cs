/*
 * Moves the hand by speed times frame time, turns it round once it has passed TurningX on either
 * side, and sets the line's second point from the hand's new x in the same frame.
 */
using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Presentation;

/// <summary>A pointing hand that slides from side to side, with the end of a drawn line following it.</summary>
[DrawingOnly]
public sealed class MoveLine : Component
{
    public const float TurningX = 0.8f;

    public GameObject? lineObject;
    public GameObject? handObject;
    public float speed;
    public bool goingRight;
    public LineRenderer? lineRenderer;
    public Transform? handTransform;

    protected override void Awake()
    {
        goingRight = true;
        lineRenderer = lineObject?.GetComponent<LineRenderer>();
        handTransform = handObject?.transform;
    }

    protected override void Update()
    {
        if (handTransform is null)
            return;
        var step = speed * Time.deltaTime;
        var position = handTransform.position;
        position.X += goingRight ? step : -step;
        handTransform.position = position;
        FollowWithTheLine(position.X);
        // Only the limit ahead is tested: a hand turned at 0.81 may still be at 0.805 a frame
        // later without turning again.
        if (goingRight && position.X > TurningX)
            goingRight = false;
        else if (!goingRight && position.X < -TurningX)
            goingRight = true;
    }

    private void FollowWithTheLine(float handX)
    {
        if (lineRenderer is null)
            return;
        var points = lineRenderer.points;
        // Point 1 is written below, so a line with fewer than two points is filled up first.
        while (points.Count < 2)
            points.Add(Vector3.Zero);
        points[1] = new Vector3(handX * 1.2f, 1.79f, -24f);
    }
}
