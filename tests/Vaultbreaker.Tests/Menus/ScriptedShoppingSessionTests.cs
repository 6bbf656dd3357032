/*
 * Follows one player through a win and a round of shopping, then checks the result in three
 * places: the main save file, the main menu's text and the next battle. Purchases are made by
 * clicking the real buttons, so a button that is hidden, disabled or wired to something else
 * breaks the chain. The order matters, since the spell slot has to be emptied before another spell
 * can be equipped, and leaving a screen needs its transition to finish.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Menus;

/// <summary>
/// A player wins a level, then with the mouse buys an upgrade and an artifact, unlocks and equips a spell and switches
/// the language; the main save holds all of it and the next battle starts with it.
/// </summary>
public sealed class ScriptedShoppingSessionTests
{
    private static readonly Vector2[] SpreadAims = [new(-2.6f, 3f), new(-1.2f, 4f), new(-0.4f, 4.5f), new(0.5f, 4.5f), new(1.3f, 4f), new(2.7f, 3f)];
    /// <summary>
    /// Serves as the index into the spell arrays of the menu, the profile and the save.
    /// </summary>
    private const int Spell = (int)SpellType.IgnoreNegativeEffects;

    [Fact]
    public void AWinThenAnUpgradeAnArtifactASpellAndALanguageReachTheSaveAndTheNextBattle()
    {
        using var bed = new BattleTestBed();
        using var log = Log.Capture();
        var profile = BattleTestBed.Profile;
        (profile.ballBaseDamageLevel, profile.bottomHealthLevel, profile.goldInPosession, profile.gemsInPosession) = (300, 15, 1500, 20);
        bed.Host.Step();
        WinTheFirstBasicLevel(bed);
        // Taken after the win, whose loot is not fixed here, so that the later check sees only
        // what was spent.
        var goldAfterTheWin = profile.goldInPosession;

        ClickAndWait(bed, Child(bed.Menu.mainMenuScreen, "upgradesButton"));
        bed.ClickOn(bed.Menu.UpgradeButtonBackground2!);
        // No transition is awaited between the upgrade and the artifact purchase, so the artifact
        // button has to react directly after this click.
        bed.ClickOn(Child(bed.Menu.UpgradesScreen, "artifactsButton"));
        bed.ClickOn(bed.Menu.artifactButtonBackground!);
        ClickAndWait(bed, Child(bed.Menu.artifactsScreen, "backButton"));

        ClickAndWait(bed, Child(bed.Menu.mainMenuScreen, "spellsButton"));
        // One completed level allows a single equipped spell. This click unequips the one in focus
        // to free the slot; the same button equips the new spell after it has been focused,
        // unlocked and confirmed.
        bed.ClickOn(bed.Menu.spellSelectButtonBackground!);
        bed.ClickOn(bed.Menu.spellAnimationHolders[Spell]!);
        bed.ClickOn(bed.Menu.spellUnlockButtnBackgroundObject!);
        bed.ClickOn(Child(bed.Menu.spellUnlockConfirmationPanel, "panel/okButton"));
        bed.ClickOn(bed.Menu.spellSelectButtonBackground!);
        ClickAndWait(bed, Child(bed.Menu.spellsScreen, "backButton"));

        ClickAndWait(bed, Child(bed.Menu.mainMenuScreen, "preferencesButton"));
        ClickAndWait(bed, Child(bed.Menu.preferencesScreen, "languageButton"));
        bed.ClickOn(bed.Menu.languageNames[3]!);
        // Back from the language screen leads to the preferences, not to the main menu, hence the
        // second back click.
        ClickAndWait(bed, Child(bed.Menu.languageScreen, "backButton"));
        ClickAndWait(bed, Child(bed.Menu.preferencesScreen, "backButton"));

        var saved = BattleTestBed.ReadMainSaveFile();
        // The fourth name in the list stores language 13, so the position in the list is not the
        // saved ID. The gems go from 20 to 0 through the spell unlock.
        Assert.Equal((1, 13, goldAfterTheWin - 500 - 1000, 0L), (saved.ballQuantityLevel, saved.languageID, saved.goldInPosession, saved.gemsInPosession));
        Assert.True(saved.thisArtifactUnlocked![0]);
        Assert.Equal((true, true, false), (saved.thisSpellUnlocked![Spell], saved.thisSpellSelected![Spell], saved.thisSpellSelected[0]));
        Assert.Equal("Spielen", Child(bed.Menu.mainMenuScreen, "playButton/label").GetComponent<TextMesh>()!.text);

        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 1);
        Assert.Equal(6, BattleTestBed.Data.currentNumberOfBallsInASeries);
        // Exactly one card may lie on the field: the new spell, without the one that was
        // unequipped.
        Assert.Equal([(SpellType)Spell], BattleTestBed.Battle.spellsOnAField!.Select(card => card!.GetComponent<Spell>()!.typeOfThisSpell));
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("ERROR", StringComparison.Ordinal));
    }

    private static void WinTheFirstBasicLevel(BattleTestBed bed)
    {
        ClickAndWait(bed, Child(bed.Menu.mainMenuScreen, "playButton"));
        ClickAndWait(bed, bed.Menu.playSignForDungeon1!);
        Assert.True(bed.PlayUntilTheBattleEnds(SpreadAims), "the battle never ended");
        Assert.Equal(GameState.END_GAME_WIN, BattleTestBed.Data.gameState);
        Assert.True(bed.StepUntilShown(bed.Menu.levelCompletedPanel));
        bed.Host.StepSeconds(2f);
        ClickAndWait(bed, Child(bed.Menu.levelCompletedPanel, "levelCompletedMenuButton"));
        Assert.Same(bed.Menu.mainMenuScreen, bed.Menu.activeScreen);
    }

    /// <summary>
    /// Accepts a nested path such as "panel/okButton". A missing child ends the test with a null
    /// reference at this point.
    /// </summary>
    private static GameObject Child(GameObject? parent, string path) => parent!.transform.Find(path)!.gameObject;

    private static void ClickAndWait(BattleTestBed bed, GameObject button)
    {
        bed.ClickOn(button);
        Assert.True(bed.StepUntilTheTransitionEnds());
    }
}
