/*
 * Start draws two different rows from a generator seeded with the current level and has
 * BorderParts.LaySign put a sign in columns 3 and 4, so a level gets the same rows each time.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;

namespace Vaultbreaker.Game.Blocks.Border;

/// <summary>A door that lays two down signs in the columns under it, in different rows, from a seed of the level.</summary>
public sealed class DoorDownBlock : Door
{
    public const string DownSignPath = "Prefabs/SignObjects/DownSign";

    private const int LowestSignRow = 3;
    private const int HighestSignRow = 8;
    private const int RedrawsOfTheSecondRow = 6;

    public void CreateSymbolsOnTheField()
    {
        var battleData = Singleton<BattleData>.Instance!;
        var random = GameRandom.Shared;
        random.InitState(battleData.currentLevel);
        var a = random.Range(LowestSignRow, HighestSignRow + 1);
        var b = random.Range(LowestSignRow, HighestSignRow + 1);
        for (var redraw = 0; redraw < RedrawsOfTheSecondRow && b == a; redraw++)
            b = random.Range(LowestSignRow, HighestSignRow + 1);
        // All six redraws may still tie, so this step guarantees different rows: a tie at 5 gives
        // 5 and 4, and a tie at 3 wraps to 3 and 8.
        if (b == a)
        {
            b -= 1;
            if (b < LowestSignRow)
                b = HighestSignRow;
        }

        BorderParts.LaySign(this, DownSignPath, 3, a, a - 5.5f);
        BorderParts.LaySign(this, DownSignPath, 4, b, b - 5.5f);
        // The generator is shared, so it is reseeded from the clock; otherwise later draws would
        // continue the level's fixed sequence.
        random.InitState(Time.TickCount);
    }

    protected override void Start() => CreateSymbolsOnTheField();
}
