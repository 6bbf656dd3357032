using Vaultbreaker.Engine;
using Vaultbreaker.Game;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Tools.Autoplay;

namespace Vaultbreaker.Tools.Replays;

/// <summary>
/// A replay being played in a host's scene: the recorded profile files written into the host's data folder, the game
/// built and opened as the recording was, then frame after frame of recorded length and input; the battles are
/// watched as they were when recorded, so that each one's report can be checked against the recorded line.
/// </summary>
public sealed class ReplayRun
{
    private readonly GameHost host;
    private readonly Replay replay;
    private readonly PlatformServices services;
    private readonly ReplayPlayback playback;
    private readonly List<string> reports = [];
    private AutoplaySession? session;
    private PlayedBattles? battles;

    private ReplayRun(GameHost host, PlatformServices services, Replay replay)
    {
        this.host = host;
        this.services = services;
        this.replay = replay;
        playback = new ReplayPlayback(replay);
    }

    /// <summary>Raised for each battle from the first reported one on, as it ends.</summary>
    public event Action<BattleReport>? BattleFinished;

    public bool finished => playback.finished || session is { finished: true };

    public int frameIndex => playback.frameIndex;

    /// <summary>Frames before this one belong to battles replayed only to reach the reported one.</summary>
    public int firstShownFrame => replay.firstShownFrame;

    /// <summary>Builds the game in the host's scene from the replay, on the host's services; their data folder must be one of the replay's own.</summary>
    public static ReplayRun Start(GameHost host, PlatformServices services, Replay replay)
    {
        Scene.Current = host.Scene;
        var run = new ReplayRun(host, LoadTheRecordedProfile(services, replay), replay);
        run.playback.PlayTicks(host.Scene.Clock);
        if (replay.kind == ReplayKind.Autoplay)
            run.StartAutoplay();
        else
            run.StartPlayersRun();
        return run;
    }

    /// <summary>Runs the next recorded frame.</summary>
    public void RunFrame(bool draw)
    {
        // The autoplayer draws its ties from the game's generator, so it still chooses; the recorded input replaces its own.
        session?.BeforeFrame();
        var dt = playback.ApplyNextFrame(host.Scene);
        host.RunFrame(dt, draw);
        session?.AfterFrame();
        battles?.AfterFrame();
        if (playback.finished)
            battles?.Close();
    }

    /// <summary>How the replay left the recorded course, one line each; none when it ended as recorded.</summary>
    public IReadOnlyList<string> Differences()
    {
        var differences = new List<string>();
        for (var i = 0; i < Math.Max(reports.Count, replay.reports.Count); i++)
        {
            var recorded = i < replay.reports.Count ? replay.reports[i] : "(no battle)";
            var replayed = i < reports.Count ? reports[i] : "(no battle)";
            if (recorded != replayed)
                differences.Add($"recorded {recorded}, replayed {replayed}");
        }

        if (playback.ticksMissing > 0)
            differences.Add($"the game read the clock {playback.ticksMissing} times more than when recorded");
        return differences;
    }

    // The preferences are read when the services are made, so they are made again over the written files.
    private static PlatformServices LoadTheRecordedProfile(PlatformServices services, Replay replay)
    {
        ReplayDataFiles.WriteAll(services.DataDirectories, replay.dataFiles);
        var preferences = Path.Combine(services.DataDirectories.SettingsPath, PlatformServices.PreferencesFileName);
        return services with { Preferences = new JsonKeyValueStore(preferences, Log.Info) };
    }

    private void StartAutoplay()
    {
        session = AutoplayBoot.Start(host, services, replay.autoplay!, profileFile: null, replay.autoplayAimFrames);
        session.BattleFinished += Report;
        session.Start();
    }

    private void StartPlayersRun()
    {
        var menu = GameBoot.BuildScene(host, services);
        battles = new PlayedBattles(host.Scene);
        battles.BattleFinished += Report;
        if (replay.battle is { } dungeon)
            GameBoot.OpenBattle(menu, dungeon, replay.level ?? GameBoot.NextLevelOf(dungeon));
        else if (replay.screen is { } screen)
            GameBoot.OpenScreen(menu, screen);
    }

    private void Report(BattleReport report)
    {
        if (report.battle < replay.firstReportedBattle)
            return;
        reports.Add(report.RepeatablePart);
        BattleFinished?.Invoke(report);
    }
}
