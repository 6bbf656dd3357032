/*
 * Checks the tutorial panels first as templates and then in a running battle. The template tests
 * instantiate each prefab and read the fields of its TutorialScript, without starting a battle.
 * The timing test opens the real first panel and steps the host past each delay, watching the
 * parts become active.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Text;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Tutorial;

/// <summary>The seven panel templates: each explains its own text, points at something on the screen, and stages its parts after their delays.</summary>
public sealed class TutorialPanelTemplatesTests
{
    public static TheoryData<int> Panels() => new(Enumerable.Range(1, TutorialManager.NumberOfPanels));

    [Theory]
    [MemberData(nameof(Panels))]
    public void EachPanelCarriesItsScriptItsTextAndAMark(int number)
    {
        using var bed = new BattleTestBed();

        var root = GameObject.Instantiate(TutorialManager.GetTutorialPrefab(number)!);

        var script = root.GetComponent<TutorialScript>()!;
        Assert.Equal(number, script.panelNumber);
        Assert.NotNull(script.blackObject);
        Assert.Equal("tutorial" + number, script.panel!.GetComponentInChildren<TextController111>()!.textCode);
        // The button is a child of the panel, so it cannot be visible while the panel is hidden.
        Assert.Same(script.panel, script.okButton!.transform.parent!.gameObject);
        // Only shown descendants count, so a mark that is present but switched off would fail.
        Assert.Contains(root.transform.Find("marks")!.gameObject.GetShownDescendants(), mark => mark.name is "arrow" or "highlight");
    }

    [Fact]
    public void PanelOneFadesTheFieldInAndWaitsLongestForItsButton()
    {
        using var bed = new BattleTestBed();

        var first = GameObject.Instantiate(TutorialManager.GetTutorialPrefab(1)!).GetComponent<TutorialScript>()!;

        Assert.True(first.animateBlackThing);
        Assert.False(first.blackObject!.activeSelf);
        Assert.True(first.DelayBeforeOkButton > first.delayBeforePanel);
        // The second argument of Range is a count, so this covers panels 2 to 7.
        foreach (var number in Enumerable.Range(2, TutorialManager.NumberOfPanels - 1))
            Assert.True(GameObject.Instantiate(TutorialManager.GetTutorialPrefab(number)!).GetComponent<TutorialScript>()!.DelayBeforeOkButton < first.DelayBeforeOkButton);
    }

    [Fact]
    public void TheVeilThePanelAndTheButtonEachAppearAfterTheirDelay()
    {
        using var bed = new BattleTestBed();
        bed.StartTheTutorialBattle();
        var panel = BattleTestBed.OpenTutorialPanel!;

        Assert.False(panel.panel!.activeSelf);
        Assert.False(panel.okButton!.activeSelf);
        // The extra 0.05 seconds makes sure that the frame in which the delay runs out has been
        // stepped.
        bed.Host.StepSeconds(panel.delayBeforePanel + 0.05f);
        Assert.True(panel.blackObject!.activeSelf);
        Assert.True(panel.panel.activeSelf);
        Assert.False(panel.okButton.activeSelf);
        Assert.True(bed.StepUntilShown(panel.okButton, panel.DelayBeforeOkButton));
        // The timer is read as soon as the button shows, so it must lie close to the delay, with
        // 0.05 seconds of room for whole frames.
        Assert.InRange(panel.okTimer, panel.DelayBeforeOkButton - 0.05f, panel.DelayBeforeOkButton + 0.05f);
    }
}
