using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Flight;

namespace Vaultbreaker.Bench;

/// <summary>One call of the grid tracer: a ball's move of one fixed step, and a 20-unit segment of the aiming path across the field.</summary>
[MemoryDiagnoser]
public class FieldTracerBenchmark
{
    private HeadlessHost host = null!;
    private FieldTracer tracer = null!;
    private GameObject?[,] field = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        field = FlightBenchField.Build();
        tracer = new GameObject("tracer").AddComponent<FieldTracer>();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int BallStepOf02() => tracer.GetListOfAllFieldObjectsInThatDirection(field, new Vector3(-0.93f, -2.07f, -5f), new Vector3(0.6f, 0.8f, 0f), 0.2f).Count;

    [Benchmark]
    public int AimingSegmentOf20() => tracer.GetListOfAllFieldObjectsInThatDirection(field, new Vector3(0f, -5f, -5f), new Vector3(0.37f, 0.93f, 0f), 20f).Count;
}
