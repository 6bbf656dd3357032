using System.Numerics;
using BenchmarkDotNet.Attributes;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Content;
using Vaultbreaker.Game.Content.Battle;
using Vaultbreaker.Game.Flight;

namespace Vaultbreaker.Bench;

/// <summary>
/// One fixed step through the engine's frame loop: a frame of exactly 0.02 s with 30 balls of the game's own ball
/// template in flight on a crowded closed field, so the step's interpolator capture, fixed-step calls, sequences and
/// every per-frame pass are measured, not only the flight.
/// </summary>
[MemoryDiagnoser]
[MedianColumn]
public class EngineFixedStepBenchmark
{
    private const int Balls = 30;

    private HeadlessHost host = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(GameClock.FixedStepLength);
        GameContent.RegisterAll();
        var battleData = Singleton<BattleData>.Instance!;
        battleData.fieldObjectsArray = FlightBenchField.BuildCrowded();
        battleData.distanceInFixedUpdate = 10f * Time.fixedDeltaTime;
        var template = Resources.LoadTemplate(BallContent.BallTemplatePath)!;
        var random = new Random(5);
        for (var i = 0; i < Balls; i++)
        {
            var ball = template.Instantiate();
            ball.transform.position = new Vector3(random.NextSingle() * 4f - 2f, -4.5f + random.NextSingle() * 0.5f, -5f);
            ball.GetComponent<BallMovement>()!.direction = Vector3.Normalize(new Vector3(random.NextSingle() * 2f - 1f, 1f, 0f));
            battleData.listOfAllBallsOnTheMap.Add(ball);
        }

        // Let the volley spread out over the field and every first-use allocation happen before measuring.
        host.Step(300);
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public void OneFixedStepWith30Balls() => host.Step();
}
