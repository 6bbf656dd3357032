/*
 * Checks that fast-forward changes only how many game frames run per shown frame, not how a battle
 * turns out. One test plays the same seeded autoplay battles normally and with Space held, then
 * compares the reports. The others fire a volley by hand and read framesPerShownFrame under
 * different holds, with a panel open, and after the volley. Hold translates a case name into
 * input, and PlayWithSpaceHeld drives the frames itself in place of HeadlessAutoplay.Run.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Platform;
using Vaultbreaker.Tools.Autoplay;

namespace Vaultbreaker.Tests.Battle;

public sealed class FastForwardTests
{
    [Theory]
    [InlineData(DungeonType.BASIC, 4)]
    [InlineData(DungeonType.TREASURE, 1)]
    [InlineData(DungeonType.ENDLESS, null)]
    public void HoldingSpaceThroughEveryVolleyLeavesTheBattlesAsTheyWere(DungeonType dungeon, int? level)
    {
        // Both runs share these settings, and so the seed, which makes their reports comparable.
        // The turn limit keeps the endless dungeon from running on.
        var settings = new AutoplaySettings(dungeon, level, battles: 2, seed: 7) { turnLimit = 12 };
        var normal = new List<string>();
        HeadlessAutoplay.Run(settings, null, report => normal.Add(report.RepeatablePart));

        var (fast, fastShownFrames) = PlayWithSpaceHeld(settings);

        Assert.Equal(normal, fast);
        // Guards against an empty success: if Space had never sped anything up, the two lists
        // would match without proving anything.
        Assert.True(fastShownFrames > 100, $"only {fastShownFrames} shown frames were fast-forwarded");
    }

    /// <summary>
    /// Each row gives the hold, whether the quit panel is shown, and the frames expected per shown
    /// frame, where 1 is normal speed. The last row repeats the Space hold with the panel open, so
    /// only the panel can explain its 1.
    /// </summary>
    public static TheoryData<string, bool, int> Holds => new()
    {
        { "space", false, FastForward.FastFramesPerShownFrame },
        { "right button", false, FastForward.FastFramesPerShownFrame },
        { "button", false, FastForward.FastFramesPerShownFrame },
        { "right trigger", false, FastForward.FastFramesPerShownFrame },
        { "right bumper", false, FastForward.FastFramesPerShownFrame },
        { "trigger half pulled", false, 1 },
        { "trigger held, pad unplugged", false, 1 },
        { "nothing", false, 1 },
        { "space", true, 1 },
    };

    [Theory]
    [MemberData(nameof(Holds))]
    public void AVolleyRunsFastOnlyWhileAHoldLastsAndNoPanelIsShown(string hold, bool quitPanelShown, int expectedFrames)
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 3);
        var fastForward = bed.Host.Scene.FindObjectOfType<FastForward>()!;
        Assert.False(fastForward.button!.activeSelf);
        bed.AimAndRelease(new Vector2(0.3f, 4f));
        // The button grows in when the volley starts; a player presses it once it is there.
        bed.Host.StepSeconds(0.5f);

        Hold(bed, fastForward, hold);
        bed.Menu.battleScreenQuitToMenuPanel!.SetActive(quitPanelShown);
        bed.Host.Step(2);

        // The volley must still be in flight; otherwise an expected 1 could come from its having
        // ended and not from the hold or the panel.
        Assert.Equal(GameState.BALLS_MOVING, BattleTestBed.Data.gameState);
        Assert.True(fastForward.button.activeSelf);
        Assert.Equal(expectedFrames, fastForward.framesPerShownFrame);
    }

    [Fact]
    public void TheSpeedFallsBackWhenTheVolleyEndsThoughSpaceIsStillHeld()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 3);
        var fastForward = bed.Host.Scene.FindObjectOfType<FastForward>()!;
        bed.AimAndRelease(new Vector2(0.3f, 4f));
        // The key is never released in this test, so the later drop to 1 can only come from the
        // end of the volley.
        bed.Host.Scene.Input.SetKey(Key.Space, true);
        bed.Host.Step();
        Assert.Equal(FastForward.FastFramesPerShownFrame, fastForward.framesPerShownFrame);

        Assert.True(bed.StepUntilState(GameState.WAITING_FOR_THE_PLAYER, 60f));
        // One more frame lets fast-forward notice the state that the wait has just reached.
        bed.Host.Step();

        Assert.Equal(1, fastForward.framesPerShownFrame);
        Assert.False(fastForward.button!.activeSelf);
    }

    /// <summary>
    /// Puts the named input down and leaves it down, so it lasts through the frames stepped
    /// afterwards. A name without a case, such as "nothing", holds nothing.
    /// </summary>
    private static void Hold(BattleTestBed bed, FastForward fastForward, string hold)
    {
        var input = bed.Host.Scene.Input;
        switch (hold)
        {
            case "space":
                input.SetKey(Key.Space, true);
                break;
            case "right button":
                input.SetButton(FastForward.SecondaryMouseButton, true);
                break;
            case "right trigger":
                bed.Host.HoldOnTheGamepad(0, rightTrigger: 0.9f);
                break;
            case "right bumper":
                bed.Host.HoldOnTheGamepad(Gamepad.Bit(GamepadButton.RightBumper));
                break;
            case "trigger half pulled":
                // A pull of 0.4 must not count as a hold, while 0.9 above does.
                bed.Host.HoldOnTheGamepad(0, rightTrigger: 0.4f);
                break;
            case "trigger held, pad unplugged":
                bed.Host.HoldOnTheGamepad(0, rightTrigger: 1f);
                // The full pull is seen for one frame before the pad is reported as disconnected,
                // so the test covers a hold that was under way and not one that never began.
                bed.Host.Step();
                input.SetGamepad(false, 0, Vector2.Zero, 0f);
                break;
            case "button":
                var position = fastForward.button!.transform.position;
                // The pointer needs screen coordinates, so the button's world position is
                // converted first.
                input.SetPointer(bed.Host.WorldToScreen(new Vector2(position.X, position.Y)));
                input.SetButton(0, true);
                break;
        }
    }

    // The loop of the window: as many whole frames per shown frame as fast-forward asks, the last one drawn.
    private static (List<string> Reports, int FastShownFrames) PlayWithSpaceHeld(AutoplaySettings settings)
    {
        var reports = new List<string>();
        var fastShownFrames = 0;
        using var host = new HeadlessHost(HeadlessAutoplay.FrameTime);
        var session = AutoplayBoot.Start(host, PlatformServices.ForHeadlessHost(host), settings, null);
        // The handler is attached before the session starts, so no finished battle can be missed.
        session.BattleFinished += report => reports.Add(report.RepeatablePart);
        session.Start();
        var fastForward = host.Scene.FindObjectOfType<FastForward>()!;
        while (!session.finished)
        {
            // The speed is read once per shown frame; a change during the batch takes effect with
            // the next one.
            var frames = fastForward.framesPerShownFrame;
            fastShownFrames += frames > 1 ? 1 : 0;
            // The session may finish in the middle of a batch, and the rest of its frames must
            // then not run.
            for (var i = 0; i < frames && !session.finished; i++)
            {
                session.BeforeFrame();
                // Space is set again before each frame, after the session's own preparation, so it
                // is down whatever that step does to the input.
                host.Scene.Input.SetKey(Key.Space, true);
                host.RunFrame(HeadlessAutoplay.FrameTime, draw: i == frames - 1);
                session.AfterFrame();
            }
        }

        return (reports, fastShownFrames);
    }
}
