using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Common;
using Vaultbreaker.Game.Spells;

namespace Vaultbreaker.Tools.Autoplay;

/// <summary>
/// Picks where to press for a targeted spell: the cell whose explosion would deal the most damage (the cell and its two
/// rings, each block taking what the spell deals there at its level, at most its health, nothing while shielded), the
/// lowest row first among equals, and in it a point where only the field takes the press, since a press on a block's
/// own box does not start the finger's tracking. Remaining ties come from the shared generator.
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

    /// <summary>The world point to press for a blast that deals <paramref name="blast"/>, or null when no cell has a point that only the field covers.</summary>
    public Vector2? Choose(Scene scene, Clickable field, (int centre, int firstRing, int secondRing) blast)
    {
        best.Clear();
        var bestScore = -1;
        for (var row = LowestRow; row <= HighestRow; row++)
        {
            for (var column = FirstColumn; column <= LastColumn; column++)
            {
                var score = DamageAround(column, row, blast);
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

    /// <summary>The damage a blast centred on the cell deals to the blocks there and in its two rings, none beyond a block's health.</summary>
    public static int DamageAround(int column, int row, (int centre, int firstRing, int secondRing) blast)
    {
        var helper = Singleton<HelperMethods>.Instance!;
        return DamageAt(column, row, blast.centre)
            + RingDamage(helper.surroundingDisplacementVectorsList1, column, row, blast.firstRing)
            + RingDamage(helper.surroundingDisplacementVectorsList2, column, row, blast.secondRing);
    }

    private static int RingDamage(List<Vector2> ring, int column, int row, int damage)
    {
        var dealt = 0;
        foreach (var offset in ring)
            dealt += DamageAt(column + (int)offset.X, row + (int)offset.Y, damage);
        return dealt;
    }

    private static int DamageAt(int column, int row, int damage) =>
        SpellField.BlockAt(column, row) is { willDestroy: false, shieldIsActive: false } block ? Math.Clamp(block.currentHealth, 0, damage) : 0;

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
