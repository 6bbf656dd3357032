/*
 * Plays battles on a headless host through pad input and checks what becomes of the aim, the focus
 * and the battle state. Each test opens its own BattleTestBed and waits for the player's turn
 * before it touches the pad. Input goes in two ways: PressOnTheGamepad taps a button, while
 * HoldOnTheGamepad sets a state that lasts over the following steps until another hold call
 * replaces it. A test that holds something therefore has to let go with a further hold call before
 * it can count a new press.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Tests.Battle;

public sealed class GamepadPlayTests
{
    /// <summary>
    /// The aim starts at 90 degrees. A push to the left adds to the angle and one to the right
    /// takes away, by 1 degree alone or by 5 with the left bumper held: 12 pushes left give 90 + 12
    /// = 102, and 7 right with the bumper give 90 - 35 = 55.
    /// </summary>
    [Theory]
    [InlineData(GamepadButton.DpadLeft, 12, false, 102f)]
    [InlineData(GamepadButton.DpadRight, 7, true, 55f)]
    [InlineData(GamepadButton.LeftStickLeft, 30, false, 120f)]
    [InlineData(GamepadButton.LeftStickRight, 3, true, 75f)]
    public void TheDpadAndTheStickTurnTheAimAsTheArrowKeysDo(GamepadButton direction, int presses, bool leftBumper, float expectedAngle)
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 3);
        var aim = bed.Host.Scene.FindObjectOfType<KeyboardAim>()!;
        var bumper = leftBumper ? Gamepad.Bit(GamepadButton.LeftBumper) : 0u;

        for (var i = 0; i < presses; i++)
        {
            // One step sees the direction down and the next sees it released with the bumper still
            // held, so each round counts as a separate push. Without the release the direction
            // would stay held, and the angle would depend on the repeat timing instead of the
            // number of pushes.
            Push(bed, direction, bumper);
            bed.Host.Step();
            bed.Host.HoldOnTheGamepad(bumper);
            bed.Host.Step();
        }

        Assert.Equal(expectedAngle, aim.angle, 3);
        Assert.True(aim.isAiming && BattleTestBed.Data.fingerPositionIsTracked);
        // Left and right belong to the aim here, so they must not move the focus onto a button as
        // well.
        Assert.Null(bed.Host.Scene.FindObjectOfType<KeyboardFocus>()!.focused);
    }

    /// <summary>
    /// A held stick turns the aim once at the start and, after RepeatDelay, again and again until
    /// it is let go.
    /// </summary>
    [Fact]
    public void AHeldStickRepeatsAndLettingItGoStops()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 3);
        var aim = bed.Host.Scene.FindObjectOfType<KeyboardAim>()!;

        // The small upward part checks that a slightly slanted push still counts as a push to the
        // left.
        bed.Host.HoldOnTheGamepad(0, new Vector2(-0.9f, 0.2f));
        bed.Host.StepSeconds(KeyboardAim.RepeatDelay + 0.5f);
        bed.Host.HoldOnTheGamepad(0);
        bed.Host.Step();
        // The angle is read after the step that sees the release, so that a last repeat in that
        // step can't upset the comparison below.
        var turned = aim.angle;
        bed.Host.StepSeconds(0.5f);

        // The first push brings 90 to 91, then half a second of repeats adds 13 to 17 degrees,
        // about 30 a second. The range leaves room for where the repeats fall among the steps.
        Assert.InRange(turned, 91f + 13f, 91f + 17f);
        Assert.Equal(turned, aim.angle);
    }

    /// <summary>
    /// Plays a level from the first shot to the closed result panel with nothing but the pad, and
    /// fails if an unexpected error was logged on the way.
    /// </summary>
    [Fact]
    public void AGamepadPlaysABattleToItsEndAndClosesItsResultPanel()
    {
        using var bed = new BattleTestBed();
        using var log = new LogCapture();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 1);
        // The turns go to both sides by unequal amounts, so the volleys don't keep flying along
        // one line. The loop starts again from the first entry after the fourth.
        var turns = new[] { (GamepadButton.DpadLeft, 14), (GamepadButton.DpadRight, 25), (GamepadButton.DpadLeft, 31), (GamepadButton.DpadRight, 9) };

        var volleys = 0;
        // The cap of 80 volleys makes a battle that never ends fail at the assertion below with
        // its count, instead of running on forever.
        for (; volleys < 80 && !BattleTestBed.BattleHasEnded; volleys++)
        {
            var (direction, presses) = turns[volleys % turns.Length];
            for (var i = 0; i < presses; i++)
                bed.Host.PressOnTheGamepad(direction);
            bed.Host.PressOnTheGamepad(GamepadButton.A);
            Assert.Equal(GameState.BALLS_MOVING, BattleTestBed.Data.gameState);
            // The right trigger stays fully pulled while the balls fly. It is released, and a step
            // run, before the next round turns the aim again.
            bed.Host.HoldOnTheGamepad(0, rightTrigger: 1f);
            // The wait ends on either outcome, since the last volley ends the battle and never
            // gives the turn back to the player.
            Assert.True(bed.Host.StepUntil(() => BattleTestBed.BattleHasEnded || BattleTestBed.Data.gameState == GameState.WAITING_FOR_THE_PLAYER, 60f));
            bed.Host.HoldOnTheGamepad(0);
            bed.Host.Step();
        }

        Assert.True(BattleTestBed.BattleHasEnded, $"the battle was still on after {volleys} volleys");
        Assert.Empty(BattleTestBed.UnexpectedErrorLines(log.Entries));
        // Winning and losing are both accepted, as the test is about the controls; the final state
        // decides which panel to wait for.
        var panel = BattleTestBed.Data.gameState == GameState.END_GAME_WIN ? bed.Menu.levelCompletedPanel : bed.Menu.levelFailedPanel;
        Assert.True(bed.StepUntilShown(panel, 15f), "the result panel never showed");
        bed.Host.StepSeconds(2f);
        Assert.True(PressTheFirstButtonOnThePad(bed), "the result panel has no button the pad could reach");
        // The button that was pressed may lead to another screen or just hide the panel, so either
        // one counts as closed.
        Assert.True(bed.Host.StepUntil(() => bed.Menu.activeScreen != bed.Menu.battleScreen || !panel!.activeSelf, 5f));
    }

    [Fact]
    public void WhileAimingTheDpadsUpFocusesABattleButtonAndAPressesItInsteadOfFiring()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 3);
        var focus = bed.Host.Scene.FindObjectOfType<KeyboardFocus>()!;

        bed.Host.PressOnTheGamepad(GamepadButton.DpadUp);
        Assert.NotNull(focus.focused);
        // Walks the focus upwards until it rests on the info button. Each press must move the
        // focus, so a dead end fails at once; if 20 presses don't reach the button, the state
        // check at the end fails.
        for (var i = 0; i < 20 && focus.focused!.gameObject != bed.Menu.battleShowInfoButton; i++)
        {
            var before = focus.focused;
            bed.Host.PressOnTheGamepad(GamepadButton.DpadUp);
            Assert.NotSame(before, focus.focused);
        }

        bed.Host.PressOnTheGamepad(GamepadButton.A);
        bed.Host.Step();

        // Had A fired a volley, the state would be BALLS_MOVING, as it is after A in the full
        // battle above.
        Assert.Equal(GameState.WAITING_FOR_PLAYER_TO_CHOOSE_BLOCK_TO_SHOW_INFO, BattleTestBed.Data.gameState);
    }

    /// <summary>
    /// X works as a switch: the first tap enters the info mode, the second returns to the player's
    /// turn, and the third enters it again for the walk to a block.
    /// </summary>
    [Fact]
    public void XTapsTheInfoButtonAndTheDpadAndAChooseABlockToShowItsInfo()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 3);
        var focus = bed.Host.Scene.FindObjectOfType<KeyboardFocus>()!;

        bed.Host.PressOnTheGamepad(GamepadButton.X);
        Assert.Equal(GameState.WAITING_FOR_PLAYER_TO_CHOOSE_BLOCK_TO_SHOW_INFO, BattleTestBed.Data.gameState);
        bed.Host.PressOnTheGamepad(GamepadButton.X);
        bed.Host.Step();
        Assert.Equal(GameState.WAITING_FOR_THE_PLAYER, BattleTestBed.Data.gameState);

        bed.Host.PressOnTheGamepad(GamepadButton.X);
        // From the info button straight down the right wall, then in towards the blocks.
        GamepadButton[] steps = [GamepadButton.DpadDown, GamepadButton.DpadDown, GamepadButton.DpadLeft, GamepadButton.DpadDown, GamepadButton.DpadLeft, GamepadButton.DpadDown];
        // Stops as soon as the focus lands on a block, so the later steps are spare. An empty
        // focus or one on something other than a block keeps the walk going.
        for (var i = 0; i < steps.Length && focus.focused?.gameObject.GetComponent<Game.Blocks.Block>() is null; i++)
            bed.Host.PressOnTheGamepad(steps[i]);
        Assert.NotNull(focus.focused?.gameObject.GetComponent<Game.Blocks.Block>());
        bed.Host.PressOnTheGamepad(GamepadButton.A);

        Assert.True(bed.StepUntilShown(bed.Menu.battleInfoPanel), "the block's info never showed");
    }

    /// <summary>
    /// Holds one direction together with the extra buttons, without stepping the host. A stick
    /// direction is passed as a vector at 0.8 of full deflection and leaves only the extra buttons
    /// in the mask; any other direction goes into the mask as its own bit, with the stick at rest.
    /// </summary>
    private static void Push(BattleTestBed bed, GamepadButton direction, uint alsoHeld)
    {
        var stick = direction switch
        {
            GamepadButton.LeftStickLeft => new Vector2(-0.8f, 0f),
            GamepadButton.LeftStickRight => new Vector2(0.8f, 0f),
            _ => Vector2.Zero,
        };
        bed.Host.HoldOnTheGamepad(stick == Vector2.Zero ? Gamepad.Bit(direction) | alsoHeld : alsoHeld, stick);
    }

    /// <summary>
    /// Presses down to bring the focus onto the panel, then A on whatever got it. Returns false,
    /// without pressing A, when nothing took the focus.
    /// </summary>
    private static bool PressTheFirstButtonOnThePad(BattleTestBed bed)
    {
        var focus = bed.Host.Scene.FindObjectOfType<KeyboardFocus>()!;
        bed.Host.PressOnTheGamepad(GamepadButton.DpadDown);
        if (focus.focused is null)
            return false;
        bed.Host.PressOnTheGamepad(GamepadButton.A);
        return true;
    }
}
