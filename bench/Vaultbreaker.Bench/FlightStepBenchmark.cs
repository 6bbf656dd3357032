using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Flight;

namespace Vaultbreaker.Bench;

/// <summary>
/// One fixed step of a full volley: 30 balls flying in a closed field with a scattering of blocks, every contact
/// traced, reflected about its normal and reported to the object hit. The balls sit in a holder on a screen, as in
/// a battle, so every move maps their position through two parents.
/// </summary>
[MemoryDiagnoser]
public class FlightStepBenchmark
{
    private const int Balls = 30;

    private readonly BallMovement[] movements = new BallMovement[Balls];
    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost();
        var battleData = Singleton<BattleData>.Instance!;
        battleData.fieldObjectsArray = FlightBenchField.Build();
        battleData.distanceInFixedUpdate = 10f * Time.fixedDeltaTime;
        var random = new Random(5);
        var holder = new GameObject("battleBallsHolder");
        holder.SetParent(new GameObject("BattleScreen"));
        for (var i = 0; i < Balls; i++)
        {
            var ball = new GameObject("Ball " + i);
            ball.SetParent(holder);
            ball.AddComponent<BallData>();
            var movement = ball.AddComponent<BallMovement>();
            ball.transform.position = new Vector3(random.NextSingle() * 4f - 2f, -4.5f + random.NextSingle() * 2f, -5f);
            movement.direction = Vector3.Normalize(new Vector3(random.NextSingle() * 2f - 1f, 1f, 0f));
            battleData.listOfAllBallsOnTheMap.Add(ball);
            movements[i] = movement;
        }

        // Let the volley spread out over the field before measuring.
        for (var step = 0; step < 200; step++)
            OneFixedStep();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void OneFixedStep()
    {
        foreach (var movement in movements)
            movement.MoveForOneFixedStep();
    }
}
