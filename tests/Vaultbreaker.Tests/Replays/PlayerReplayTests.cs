/*
 * Plays a scripted battle as a person would, by mouse, keyboard and gamepad, and checks that its
 * recording replays to the same report lines. RecordAPlayersBattle builds the game on a headless
 * host and lets ScriptedPlayer send the input frame by frame, telling the recording about each
 * frame before and after it runs. The replay then goes through a file, so writing and reading are
 * covered along with the run itself.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Tools.Autoplay;
using Vaultbreaker.Tools.Replays;

namespace Vaultbreaker.Tests.Replays;

public sealed class PlayerReplayTests
{
    // Frame times of a window that does not keep a steady pace.
    private static readonly float[] FrameTimes = [1f / 60f, 1f / 45f, 1f / 75f, 1f / 30f, 1f / 60f];

    [Fact]
    public void APlayersRecordedBattleWithUnevenFramesReplaysToTheSameLines()
    {
        var (replay, reports) = RecordAPlayersBattle();

        Assert.Single(reports);
        // Five aimed volleys give five turns, and the battle is unfinished because the recording
        // stops before it ends.
        Assert.Contains("\"result\":\"UNFINISHED\",\"turns\":5,", reports[0]);
        var file = Path.Combine(Path.GetTempPath(), $"vaultbreaker-player-replay-{Guid.NewGuid():N}.vbreplay");
        try
        {
            ReplayFile.Write(file, replay);
            var replayed = new List<string>();

            var differences = HeadlessReplay.Run(ReplayFile.Read(file), report => replayed.Add(report.RepeatablePart));

            Assert.True(differences.Count == 0, string.Join("\n", differences));
            Assert.Equal(reports, replayed);
        }
        finally
        {
            File.Delete(file);
        }
    }

    // Volleys by mouse, by keyboard and by gamepad (fast-forwarded with its trigger), then the recording stops in the middle of the battle.
    private static (Replay Replay, List<string> Reports) RecordAPlayersBattle()
    {
        using var host = new HeadlessHost();
        Scene.Current = host.Scene;
        var services = PlatformServices.ForHeadlessHost(host);
        // The two parts are joined without a separator, so one of them has to carry it.
        var save = services.DataDirectories.PersistentDataPath + GameData.MainSaveFileName;
        Directory.CreateDirectory(Path.GetDirectoryName(save)!);
        // The tutorial is switched off in the save before the recording begins and the game is
        // built, so both start from a save with that setting. SaveTool returns 0 on success.
        Assert.Equal(0, SaveTool.Run(["set", save, "showTutorial=false"], DesktopSystemLanguage.ForCurrentProcess(), TextWriter.Null, TextWriter.Null));
        var recording = PlayerRecording.Begin(host, services.DataDirectories);
        var menu = GameBoot.BuildScene(host, services);
        GameBoot.OpenBattle(menu, DungeonType.BASIC, 2);
        // The recording is told the dungeon and level separately from OpenBattle, so the two calls
        // must be kept in step.
        recording.Opened(host.Scene, DungeonType.BASIC, 2, null);
        var player = new ScriptedPlayer(host, recording);

        player.AimWithTheMouse(new Vector2(-1.2f, 3f));
        player.AimWithTheMouse(new Vector2(2.3f, 1f));
        player.AimWithTheKeyboard(Key.Right, 17);
        player.AimWithTheGamepad(GamepadButton.DpadLeft, 23);
        player.AimWithTheMouse(new Vector2(0.4f, 2f));
        player.Frames(20, _ => { });
        Scene.Current = host.Scene;
        var replay = recording.Finish();
        return (replay, [.. replay.reports]);
    }

    /// <summary>
    /// Sends input to the host through Frames, which is also where the recording is told of each
    /// frame; running the host by another route would leave a gap in the replay.
    /// </summary>
    private sealed class ScriptedPlayer(HeadlessHost host, PlayerRecording recording)
    {
        /// <summary>
        /// Runs on through the whole battle, waiting frames included, so the five frame times
        /// repeat in order: frame 5 uses entry 0 again.
        /// </summary>
        private int frame;

        /// <summary>
        /// Takes nine frames: one pressing at the origin, seven holding at the target, and one
        /// releasing there.
        /// </summary>
        public void AimWithTheMouse(Vector2 target)
        {
            WaitForTheTurn();
            Frames(1, input => Press(input, new Vector2(0f, 0f), true));
            Frames(7, input => Press(input, target, true));
            Frames(1, input => Press(input, target, false));
        }

        /// <summary>
        /// A press needs one frame down and one frame up to count as a new press, so 17 presses
        /// take 34 frames, plus two for Enter.
        /// </summary>
        public void AimWithTheKeyboard(Key key, int presses)
        {
            WaitForTheTurn();
            for (var i = 0; i < presses; i++)
            {
                Frames(1, input => input.SetKey(key, true));
                Frames(1, input => input.SetKey(key, false));
            }

            Frames(1, input => input.SetKey(Key.Enter, true));
            Frames(1, input => input.SetKey(Key.Enter, false));
        }

        /// <summary>
        /// After the taps and the A button come 30 frames with no button held, the stick leaning
        /// and the trigger fully pulled; the last frame takes the pad away, so the recording also
        /// holds a pad that disappears.
        /// </summary>
        public void AimWithTheGamepad(GamepadButton direction, int presses)
        {
            WaitForTheTurn();
            for (var i = 0; i < presses; i++)
            {
                Frames(1, input => input.SetGamepad(true, Gamepad.Bit(direction), Vector2.Zero, 0f));
                Frames(1, input => input.SetGamepad(true, 0, Vector2.Zero, 0f));
            }

            Frames(1, input => input.SetGamepad(true, Gamepad.Bit(GamepadButton.A), Vector2.Zero, 0f));
            Frames(30, input => input.SetGamepad(true, 0, new Vector2(0.1f, -0.2f), 1f));
            Frames(1, input => input.SetGamepad(false, 0, Vector2.Zero, 0f));
        }

        /// <summary>
        /// The input is set before BeforeFrame, so the recording can see what the coming frame will
        /// run with, and the same dt goes to the recording and the host.
        /// </summary>
        public void Frames(int count, Action<InputState> input)
        {
            for (var i = 0; i < count; i++)
            {
                Scene.Current = host.Scene;
                input(host.Scene.Input);
                var dt = FrameTimes[frame++ % FrameTimes.Length];
                recording.BeforeFrame(host.Scene, dt);
                host.RunFrame(dt);
                recording.AfterFrame();
            }
        }

        /// <summary>
        /// Gives up after 6000 frames, about 123 seconds of game time since five frames add up to
        /// roughly 0.102 seconds; the assertion then fails instead of aiming out of turn.
        /// </summary>
        private void WaitForTheTurn()
        {
            for (var i = 0; i < 6000 && Singleton<BattleData>.Instance!.gameState != GameState.WAITING_FOR_THE_PLAYER; i++)
                Frames(1, _ => { });
            Assert.Equal(GameState.WAITING_FOR_THE_PLAYER, Singleton<BattleData>.Instance!.gameState);
        }

        private void Press(InputState input, Vector2 world, bool down)
        {
            input.SetPointer(host.WorldToScreen(world));
            input.SetButton(0, down);
        }
    }
}
