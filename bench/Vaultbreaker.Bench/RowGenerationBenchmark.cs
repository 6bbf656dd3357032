using BenchmarkDotNet.Attributes;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Game;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Levels;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Tools.Autoplay;

namespace Vaultbreaker.Bench;

/// <summary>
/// A new top row of basic level 10 at adaptive difficulty 8: the placement search over the field and the row's
/// blocks made, on an empty field and on one crowded with blocks; each call takes its row away again and lets a
/// turn's time pass, so the next row reuses the blocks as a battle's rows do.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class RowGenerationBenchmark
{
    private const int Level = 9;
    private const int EntryRow = 10;
    private const float TurnSeconds = 4f;

    private HeadlessHost host = null!;
    private BlocksCreator creator = null!;

    [Params(false, true)]
    public bool crowded;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(0f);
        var menu = GameBoot.BuildScene(host, PlatformServices.ForHeadlessHost(host));
        Singleton<GameData>.Instance!.showTutorial = false;
        Singleton<GameData>.Instance!.adaptiveDifficulty = 8;
        GameBoot.OpenBattle(menu, DungeonType.BASIC, Level);
        host.frameTime = HeadlessAutoplay.FrameTime;
        host.StepSeconds(3f);
        host.frameTime = 0f;
        creator = Singleton<BlocksCreator>.Instance!;
        ClearRows(1, EntryRow);
        if (crowded)
            Crowd();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void NewTopRow()
    {
        creator.PopulateTopRow(Level, DungeonType.BASIC, false, 5, 20);
        ClearRows(EntryRow, EntryRow);
    }

    private void Crowd()
    {
        for (var row = 2; row <= 9; row++)
        {
            for (var column = 1; column <= 6; column++)
            {
                if ((row + column) % 3 != 0)
                    creator.CreateBlockObject(column, row, Block.BlockType.StoneA, Level, DungeonType.BASIC, 5);
            }
        }
    }

    private void ClearRows(int from, int to)
    {
        var field = Singleton<BattleData>.Instance!.fieldObjectsArray;
        for (var row = from; row <= to; row++)
        {
            for (var column = 1; column <= 6; column++)
            {
                if (field[column, row]?.GetComponent<Block>() is null)
                    continue;
                GameObject.Destroy(field[column, row]);
                field[column, row] = null;
            }
        }

        // Rows come a turn apart in a battle, so the blocks taken away are back among the spares by the next row.
        host.frameTime = TurnSeconds;
        host.Step();
        host.frameTime = 0f;
    }
}
