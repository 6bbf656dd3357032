/*
 * Chooses one of three ways to fill the window's scene: a replay comes first, then the autoplayer,
 * then the ordinary game. Start must run inside DesktopHost.Run, because the host's services throw
 * until Run has built them. Nothing here runs a frame; each path leaves a session, a replay run or
 * callbacks on the host, whose frame loop then drives them. What WhenClosing returns becomes the
 * process exit code unless the host already has a non-zero one.
 */
using Vaultbreaker.Desktop.Autoplay;
using Vaultbreaker.Desktop.CommandLine;
using Vaultbreaker.Desktop.Replays;
using Vaultbreaker.Engine;
using Vaultbreaker.Game;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Tools.Autoplay;
using Vaultbreaker.Tools.Replays;

namespace Vaultbreaker.Desktop.Hosting;

/// <summary>Hands the window's scene to the game and opens what the command line asked for; without a choice the game opens its own first screen.</summary>
public static class DesktopGame
{
    /// <summary>Frames the autoplayer holds each aim in the window, so that its path can be seen.</summary>
    public const int AutoplayAimFrames = 30;

    public static void Start(DesktopHost desktop, LaunchOptions options, Replay? replay = null)
    {
        if (replay is not null)
        {
            StartReplay(desktop, replay);
            return;
        }
        if (options.Autoplay)
        {
            StartAutoplay(desktop, options);
            return;
        }
        // Comes before the recording begins and the scene is built, so both start from the data
        // folder as this step leaves it.
        if (options.NewProfile)
            ProfileSetAside.KeepTheSaveFilesAside(desktop.Services.DataDirectories, DateTime.Now, Console.Out);
        var recording = options.RecordFile is null ? null : PlayerRecording.Begin(desktop.Host, desktop.Services.DataDirectories);
        var menu = GameBoot.BuildScene(desktop.Host, desktop.Services);
        int? level = null;
        if (options.Battle is { } dungeonType)
        {
            // The command line counts levels from 1 and the game from 0, so a given level 3 opens
            // index 2; NextLevelOf's result is passed on unchanged.
            level = options.Level is { } shown ? shown - 1 : GameBoot.NextLevelOf(dungeonType);
            GameBoot.OpenBattle(menu, dungeonType, level.Value);
        }
        else if (options.Screen is { } screenName)
            GameBoot.OpenScreen(menu, screenName);
        if (recording is not null)
            Record(desktop, recording, options.RecordFile!, options.Battle, level, options.Screen);
    }

    private static void StartAutoplay(DesktopHost desktop, LaunchOptions options)
    {
        var settings = AutoplayOptions.From(options);
        var recording = options.RecordDirectory is null ? null : new AutoplayRecording(settings, options.ProfileFile, AutoplayAimFrames);
        recording?.recorder.RecordTicks(desktop.Host.Scene.Clock);
        var session = AutoplayBoot.Start(desktop.Host, desktop.Services, settings, options.ProfileFile, AutoplayAimFrames);
        // Handlers are attached before session.Start and run in the order added, so a battle's
        // JSON line is out before its replay is written.
        session.BattleFinished += report => Console.Out.WriteLine(report.ToJson());
        if (recording is not null)
        {
            Directory.CreateDirectory(options.RecordDirectory!);
            session.BattleFinished += report => HeadlessAutoplayCommand.WriteReplay(recording, report, options.RecordDirectory!);
            // The host calls the session's BeforeFrame ahead of this hook, so the recorder sees
            // the scene after the autoplayer has acted for that frame.
            desktop.BeforeEachFrame = dt => recording.recorder.BeforeFrame(desktop.Host.Scene, dt);
        }
        desktop.Autoplay = session;
        session.Start();
    }

    private static void StartReplay(DesktopHost desktop, Replay replay)
    {
        var run = ReplayRun.Start(desktop.Host, desktop.Services, replay);
        run.BattleFinished += report => Console.Out.WriteLine(report.ToJson());
        desktop.Replay = run;
        // Differences count only for a replay that reached its end; closing the window early gives
        // 0.
        desktop.WhenClosing = () => run.finished ? HeadlessReplayCommand.TellDifferences(run.Differences(), Console.Error) : 0;
    }

    // The replay is written when the window closes, however the run ends.
    private static void Record(DesktopHost desktop, PlayerRecording recording, string file, DungeonType? battle, int? level, string? screen)
    {
        var scene = desktop.Host.Scene;
        recording.Opened(scene, battle, level, screen);
        desktop.BeforeEachFrame = dt => recording.BeforeFrame(scene, dt);
        // Runs after every engine frame, so under fast-forward several times per shown frame,
        // paired with the hook above.
        desktop.AfterEachFrame = recording.AfterFrame;
        desktop.WhenClosing = () =>
        {
            try
            {
                Scene.Current = scene;
                ReplayFile.Write(file, recording.Finish());
                Log.Info("Replay written to " + Path.GetFullPath(file));
                return 0;
            }
            catch (Exception error) when (error is IOException or UnauthorizedAccessException)
            {
                // Only file and permission errors become exit code 1; any other exception leaves
                // through DesktopHost.Run, whose finally block still closes the window.
                Log.Error($"The replay could not be written to {file}: {error.Message}");
                return 1;
            }
        };
    }
}
