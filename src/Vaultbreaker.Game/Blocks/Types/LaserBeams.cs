using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Presentation;
using static Vaultbreaker.Game.Blocks.HittableObject;

namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>How the laser blocks show their beams: where a beam starts and ends, the line drawn between, and the sparks where it lands.</summary>
internal static class LaserBeams
{
    /// <summary>A beam's origin in the cell [column, row]: the cell's centre at the beam's height.</summary>
    public static Vector3 Centre(int column, int row) => new(column - 3.5f, row - 5.5f, 0f);

    /// <summary>Where a beam toward a target <paramref name="distance"/> cells away ends: 0.4 short of its centre, or at the laser's centre without a target.</summary>
    public static float End(float centre, GameObject? target, int distance) =>
        target is null ? centre : centre + distance - 0.4f * Math.Sign(distance);

    public static void Draw(Block laser, Color color, Vector3 start, Vector3 end) =>
        Singleton<Graphics>.Instance!.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.DRAW_LASER_LINE)
        {
            color = color,
            object1 = laser.laserLineObject,
            blockType = laser.blockType,
            startPos = start,
            endPos = end,
        });

    public static void ShowHit(AnimationType particles, Vector3 start, Vector3 end, DamageDirection side) =>
        Singleton<Graphics>.Instance!.ExecuteAnimationInstruction(new AnimationInstruction(particles)
        {
            startPos = start,
            endPos = end,
            direction2 = side,
        });
}
