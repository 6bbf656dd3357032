/*
 * Checks keyboard control of the menus: which buttons Tab can reach and in what order, how the
 * focus frame follows, and what Enter does. KeyboardFocus.ReachableButtons gives the list for the
 * current state of the screen, so the tests ask for it again after a panel opens or a mode
 * changes. Menu tests wait for the screen transition before they press a key. The battle tests
 * wait for the player's turn instead.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Menus;

public sealed class KeyboardFocusTests
{
    [Fact]
    public void TabWalksTheButtonsInReadingOrderWithAVisibleFrameAndShiftTabWalksBack()
    {
        using var bed = new BattleTestBed();
        bed.OpenScreen("main");
        Assert.True(bed.StepUntilTheTransitionEnds());
        var focus = bed.Host.Scene.FindObjectOfType<KeyboardFocus>()!;
        var buttons = KeyboardFocus.ReachableButtons();
        Assert.True(buttons.Count >= 4, "the main menu shows at least four buttons");
        // For each pair of neighbours, either the first stands higher by more than RowTolerance,
        // or both lie in one row, within the tolerance, and the first is further left.
        Assert.All(buttons.Zip(buttons.Skip(1)), pair => Assert.True(
            pair.First.worldCentre.Y > pair.Second.worldCentre.Y + KeyboardFocus.RowTolerance
            || (MathF.Abs(pair.First.worldCentre.Y - pair.Second.worldCentre.Y) <= KeyboardFocus.RowTolerance && pair.First.worldCentre.X < pair.Second.worldCentre.X)));

        // The first Tab moves from no focus to buttons[0], the second to buttons[1].
        bed.Host.PressKey(Key.Tab);
        bed.Host.PressKey(Key.Tab);
        Assert.Same(buttons[1], focus.focused);
        var frame = bed.Host.Scene.FindIncludingHidden(KeyboardFocus.FrameName)!;
        Assert.True(frame.activeSelf);
        var line = frame.GetComponent<LineRenderer>()!;
        Assert.Equal(5, line.points.Count);
        // The frame has to reach past the button's left and top edges, which lie half its size
        // from the centre.
        Assert.True(line.points.Min(p => p.X) < buttons[1].worldCentre.X - buttons[1].worldSize.X / 2);
        Assert.True(line.points.Max(p => p.Y) > buttons[1].worldCentre.Y + buttons[1].worldSize.Y / 2);

        // Shift is set down and not released, so it holds for both Tabs. The first goes from
        // buttons[1] back to buttons[0], and the second wraps round to the last button.
        bed.Host.Scene.Input.SetKey(Key.Shift, true);
        bed.Host.PressKey(Key.Tab);
        bed.Host.PressKey(Key.Tab);
        Assert.Same(buttons[^1], focus.focused);

        bed.Host.ClickAt(new System.Numerics.Vector2(0f, -7.5f));
        Assert.Null(focus.focused);
        Assert.False(frame.activeSelf);
    }

    [Theory]
    [InlineData("main", "upgradesButton,spellsButton,artifactsButton,achievementsButton,playButton,preferencesButton,quitButton")]
    [InlineData("dungeons", "dungeon1,dungeon2,dungeon3,unlockButton2,backButton")]
    [InlineData("preferences", "soundRow,musicRow,languageButton,mailButton,privacyPolicyButton")]
    [InlineData("credits", "link,rateButton")]
    public void TabReachesEveryButtonAClickCouldReachWhateverItsSize(string screen, string names)
    {
        using var bed = new BattleTestBed();
        bed.OpenScreen(screen);
        Assert.True(bed.StepUntilTheTransitionEnds());
        var focus = bed.Host.Scene.FindObjectOfType<KeyboardFocus>()!;
        var reached = new HashSet<string>();

        // Tab wraps at the end of the list, so thirty presses are enough to go round these
        // screens. The set merges buttons that share a name.
        for (var tab = 0; tab < 30; tab++)
        {
            bed.Host.PressKey(Key.Tab);
            reached.Add(focus.focused!.gameObject.name);
        }

        // The listed names are a minimum, and a screen may offer more buttons than these. The next
        // line checks the other direction: a button without a click handler must not be in the
        // list.
        Assert.Superset(names.Split(',').ToHashSet(), reached);
        Assert.DoesNotContain(KeyboardFocus.ReachableButtons(), button => !button.hasClickHandlers);
    }

    [Fact]
    public void EnterPressesTheFocusedButtonAndAnOpenPanelKeepsTheFocusOnItsOwnButtons()
    {
        using var bed = new BattleTestBed();
        bed.OpenScreen("main");
        Assert.True(bed.StepUntilTheTransitionEnds());
        var focus = bed.Host.Scene.FindObjectOfType<KeyboardFocus>()!;
        bed.PressBack();
        var panel = bed.Menu.quitGamePanel!;
        Assert.True(panel.activeSelf);

        var reachable = KeyboardFocus.ReachableButtons();
        Assert.NotEmpty(reachable);
        // With the panel open, the buttons of the main menu behind it must have left the list.
        Assert.All(reachable, button => Assert.True(IsBelow(button.transform, panel.transform), button.gameObject.name + " is not on the quit panel"));

        var cancel = reachable.Single(button => button.gameObject.name == "cancelButton");
        // The loop ends because Tab cycles through the reachable buttons, and the cancel button
        // was just found among them.
        while (focus.focused != cancel)
            bed.Host.PressKey(Key.Tab);
        bed.Host.PressKey(Key.Enter);
        bed.Host.Step();

        Assert.False(panel.activeSelf);
        Assert.Same(bed.Menu.mainMenuScreen, bed.Menu.activeScreen);
    }

    [Fact]
    public void InABattleEscapeTabAndEnterLeaveForTheMainMenu()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(Game.Battle.DungeonType.BASIC, 2);

        bed.PressBack();
        // A single Tab takes the first reachable button, so this path depends on the confirming
        // button coming first in reading order on the quit panel.
        bed.Host.PressKey(Key.Tab);
        bed.Host.PressKey(Key.Enter);
        Assert.True(bed.StepUntilTheTransitionEnds());
        bed.Host.StepSeconds(1f);

        Assert.Same(bed.Menu.mainMenuScreen, bed.Menu.activeScreen);
        Assert.False(bed.Menu.battleScreen!.activeSelf);
    }

    [Fact]
    public void InABattleTheFieldsPiecesAreSteppedThroughOnlyWhileTheInfoButtonWaitsForAChoice()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(Game.Battle.DungeonType.BASIC, 2);
        // A piece of the field is known by a HittableObject on the same game object as its
        // Clickable.
        static bool IsPiece(Clickable button) => button.gameObject.GetComponent<Game.Blocks.HittableObject>() is not null;

        // This list has to be taken before the click on the info button, because the click changes
        // what can be reached.
        var onTheTurn = KeyboardFocus.ReachableButtons();
        bed.ClickOn(bed.Menu.battleShowInfoButton!);
        var choosing = KeyboardFocus.ReachableButtons();

        Assert.DoesNotContain(onTheTurn, IsPiece);
        Assert.Contains(onTheTurn, button => button.gameObject == bed.Menu.battleShowInfoButton);
        Assert.Contains(choosing, IsPiece);
    }

    /// <summary>
    /// Climbs from the child's parent to the root, so a transform does not count as below itself.
    /// Running out of parents gives false.
    /// </summary>
    private static bool IsBelow(Transform child, Transform ancestor)
    {
        for (var at = child.parent; at is not null; at = at.parent)
        {
            if (at == ancestor)
                return true;
        }

        return false;
    }
}
