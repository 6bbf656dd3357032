/*
 * Times single turns of one long endless session. Setup boots it and plays frames until the stage
 * count reaches 100; each benchmark call then plays on from where the previous one stopped, so the
 * field and the stage keep changing between measurements. Game time moves only through PlayFrame,
 * which steps session and host together.
 */
using BenchmarkDotNet.Attributes;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Tools.Autoplay;

namespace Vaultbreaker.Bench;

/// <summary>One autoplayed turn of the endless dungeon past stage 100: aim, volley, the field's move and its effects, back to the player.</summary>
[MemoryDiagnoser]
[MedianColumn]
public class EndlessTurnBenchmark
{
    private const int StageToReach = 100;

    private HeadlessHost host = null!;
    private AutoplaySession session = null!;

    [GlobalSetup]
    public void Setup()
    {
        host = new HeadlessHost(HeadlessAutoplay.FrameTime);
        session = AutoplayBoot.Start(host, PlatformServices.ForHeadlessHost(host), new AutoplaySettings(DungeonType.ENDLESS, battles: int.MaxValue, seed: 3), null);
        session.Start();
        while (Singleton<BattleData>.Instance!.currentStage < StageToReach)
            PlayFrame();
    }

    [GlobalCleanup]
    public void Cleanup() => host.Dispose();

    [Benchmark]
    public int OneTurnAtStage100()
    {
        var turn = session.turnsPlayed;
        // Waits both for a new turn to be counted and for the game to await the player again, so a
        // call ends with the turn finished and the next can start from there.
        while (session.turnsPlayed == turn || Singleton<BattleData>.Instance!.gameState != GameState.WAITING_FOR_THE_PLAYER)
            PlayFrame();
        return Singleton<BattleData>.Instance!.currentStage;
    }

    private void PlayFrame()
    {
        session.BeforeFrame();
        host.RunFrame(HeadlessAutoplay.FrameTime);
        session.AfterFrame();
    }
}
