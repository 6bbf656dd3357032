/*
 * Drives the menus with simulated gamepad presses and reads the result from the focused button of
 * KeyboardFocus and from the active screen. Each test opens the main menu through OpenTheMainMenu,
 * which waits for the transition to end before it looks up the focus component. The focus starts
 * empty, so a first d-pad press is needed before A has a button to press.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Menus;

public sealed class GamepadMenuTests
{
    [Fact]
    public void TheDpadWalksDownTheMainMenuAPressesAButtonAndBComesBack()
    {
        using var bed = new BattleTestBed();
        var focus = OpenTheMainMenu(bed);

        bed.Host.PressOnTheGamepad(GamepadButton.DpadDown);
        Assert.Same(KeyboardFocus.ReachableButtons()[0], focus.focused);
        var path = new List<Clickable> { focus.focused! };
        for (var i = 0; i < 12; i++)
        {
            bed.Host.PressOnTheGamepad(GamepadButton.DpadDown);
            // A press that leaves the focus in place marks the bottom of the menu and ends the
            // walk before the limit of 12 presses.
            if (focus.focused == path[^1])
                break;
            // Y grows upwards, so a step down must reach a strictly smaller Y. A jump from the
            // bottom back to the top would fail here too.
            Assert.True(focus.focused!.worldCentre.Y < path[^1].worldCentre.Y, $"down went from {path[^1].gameObject.name} up to {focus.focused.gameObject.name}");
            path.Add(focus.focused);
        }

        Assert.Contains(path[^1].gameObject.name, new[] { "preferencesButton", "creditsButton" });
        // The walk may end on either of two neighbours in the bottom row, and from the preferences
        // one step to the right reaches the credits.
        if (path[^1].gameObject.name == "preferencesButton")
            bed.Host.PressOnTheGamepad(GamepadButton.DpadRight);
        Assert.Equal("creditsButton", focus.focused!.gameObject.name);
        bed.Host.PressOnTheGamepad(GamepadButton.A);
        Assert.True(bed.StepUntilTheTransitionEnds());
        Assert.Same(bed.Menu.creditsScreen, bed.Menu.activeScreen);

        bed.Host.PressOnTheGamepad(GamepadButton.B);
        Assert.True(bed.StepUntilTheTransitionEnds());
        Assert.Same(bed.Menu.mainMenuScreen, bed.Menu.activeScreen);
    }

    [Fact]
    public void TheDpadMovesAlongARowAndStaysPutAtItsEnd()
    {
        using var bed = new BattleTestBed();
        var focus = OpenTheMainMenu(bed);
        // Surplus presses stay at the edge, so twelve downs and four lefts end at the left end of
        // the bottom row.
        for (var i = 0; i < 12; i++)
            bed.Host.PressOnTheGamepad(GamepadButton.DpadDown);
        for (var i = 0; i < 4; i++)
            bed.Host.PressOnTheGamepad(GamepadButton.DpadLeft);

        var row = new List<string>();
        for (var i = 0; i < 5; i++)
        {
            // The name is noted before each press, so the second quitButton in the expected row
            // shows that the fourth press to the right moved nothing.
            row.Add(focus.focused!.gameObject.name);
            bed.Host.PressOnTheGamepad(GamepadButton.DpadRight);
        }

        Assert.Equal(["preferencesButton", "creditsButton", "lanternfallButton", "quitButton", "quitButton"], row);
        bed.Host.PressOnTheGamepad(GamepadButton.DpadLeft);
        Assert.Equal("lanternfallButton", focus.focused!.gameObject.name);
    }

    [Fact]
    public void AWithNoFocusPressesNothingAndAPointerPressHidesThePadsFocus()
    {
        using var bed = new BattleTestBed();
        var focus = OpenTheMainMenu(bed);

        bed.Host.PressOnTheGamepad(GamepadButton.A);
        // Half a second passes before the check, so a screen change that came a little late would
        // still be noticed.
        bed.Host.StepSeconds(0.5f);
        Assert.Same(bed.Menu.mainMenuScreen, bed.Menu.activeScreen);
        bed.Host.PressOnTheGamepad(GamepadButton.DpadUp);
        Assert.NotNull(focus.focused);

        bed.Host.ClickAt(new System.Numerics.Vector2(0f, -7.5f));

        Assert.Null(focus.focused);
    }

    private static KeyboardFocus OpenTheMainMenu(BattleTestBed bed)
    {
        bed.OpenScreen("main");
        Assert.True(bed.StepUntilTheTransitionEnds());
        return bed.Host.Scene.FindObjectOfType<KeyboardFocus>()!;
    }
}
