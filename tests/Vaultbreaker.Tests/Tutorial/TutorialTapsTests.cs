/*
 * Checks when an open tutorial panel accepts a tap or the back key. Each test starts the tutorial
 * battle, closes panels until the wanted one is open and keeps a reference to it. It then acts at
 * chosen values of the panel's okTimer, once too early and once late enough in the timed tests. An
 * ignored action leaves the same panel open, while an accepted one destroys it and moves the
 * manager's number on.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Text;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Tutorial;

/// <summary>A panel closes on the first tap it accepts: panel 1 once its OK button is up, the later panels after a tenth of a second.</summary>
public sealed class TutorialTapsTests
{
    private static readonly Vector2 FieldPoint = new(0f, -3.5f);

    [Theory]
    [InlineData(2)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void ATapAfterAFewHundredthsDoesNothingAndOneAfterTwoTenthsCloses(int panelNumber)
    {
        using var bed = new BattleTestBed();
        bed.StartTheTutorialBattle();
        while (Singleton<TutorialManager>.Instance!.number < panelNumber)
            bed.CloseTutorialPanel();
        var panel = BattleTestBed.OpenTutorialPanel!;

        TapWhenThePanelHasBeenOpenFor(bed, panel, 0.05f);
        Assert.Same(panel, BattleTestBed.OpenTutorialPanel);

        // The early tap has not restarted the timer, so this waits on the same panel from about
        // 0.05 up to 0.2 seconds.
        TapWhenThePanelHasBeenOpenFor(bed, panel, 0.2f);
        Assert.False(panel.gameObject.Exists);
        // Closing panel 6 gives 7, but closing panel 7 also leaves 7, because the number does not
        // go past the last panel.
        Assert.Equal(Math.Min(panelNumber + 1, TutorialManager.NumberOfPanels), Singleton<TutorialManager>.Instance!.number);
    }

    [Fact]
    public void PanelOneIgnoresATapBeforeItsOkButtonAndClosesOnOneAfter()
    {
        using var bed = new BattleTestBed();
        bed.StartTheTutorialBattle();
        var panel = BattleTestBed.OpenTutorialPanel!;
        // The delay of 2 seconds lies between the two taps below, at 1.5 and 2.2.
        Assert.Equal(2f, panel.DelayBeforeOkButton);

        TapWhenThePanelHasBeenOpenFor(bed, panel, 1.5f);
        Assert.Same(panel, BattleTestBed.OpenTutorialPanel);
        Assert.Equal(GameState.SHOWING_TUTORIAL, BattleTestBed.Data.gameState);

        TapWhenThePanelHasBeenOpenFor(bed, panel, 2.2f);
        Assert.False(panel.gameObject.Exists);
        Assert.Equal(2, Singleton<TutorialManager>.Instance!.number);
    }

    [Fact]
    public void OneTapClosesOnePanelOnly()
    {
        using var bed = new BattleTestBed();
        bed.StartTheTutorialBattle();

        bed.CloseTutorialPanel();

        Assert.Equal(2, Singleton<TutorialManager>.Instance!.number);
        Assert.NotNull(BattleTestBed.OpenTutorialPanel);
    }

    /// <summary>
    /// Each row names a panel, a time before it accepts input and a time after. Panel 7 is not
    /// among them, so the number can be expected to rise by one without a cap.
    /// </summary>
    [Theory]
    [InlineData(1, 1.5f, 2.2f)]
    [InlineData(4, 0.05f, 0.2f)]
    public void TheBackKeyClosesThePanelWhenATapWouldAndNeverOpensTheQuitPanelUnderIt(int panelNumber, float tooEarly, float late)
    {
        using var bed = new BattleTestBed();
        bed.StartTheTutorialBattle();
        while (Singleton<TutorialManager>.Instance!.number < panelNumber)
            bed.CloseTutorialPanel();
        var panel = BattleTestBed.OpenTutorialPanel!;

        Assert.True(bed.Host.StepUntil(() => panel.okTimer >= tooEarly, tooEarly + 1f));
        bed.PressBack();
        Assert.Same(panel, BattleTestBed.OpenTutorialPanel);

        Assert.True(bed.Host.StepUntil(() => panel.okTimer >= late, late + 1f));
        bed.PressBack();
        Assert.False(panel.gameObject.Exists);
        Assert.Equal(panelNumber + 1, Singleton<TutorialManager>.Instance!.number);
        // The back key must be used up by the tutorial panel; the battle's own quit panel stays
        // hidden.
        Assert.False(bed.Menu.battleScreenQuitToMenuPanel!.activeSelf);
        Assert.Equal(GameState.SHOWING_TUTORIAL, BattleTestBed.Data.gameState);
    }

    // The tap's release lands in the frame after the press, so the press goes in two frames before the wanted time.
    private static void TapWhenThePanelHasBeenOpenFor(BattleTestBed bed, TutorialScript panel, float seconds)
    {
        var frame = bed.Host.frameTime;
        // With frames of 1/60 second and a wanted time of 0.05, the press goes in once the timer
        // reaches about 0.017. The timeout of one extra second makes a stopped timer fail here.
        Assert.True(bed.Host.StepUntil(() => panel.okTimer >= seconds - 2f * frame, seconds + 1f));
        bed.Host.ClickAt(FieldPoint);
        // Confirms the tap came within one and a half frames of the wanted time. At 60 frames a
        // second, 0.05 may become at most 0.075, still under the tenth of a second that later
        // panels wait.
        Assert.InRange(panel.okTimer, seconds - 1.5f * frame, seconds + 1.5f * frame);
    }
}
