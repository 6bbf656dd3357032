using Vaultbreaker.Engine;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Tools.Replays;

namespace Vaultbreaker.Tools.Autoplay;

/// <summary>
/// Autoplays battles with no window and no sound: frames of 1/60 s through the real frame loop as fast as the machine
/// runs, in a temporary data folder, so a profile given is read and never written.
/// </summary>
public static class HeadlessAutoplay
{
    public const float FrameTime = 1f / 60f;

    /// <summary>Plays the battles and hands each report over as soon as its battle ends; returns once the last one's rewards are saved.</summary>
    /// <param name="profileFile">A save file to start from; null starts from a new profile.</param>
    /// <param name="afterFrame">Called after every frame, for tests that watch the scene as it runs; returning false ends the run early.</param>
    /// <param name="recorder">Records the run for replays, from before the game is built.</param>
    public static void Run(AutoplaySettings settings, string? profileFile, Action<BattleReport> onReport, Func<AutoplaySession, bool>? afterFrame = null, ReplayRecorder? recorder = null)
    {
        using var host = new HeadlessHost(FrameTime, unseen: true);
        recorder?.RecordTicks(host.Scene.Clock);
        var session = AutoplayBoot.Start(host, PlatformServices.ForHeadlessHost(host), settings, profileFile);
        session.BattleFinished += onReport;
        session.Start();
        while (!session.settled)
        {
            session.BeforeFrame();
            recorder?.BeforeFrame(host.Scene, FrameTime);
            host.RunFrame(FrameTime);
            session.AfterFrame();
            if (afterFrame is not null && !afterFrame(session))
                return;
        }
    }
}
