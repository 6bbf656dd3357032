using Vaultbreaker.Game.Progress;
using Vaultbreaker.Tools.Autoplay;

namespace Vaultbreaker.Tools.Replays;

/// <summary>
/// Records an autoplayed run so that each battle can be written as a replay of its own: the replay of battle N plays
/// the run from its start to the end of battle N, showing it from the end of the battle before.
/// </summary>
public sealed class AutoplayRecording
{
    private readonly AutoplaySettings settings;
    private int previousBattleEnd;

    /// <param name="aimFrames">The frames the autoplayer holds each aim in this run, as given to its session.</param>
    public AutoplayRecording(AutoplaySettings settings, string? profileFile, int aimFrames = 0)
    {
        this.settings = settings;
        var files = profileFile is null ? [] : new List<ReplayDataFile> { new(false, GameData.MainSaveFileName.TrimStart('/'), File.ReadAllBytes(profileFile)) };
        recorder = new ReplayRecorder(new Replay { kind = ReplayKind.Autoplay, autoplay = settings, autoplayAimFrames = aimFrames, dataFiles = files });
    }

    public ReplayRecorder recorder { get; }

    /// <summary>The replay of the battle just reported; call from the report's handler, before the next frame.</summary>
    public Replay ReplayOf(BattleReport report)
    {
        var replay = recorder.Snapshot([report.RepeatablePart], report.battle, previousBattleEnd, settings with { battles = report.battle });
        previousBattleEnd = recorder.frameCount;
        return replay;
    }
}
