using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Platform;

namespace Vaultbreaker.Tools.Replays;

/// <summary>
/// Records a player's run for a replay: the profile's files and the clock from before the game is built, what the
/// command line opened, every frame's length and input, and the report of each battle played, to check the replay by.
/// </summary>
public sealed class PlayerRecording
{
    private readonly Replay start;
    private readonly ReplayRecorder recorder;
    private readonly List<string> reports = [];
    private PlayedBattles? battles;

    private PlayerRecording(Replay start)
    {
        this.start = start;
        recorder = new ReplayRecorder(start);
    }

    /// <summary>Starts recording in the host's scene, with the profile files in the data folders the game will be built on; call before the game is built.</summary>
    public static PlayerRecording Begin(GameHost host, IDataDirectories directories)
    {
        var recording = new PlayerRecording(new Replay { kind = ReplayKind.Player, dataFiles = ReplayDataFiles.ReadAll(directories) });
        recording.recorder.RecordTicks(host.Scene.Clock);
        return recording;
    }

    /// <summary>The game is built and has opened this battle (level from 0) or screen, or neither.</summary>
    public void Opened(Scene scene, DungeonType? battle, int? level, string? screen)
    {
        start.battle = battle;
        start.level = level;
        start.screen = screen;
        battles = new PlayedBattles(scene);
        battles.BattleFinished += report => reports.Add(report.RepeatablePart);
    }

    /// <summary>Keeps the frame about to run, with its input set on the scene.</summary>
    public void BeforeFrame(Scene scene, float dt) => recorder.BeforeFrame(scene, dt);

    public void AfterFrame() => battles?.AfterFrame();

    /// <summary>The replay of the whole run; a battle still going counts as unfinished.</summary>
    public Replay Finish()
    {
        battles?.Close();
        return recorder.Snapshot(reports);
    }
}
