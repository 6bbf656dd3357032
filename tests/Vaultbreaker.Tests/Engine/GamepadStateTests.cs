/*
 * Checks how InputState turns raw gamepad reports into held and pressed buttons. Each test plays
 * the host: it calls SetGamepad with the connection, button bits, stick and trigger, reads the
 * state, then calls EndFrame, which closes the frame and its presses. The order matters, since a
 * press lasts until EndFrame and whether the stick is held depends on the state before.
 */
using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Tests.Engine;

public sealed class GamepadStateTests
{
    // Each row: the stick's x over successive frames and whether the right-hand direction is held after each.
    [Theory]
    [InlineData(new[] { 0.2f, 0.49f, 0.5f }, new[] { false, false, true })]
    [InlineData(new[] { 0.6f, 0.4f, 0.36f, 0.35f }, new[] { true, true, true, false })]
    [InlineData(new[] { 0.6f, -0.7f }, new[] { true, false })]
    [InlineData(new[] { 1f, 0.2f, 0.45f }, new[] { true, false, false })]
    public void TheStickCountsAsHeldPastTheThresholdAndLetsGoBelowALowerOne(float[] xs, bool[] held)
    {
        // One state serves the whole row because the answer depends on the past. The direction
        // becomes held at 0.5 and is let go at 0.35, so 0.4 is still held after 0.6, yet 0.45 is
        // not held after falling to 0.2.
        var input = new InputState();
        var states = new List<bool>();
        foreach (var x in xs)
        {
            input.SetGamepad(true, 0, new Vector2(x, 0f), 0f);
            states.Add(input.gamepad.IsHeld(GamepadButton.LeftStickRight));
            input.EndFrame();
        }

        Assert.Equal(held, states);
    }

    [Fact]
    public void APressCountsInItsFrameOnlyAndABriefOneStillCounts()
    {
        var input = new InputState();
        var a = Gamepad.Bit(GamepadButton.A);

        input.SetGamepad(true, a, Vector2.Zero, 0f);
        Assert.True(input.gamepad.IsPressed(GamepadButton.A) && input.gamepad.IsHeld(GamepadButton.A));
        input.EndFrame();
        // The button is still down in the second frame, so it is held but no longer newly pressed.
        input.SetGamepad(true, a, Vector2.Zero, 0f);
        Assert.False(input.gamepad.IsPressed(GamepadButton.A));
        input.EndFrame();
        input.SetGamepad(true, 0, Vector2.Zero, 0f);
        input.EndFrame();

        // Pressed and let go between two frames: the host reports it held, then up, before the frame runs.
        input.SetGamepad(true, a, Vector2.Zero, 0f);
        // The second report clears held but must not clear the press, or a tap shorter than a
        // frame would be lost.
        input.SetGamepad(true, 0, Vector2.Zero, 0f);
        Assert.True(input.gamepad.IsPressed(GamepadButton.A));
        Assert.False(input.gamepad.IsHeld(GamepadButton.A));
    }

    [Fact]
    public void UnpluggingThePadLetsGoOfEverythingAndPluggingItInPressesWhatIsHeld()
    {
        var input = new InputState();
        input.SetGamepad(true, Gamepad.Bit(GamepadButton.B), new Vector2(0f, -1f), 1f);
        Assert.True(input.gamepad.IsHeld(GamepadButton.LeftStickDown) && input.gamepad.IsHeld(GamepadButton.RightTrigger));
        input.EndFrame();

        // The same button, stick and trigger are reported, but with the pad unplugged they must be
        // ignored.
        input.SetGamepad(false, Gamepad.Bit(GamepadButton.B), new Vector2(0f, -1f), 1f);
        Assert.Equal(Gamepad.None, input.gamepad);
        input.EndFrame();

        // B was down before the pad was unplugged. It still counts as a new press, because
        // unplugging had let go of it.
        input.SetGamepad(true, Gamepad.Bit(GamepadButton.B), Vector2.Zero, 0f);
        Assert.True(input.gamepad.connected && input.gamepad.IsPressed(GamepadButton.B));
    }

    [Fact]
    public void TheHostCannotHoldTheSticksDirectionsAsButtonsAndARecordedFrameComesBackWhole()
    {
        var input = new InputState();
        // Stick directions and the trigger are worked out from the stick and trigger values, which
        // are zero here, so the bits sent for them must be dropped.
        input.SetGamepad(true, Gamepad.Bit(GamepadButton.LeftStickUp) | Gamepad.Bit(GamepadButton.RightTrigger), Vector2.Zero, 0f);
        Assert.Equal(0u, input.gamepad.held);

        // Mixes a button, a stick past its threshold and a partly pulled trigger, so the captured
        // frame has something in each part to restore.
        input.SetGamepad(true, Gamepad.Bit(GamepadButton.X), new Vector2(-0.8f, 0.1f), 0.3f);
        var frame = input.Capture();
        var replayed = new InputState();
        replayed.Restore(frame);

        Assert.Equal(input.gamepad, replayed.gamepad);
        Assert.True(frame.SameAs(replayed.Capture()));
        // Only the gamepad differs in this copy, so SameAs must take it into account.
        Assert.False(frame.SameAs(frame with { gamepad = Gamepad.None }));
    }
}
