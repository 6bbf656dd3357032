using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Flight;

namespace Vaultbreaker.Bench;

/// <summary>
/// A closed 8 × 12 field for flight benchmarks: reflecting walls on all four sides and a scattering of blocks, none
/// touching a wall, so that no ball can wedge itself into the seam between a wall and an indestructible block.
/// </summary>
internal static class FlightBenchField
{
    public static GameObject?[,] Build() => Build([(2, 4), (3, 6), (5, 5), (4, 8), (2, 9), (5, 2)]);

    /// <summary>The closed field crowded like a late battle: blocks on every other cell of the middle columns.</summary>
    public static GameObject?[,] BuildCrowded()
    {
        var cells = new List<(int, int)>();
        for (var row = 2; row <= 9; row++)
        {
            for (var column = 2 + row % 2; column <= 5; column += 2)
                cells.Add((column, row));
        }

        return Build(cells);
    }

    private static GameObject?[,] Build(IEnumerable<(int Column, int Row)> blocks)
    {
        var field = new GameObject?[8, 12];
        var left = Wall<LeftWallNormalGiver>("left");
        var right = Wall<RightWallNormalGiver>("right");
        var top = Wall<TopWallNormalGiver>("top");
        var floor = Wall<FloorNormalGiver>("floor");
        for (var row = 0; row < 12; row++)
        {
            field[0, row] = left;
            field[7, row] = right;
        }

        for (var column = 1; column < 7; column++)
        {
            field[column, 11] = top;
            field[column, 0] = floor;
        }

        foreach (var (column, row) in blocks)
            field[column, row] = Wall<WallNormalGiver>("block " + column + "," + row);
        return field;
    }

    private static GameObject Wall<TGiver>(string name)
        where TGiver : NormalGiver, new()
    {
        var obj = new GameObject(name);
        obj.AddComponent<CountingHittable>();
        obj.AddComponent<TGiver>();
        return obj;
    }

    /// <summary>The floor of the closed field always sends balls back up, as the top sends them down.</summary>
    private sealed class FloorNormalGiver : NormalGiver
    {
        public override Vector3 GiveNormal(HitInfo hit, Vector3 hitDirection) => new(0f, 1f, 0f);
    }

    /// <summary>Reacts to a ball by counting the contact, so the step measures flight and not the effects of the objects hit.</summary>
    private sealed class CountingHittable : HittableObject
    {
        public int hits;

        public override void TakeHitFromBall(BallData ballData, Vector3 hitPos, Vector3 ballDirectionBeforeHit, Vector3 ballDirectionAfterHit)
        {
            hits++;
            ballData.thisBallTotalNumberOfHits += 1;
        }
    }
}
