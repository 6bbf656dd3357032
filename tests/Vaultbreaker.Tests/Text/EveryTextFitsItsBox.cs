/*
 * Drives a test bed through the game's screens, panels, battle, hints and tutorial plates, and has
 * a TextSweep measure the texts at each stop. Each run covers one language: the profile's language
 * is set, the sweep hooks itself into the host's rendering, and every Check adds what it finds to
 * a shared set of faults. That set is asserted only at the end, so one run reports the faults of
 * all the stops it reached. Menus are visited before the battle, and each visit closes what it
 * opened, because a panel left open would be measured in place of the next one.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Content.Tutorial;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Game.Text;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Text;

/// <summary>
/// Every screen, panel, spell card and tutorial plate, in each of the sixteen languages, laid out as the window draws
/// it: each text stays in its box, on one line where it is designed for one, whole-worded, on its plate and clear of
/// its neighbours; also with every amount at ten digits.
/// </summary>
public sealed class EveryTextFitsItsBox
{
    /// <summary>
    /// Beyond the range of an int, so the amounts have to be long all the way through.
    /// </summary>
    private const long TenDigits = 9_876_543_210;

    /// <summary>
    /// The second argument is a count, not an end: the ids run from 10 to 25.
    /// </summary>
    public static TheoryData<int> Languages() => new(Enumerable.Range(10, 16));

    [Theory]
    [MemberData(nameof(Languages))]
    public void EveryScreenPanelCardAndPlate(int languageID)
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.languageID = languageID;
        // The sweep keeps the tag it is given here and replaces the host's Render callback, so it
        // is created after the language is chosen and before anything is opened.
        var sweep = new TextSweep(bed, LanguageTable.Tag(languageID));

        VisitTheMenus(bed, sweep);
        VisitTheBattle(bed, sweep);

        Assert.True(sweep.Faults.Count == 0, string.Join("\n", sweep.Faults));
    }

    [Theory]
    [MemberData(nameof(Languages))]
    public void TenDigitCountersAndPrices(int languageID)
    {
        using var bed = new BattleTestBed();
        var profile = BattleTestBed.Profile;
        profile.languageID = languageID;
        (profile.goldInPosession, profile.gemsInPosession, profile.keysInPosession) = (TenDigits, TenDigits, TenDigits);
        var sweep = new TextSweep(bed, LanguageTable.Tag(languageID));
        var menu = bed.Menu;
        // The profile's fields were written directly, so the top panel has to be told to show the
        // new amounts.
        bed.Menu.RefreshGoldAndGemsTopPanelWithoutAnimation();
        var amount = NumberText.Grouped(TenDigits, LanguageTable.Tag(languageID));

        // Each screen is paired with the price texts to widen on it; an empty list means that the
        // sweep there widens no price of its own.
        foreach (var (screen, prices) in new (string, GameObject?[])[]
        {
            ("dungeons", []),
            ("upgrades", [menu.UpgradePrice1, menu.UpgradePrice2, menu.UpgradePrice3]),
            ("spells", [menu.spellUnlockGemsPriceText, menu.spellUpgradeButtonPriceText]),
            ("artifacts", [menu.artifactButtonPriceText]),
            ("store", []),
        })
        {
            Open(bed, screen);
            // Prices are overwritten after the screen has opened, so that nothing written during
            // the opening replaces the ten digits.
            foreach (var price in prices)
                MenuManager.SetText(price, amount);
            sweep.Check(screen + " with ten-digit amounts");
        }

        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 1);
        MenuManager.SetText(menu.battleGoldText, amount);
        sweep.Check("battle bar with ten-digit gold");

        Assert.True(sweep.Faults.Count == 0, string.Join("\n", sweep.Faults));
    }

    /// <summary>
    /// Opens a screen and runs one second of game time, so that the sweep measures it after its
    /// opening rather than in the first frame.
    /// </summary>
    private static void Open(BattleTestBed bed, string screen)
    {
        bed.Menu.OpenScreenNamed(screen);
        bed.Host.StepSeconds(1f);
    }

    private static void VisitTheMenus(BattleTestBed bed, TextSweep sweep)
    {
        var menu = bed.Menu;
        // The names come from the game's own table, so a screen added there is swept without a
        // change here.
        foreach (var screen in MenuScreenTable.Names)
        {
            Open(bed, screen);
            sweep.Check(screen);
        }

        Open(bed, "main");
        // The dots are switched on by hand, whatever the profile's progress would show, so that
        // texts are also checked against them.
        foreach (var dot in new[] { menu.mainMenuUpgradeDot1, menu.mainMenuUpgradeDot2, menu.mainMenuUpgradeDot3, menu.mainMenuSpellDot1 })
            dot?.SetActive(true);
        sweep.Check("main menu with its hint dots");
        menu.MainMenuQuitIcon();
        sweep.Check("quit question");
        menu.QuitGameCancel();

        Open(bed, "dungeons");
        foreach (var info in new Action[] { menu.ShowBaseDungeonInfo, menu.ShowTreasureDungeonInfo, menu.ShowEndlessDungeonInfo })
        {
            info();
            sweep.Check("dungeon info");
            // Closed before the next one opens; Check looks only at the topmost panel when it is
            // given none.
            menu.CloseDungeonInfoPanel();
        }

        Open(bed, "spells");
        for (var spell = 0; spell < SpellData.NumberOfSpells; spell++)
        {
            menu.SpellActivatedOperations[spell]();
            sweep.Check("spell " + spell);
        }
        menu.spellUnlockConfirmationPanel?.SetActive(true);
        sweep.Check("spell unlock question");
        menu.SpellConfirmationPriceCancel();

        Open(bed, "artifacts");
        // The check comes before the swipe, so the artifact shown on opening is measured as number
        // 0 and the seventh swipe is not followed by a check.
        for (var artifact = 0; artifact < 7; artifact++)
        {
            sweep.Check("artifact " + artifact);
            menu.ArtifactSwipeRight();
            bed.Host.StepSeconds(0.6f);
        }

        Open(bed, "store");
        menu.purchaseConfirmationPanel2?.SetActive(true);
        sweep.Check("exchange question");
        menu.PurchaseConfirmationPanel2Cancel();
        menu.StoreCloseButtonPressed();
        // The battle opens over whatever is shown; a screen or panel left open would be checked in its place.
        menu.TurnOffAllScenes();
    }

    // With the gold for an upgrade the tip stands beside the way to the upgrades; the wave and the loot at their widest.
    private static void VisitTheLostPanel(BattleTestBed bed, TextSweep sweep)
    {
        // Stage and gold are set before the panel is refreshed, since the refresh is what fills it
        // in.
        var battle = Singleton<BattleData>.Instance!;
        (battle.currentStage, battle.numberOfStagesForThisLevel) = (20, 20);
        BattleTestBed.Profile.goldInPosession = TenDigits;
        bed.Menu.RefreshLevelFailedPanel(99_999);
        bed.Menu.levelFailedPanel?.SetActive(true);
        bed.Host.StepSeconds(2.5f);
        // Without this assertion the sweep could pass on a panel that never showed the tip.
        Assert.True(bed.Menu.failedUpgradesButton?.activeInHierarchy, "the lost panel offers the way to the upgrades");
        sweep.Check("loss panel with the upgrade tip", bed.Menu.levelFailedPanel);
        bed.Menu.HideResultPanels();
    }

    private static void VisitTheHintPlates(BattleTestBed bed, TextSweep sweep)
    {
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 1);
        // Single throws unless exactly one bubble component is found, so the loop below cannot run
        // on a missing or ambiguous one.
        var hints = bed.Host.Scene.RootObjects.SelectMany(root => root.GetComponentsInChildren<FirstMetHintBubble>()).Single();
        foreach (var hint in FirstMetHints.All)
        {
            // The bubble is shown and filled directly, so each hint is measured without having to
            // be met in play.
            hints.bubble!.SetActive(true);
            hints.text!.text = Singleton<TranslationData>.Instance!.GetTextBasedOnTextID(FirstMetHints.TextId(hint));
            sweep.Check("hint " + hint, hints.bubble);
        }
        hints.bubble!.SetActive(false);
    }

    private static void VisitTheBattle(BattleTestBed bed, TextSweep sweep)
    {
        // Spells are equipped before the battle opens, so that it starts with five of them.
        BattleTestBed.EquipSpells(SpellType.Laser, SpellType.Explosion, SpellType.Earthquake, SpellType.BlocksToBombs, SpellType.LiftBlocksUp);
        bed.OpenAndWaitForThePlayer(DungeonType.ENDLESS, 0);
        sweep.Check("endless battle");
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 1);
        sweep.Check("battle");
        bed.Menu.BattleReturnToMainMenu();
        sweep.Check("leave the battle question");
        bed.Menu.BattleQuitToMenuCancel();
        // Zip pairs actions with panels by position, so both lists must keep the same order: the
        // second action fills the loss panel, and the second panel is the one shown and checked.
        foreach (var ((show, name), panel) in new (Action, string)[]
        {
            (() => bed.Menu.RefreshLevelCompletedPanel(DungeonType.BASIC, 1234), "win panel"),
            (() => bed.Menu.RefreshLevelFailedPanel(1234), "loss panel"),
            (() => bed.Menu.RefreshLevelScorePanel(1234), "score panel"),
        }.Zip([bed.Menu.levelCompletedPanel, bed.Menu.levelFailedPanel, bed.Menu.levelScorePanel]))
        {
            show();
            panel?.SetActive(true);
            bed.Host.StepSeconds(2.5f);
            // Each in its own panel: the store's veil left open above would otherwise be taken for the top panel.
            sweep.Check(name, panel);
            bed.Menu.HideResultPanels();
        }

        VisitTheLostPanel(bed, sweep);
        // Comes after the lost panel, whose visit leaves altered stage numbers behind; the hint
        // visit opens a battle anew.
        VisitTheHintPlates(bed, sweep);

        foreach (var plan in TutorialPanelPlans.All)
        {
            var plate = TutorialPanelLayout.Build(plan);
            sweep.Check("tutorial plate " + plan.Number, plate);
            // Removed before the next plan is built, so that plates do not pile up in the scene.
            GameObject.Destroy(plate);
        }
    }
}
