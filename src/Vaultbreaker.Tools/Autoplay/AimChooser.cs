using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;

namespace Vaultbreaker.Tools.Autoplay;

/// <summary>
/// Picks where to release a volley: traces a fan of candidate paths with the aiming path's own constructor and keeps
/// the one whose first bounces meet the most, and the most urgent, blocks. Ties are drawn from the scene's shared
/// generator, so a seeded run aims the same way every time.
/// </summary>
public sealed class AimChooser
{
    public const int Candidates = 36;
    public const int TracedSegments = 4;
    public const float LowestAngle = 8f;
    public const float HighestAngle = 172f;

    /// <summary>Distance of the release point from the start point, inside the field whatever the angle.</summary>
    public const float ReleaseDistance = 2.5f;

    private const float FirstSegmentWeight = 1f;
    private const float LaterSegmentFactor = 0.6f;
    private const float BombBonus = 2f;

    private readonly List<Vector2> best = new();

    /// <summary>The release point, in world units, for a volley from <paramref name="start"/>.</summary>
    public Vector2 Choose(Vector3 start)
    {
        best.Clear();
        var bestScore = float.MinValue;
        for (var i = 0; i < Candidates; i++)
        {
            var angle = LowestAngle + (HighestAngle - LowestAngle) * i / (Candidates - 1);
            var direction = new Vector3(MathF.Cos(angle * MathF.PI / 180f), MathF.Sin(angle * MathF.PI / 180f), 0f);
            var score = Score(start, direction);
            // Scores are sums of a few fixed weights, so equal paths score exactly equal.
            if (score > bestScore)
            {
                bestScore = score;
                best.Clear();
            }

            if (score == bestScore)
                best.Add(new Vector2(start.X + direction.X * ReleaseDistance, start.Y + direction.Y * ReleaseDistance));
        }

        return best[GameRandom.Shared.Range(0, best.Count)];
    }

    /// <summary>Blocks met by the path's first segments, the first counting most; low rows and bombs weigh more.</summary>
    public static float Score(Vector3 start, Vector3 direction)
    {
        var constructor = Singleton<ProjectedPathConstructor>.Instance!;
        var point = start;
        GameObject? last = null;
        var stop = false;
        var score = 0f;
        var weight = FirstSegmentWeight;
        for (var segment = 0; segment < TracedSegments && !stop; segment++)
        {
            var before = last;
            constructor.SetTheNextStartingPointAndDirection(ref point, ref direction, ref last, ref stop);
            if (last is null || last == before)
                break;
            if (last.GetComponent<Block>() is { willDestroy: false } block)
                score += weight * Urgency(block);
            weight *= LaterSegmentFactor;
        }

        return score;
    }

    private static float Urgency(Block block)
    {
        var rows = Singleton<BattleData>.Instance!.numberOfRows;
        var lowness = 1f + Math.Max(0, rows - block.row) / (float)Math.Max(1, rows);
        return block.blockType is Block.BlockType.BombA ? lowness + BombBonus : lowness;
    }
}
