using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Tools.Autoplay;

namespace Vaultbreaker.Bench;

/// <summary>The autoplayer's choice of a volley's aim: the fan of candidate paths traced over the crowded closed field.</summary>
[MemoryDiagnoser]
public class AimChooserBenchmark
{
    private readonly AimChooser chooser = new();
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        Singleton<BattleData>.Instance!.fieldObjectsArray = FlightBenchField.BuildCrowded();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public Vector2 ChooseAVolleysAim() => chooser.Choose(new Vector3(0.3f, -4.9f, -5f));
}
