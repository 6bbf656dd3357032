using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;

namespace Vaultbreaker.Bench;

/// <summary>The aiming path as the player drags: five reflections traced across the crowded closed field, as drawn every frame of an aim.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class AimingPathBenchmark
{
    private HeadlessHost host = null!;
    private ProjectedPathConstructor constructor = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var battleData = Singleton<BattleData>.Instance!;
        battleData.fieldObjectsArray = FlightBenchField.BuildCrowded();
        battleData.numberOfBallpathReflections = 5;
        constructor = Singleton<ProjectedPathConstructor>.Instance!;
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int PathWithFiveReflections()
    {
        var reflections = 5;
        constructor.ConstructPathWithThisNumberOfReflections(ref reflections, new Vector3(0.3f, -4.9f, -5f), new Vector3(1.7f, -2f, 0f));
        return reflections;
    }
}
