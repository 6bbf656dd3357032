using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Flight;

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

    // The fan is the same for every volley, so its directions are worked out once.
    private static readonly Vector3[] CandidateDirections = Fan();

    private readonly List<Vector2> best = new();

    /// <summary>The release point, in world units, for a volley from <paramref name="start"/>.</summary>
    public Vector2 Choose(Vector3 start)
    {
        best.Clear();
        var bestScore = float.MinValue;
        var aim = AimField.Current();
        foreach (var direction in CandidateDirections)
        {
            var score = Score(aim, start, direction);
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
    public static float Score(Vector3 start, Vector3 direction) => Score(AimField.Current(), start, direction);

    private static float Score(AimField aim, Vector3 start, Vector3 direction)
    {
        var point = start;
        GameObject? last = null;
        var stop = false;
        var score = 0f;
        var weight = FirstSegmentWeight;
        for (var segment = 0; segment < TracedSegments && !stop; segment++)
        {
            var before = last;
            aim.constructor.SetTheNextStartingPointAndDirection(aim.tracer, aim.field, ref point, ref direction, ref last, ref stop);
            if (last is null || last == before)
                break;
            if (last.GetComponent<Block>() is { willDestroy: false } block)
                score += weight * Urgency(block, aim.rows);
            weight *= LaterSegmentFactor;
        }

        return score;
    }

    private static float Urgency(Block block, int rows)
    {
        var lowness = 1f + Math.Max(0, rows - block.row) / (float)Math.Max(1, rows);
        return block.blockType is Block.BlockType.BombA ? lowness + BombBonus : lowness;
    }

    private static Vector3[] Fan()
    {
        var directions = new Vector3[Candidates];
        for (var i = 0; i < Candidates; i++)
        {
            var angle = LowestAngle + (HighestAngle - LowestAngle) * i / (Candidates - 1);
            directions[i] = new Vector3(MathF.Cos(angle * MathF.PI / 180f), MathF.Sin(angle * MathF.PI / 180f), 0f);
        }

        return directions;
    }

    /// <summary>What every candidate's trace reads, looked up once per volley.</summary>
    private readonly record struct AimField(ProjectedPathConstructor constructor, FieldTracer tracer, GameObject?[,] field, int rows)
    {
        public static AimField Current()
        {
            // In the order a first trace asks for them, so a single instance made here is made as before.
            var constructor = Singleton<ProjectedPathConstructor>.Instance!;
            var tracer = Singleton<FieldTracer>.Instance!;
            var battle = Singleton<BattleData>.Instance!;
            return new AimField(constructor, tracer, battle.fieldObjectsArray, battle.numberOfRows);
        }
    }
}
