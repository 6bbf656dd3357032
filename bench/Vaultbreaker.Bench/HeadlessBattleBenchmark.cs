using BenchmarkDotNet.Attributes;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Tools.Autoplay;

namespace Vaultbreaker.Bench;

/// <summary>A whole autoplayed battle of basic level 10, headless, from building the game to the battle's end.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class HeadlessBattleBenchmark
{
    private static readonly AutoplaySettings BasicLevel10 = new(DungeonType.BASIC, level: 9, battles: 1, seed: 1);

    [Benchmark]
    public double WholeBattleOfBasicLevel10()
    {
        var simulated = 0.0;
        HeadlessAutoplay.Run(BasicLevel10, null, report => simulated = report.simulatedSeconds);
        return simulated;
    }
}
