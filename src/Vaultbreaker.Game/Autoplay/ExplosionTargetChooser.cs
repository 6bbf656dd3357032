using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Common;
using Vaultbreaker.Game.Spells;

namespace Vaultbreaker.Game.Autoplay;

/// <summary>
/// Picks where to press for a targeted spell: the cell whose explosion area (the cell and its two rings) holds the most
/// block health, the lowest row first among equals, and in it a point where only the field takes the press, since a
/// press on a block's own box does not start the finger's tracking. Remaining ties come from the shared generator.
/// </summary>
public sealed class ExplosionTargetChooser
{
    public const int LowestRow = 2;
    public const int HighestRow = 10;
    public const int FirstColumn = 1;
    public const int LastColumn = 6;

    // Offsets inside a cell from its lower left corner: the centre, then the rim, which a block's half-size box leaves free.
    private static readonly Vector2[] Spots =
    [
        new(0.5f, 0.5f), new(0.5f, 0.08f), new(0.08f, 0.08f), new(0.92f, 0.08f), new(0.08f, 0.5f), new(0.92f, 0.5f), new(0.08f, 0.92f), new(0.92f, 0.92f),
    ];

    private readonly List<Vector2> best = new();

    /// <summary>The world point to press, or null when no cell has a point that only the field covers.</summary>
    public Vector2? Choose(Scene scene, Clickable field)
    {
        best.Clear();
        var bestScore = -1;
        for (var row = LowestRow; row <= HighestRow; row++)
        {
            for (var column = FirstColumn; column <= LastColumn; column++)
            {
                var score = HealthAround(column, row);
                // Rows go upwards, so an equal score found later lies higher up and does not join the lower ones.
                if (score < bestScore || (score == bestScore && RowOf(best[0]) != row))
                    continue;
                if (FreeSpotIn(scene, field, column, row) is not { } spot)
                    continue;
                if (score > bestScore)
                {
                    bestScore = score;
                    best.Clear();
                }

                best.Add(spot);
            }
        }

        return best.Count == 0 ? null : best[GameRandom.Shared.Range(0, best.Count)];
    }

    /// <summary>The health of the blocks an explosion centred on the cell reaches: the cell and the two rings around it.</summary>
    public static int HealthAround(int column, int row)
    {
        var helper = Singleton<HelperMethods>.Instance!;
        return HealthAt(column, row) + RingHealth(helper.surroundingDisplacementVectorsList1, column, row) + RingHealth(helper.surroundingDisplacementVectorsList2, column, row);
    }

    private static int RingHealth(List<Vector2> ring, int column, int row)
    {
        var health = 0;
        foreach (var offset in ring)
            health += HealthAt(column + (int)offset.X, row + (int)offset.Y);
        return health;
    }

    private static int HealthAt(int column, int row) => SpellField.BlockAt(column, row) is { willDestroy: false } block ? Math.Max(0, block.currentHealth) : 0;

    private static int RowOf(Vector2 world) => ExplosionSpell.CentreCellOf(new Vector3(world, 0f)).row;

    private static Vector2? FreeSpotIn(Scene scene, Clickable field, int column, int row)
    {
        foreach (var spot in Spots)
        {
            var world = new Vector2(column - 4f + spot.X, row - 6f + spot.Y);
            if (ClickablePoints.OnlyUnder(scene, field, world))
                return world;
        }

        return null;
    }
}
