using Vaultbreaker.Engine;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Tools.Autoplay;

namespace Vaultbreaker.Tools.Replays;

/// <summary>Plays a replay with no window and no sound, as fast as the machine runs, in a temporary data folder of its own.</summary>
public static class HeadlessReplay
{
    /// <summary>Plays the replay to its end and returns how it left the recorded course (empty when it did not).</summary>
    public static IReadOnlyList<string> Run(Replay replay, Action<BattleReport> onReport)
    {
        using var host = new HeadlessHost(HeadlessAutoplay.FrameTime, unseen: true);
        var run = ReplayRun.Start(host, PlatformServices.ForHeadlessHost(host), replay);
        run.BattleFinished += onReport;
        while (!run.finished)
            run.RunFrame(draw: false);
        return run.Differences();
    }
}
