/*
 * Drives the developer's test screen through the menu's own methods and reads the results from the
 * profile, the battle data and the figures text. Each test builds its own bed, opens the screen
 * directly or by the key chord, and then calls the TestScreen operations. Which dungeon a level or
 * fail step changes depends on the type chosen beforehand, so the order of those calls matters.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Menus;

/// <summary>The developer's test screen stays hidden until its key chord, and changes the profile's figures within their bounds.</summary>
public sealed class DeveloperTestScreenTests
{
    [Fact]
    public void TheButtonToTheTestScreenIsHiddenUntilTheChordOnTheMainMenu()
    {
        using var bed = new BattleTestBed();
        bed.OpenScreen("main");
        Assert.False(bed.Menu.selectDungeonTestButton!.activeSelf);

        // The pressed key alone must not reveal the button; the chord needs the other key held
        // down at the same time.
        bed.Host.PressKey(MenuManager.DeveloperChordPressedKey);
        Assert.False(bed.Menu.selectDungeonTestButton.activeSelf);

        // The held key goes down before the press and is released afterwards, so the following
        // click runs without it.
        bed.Host.Scene.Input.SetKey(MenuManager.DeveloperChordHeldKey, true);
        bed.Host.PressKey(MenuManager.DeveloperChordPressedKey);
        bed.Host.Scene.Input.SetKey(MenuManager.DeveloperChordHeldKey, false);
        Assert.True(bed.Menu.selectDungeonTestButton.activeSelf);

        bed.ClickOn(bed.Menu.selectDungeonTestButton);
        Assert.Same(bed.Menu.selectDungeonTestScreen, bed.Menu.activeScreen);
    }

    [Fact]
    public void NoFigureFallsBelowZeroAndTheDifficultyStaysWithinZeroToEight()
    {
        using var bed = new BattleTestBed();
        bed.Menu.OpenTheDeveloperTestScreen();

        // Four methods lower four separate figures, so a missing lower bound shows in its own
        // place of the tuple below.
        bed.Menu.TestScreenChangeLevel(-10);
        bed.Menu.TestScreenChangeDamageLevel(-1);
        bed.Menu.TestScreenChangeFails(-10);
        bed.Menu.TestScreenChangeDifficulty(-10);
        Assert.Equal((0, 0, 0, 0), (BattleTestBed.Profile.currentBaseDungeonLevel, BattleTestBed.Profile.ballBaseDamageLevel, BattleTestBed.Profile.numberOfFailsAtCurrentBaseDungeon, BattleTestBed.Profile.adaptiveDifficulty));

        // The difficulty stands at 0 here, so adding 20 must stop at the maximum, while the ball
        // level takes all 10 steps.
        bed.Menu.TestScreenChangeDifficulty(20);
        bed.Menu.TestScreenChangeBallsLevel(10);
        Assert.Equal((BattleScript.MaxAdaptiveDifficulty, 10), (BattleTestBed.Profile.adaptiveDifficulty, BattleTestBed.Profile.ballQuantityLevel));
        // The text shows figures worked out from the levels: ball level 10 gives 15 balls, and the
        // volley damage of 105 belongs to damage level 0, as set above.
        Assert.Contains("Balls: 15 (Level 10)", bed.Menu.testScreenFiguresText!.GetComponent<TextMesh>()!.text);
        Assert.Contains("Volley damage: 105", bed.Menu.testScreenFiguresText!.GetComponent<TextMesh>()!.text);
    }

    [Fact]
    public void TheTypeCyclesThroughTheDungeonsAndTheLevelStepsChangeTheChosenOne()
    {
        using var bed = new BattleTestBed();
        bed.Menu.OpenTheDeveloperTestScreen();

        // One step from the basic dungeon chooses the treasure dungeon, so the level and the fail
        // below go to its figures and the basic level stays at 0.
        bed.Menu.TestScreenNextType();
        bed.Menu.TestScreenChangeLevel(10);
        bed.Menu.TestScreenChangeFails(1);

        Assert.Equal((0, 10, 1), (BattleTestBed.Profile.currentBaseDungeonLevel, BattleTestBed.Profile.currentTreasureDungeonLevel, BattleTestBed.Profile.numberOfFailsAtCurrentTreasureDungeon));
        // Two more steps make three in all, which brings the type back to 0.
        bed.Menu.TestScreenNextType();
        bed.Menu.TestScreenNextType();
        Assert.Equal(0, bed.Menu.testType);
    }

    [Fact]
    public void RestoreAppliesTheDefaultsThenTurnsSoundAndTheTutorialOff()
    {
        using var bed = new BattleTestBed();
        // Gold and sound start away from the expected values, so a restore that did nothing would
        // fail.
        BattleTestBed.Profile.goldInPosession = 999;
        BattleTestBed.Profile.sounIsOn = true;
        bed.Menu.OpenTheDeveloperTestScreen();

        bed.Menu.TestScreenRestoreDefaults();

        Assert.Equal((0L, false, false), (BattleTestBed.Profile.goldInPosession, BattleTestBed.Profile.sounIsOn, BattleTestBed.Profile.showTutorial));
    }

    [Fact]
    public void PlayStartsABattleOfTheChosenDungeonAndBackReturnsToTheMainMenuAtOnce()
    {
        using var bed = new BattleTestBed();
        bed.Menu.OpenTheDeveloperTestScreen();
        bed.Menu.TestScreenBack();
        // No frame is stepped after going back, so the screen has to change within the call
        // itself.
        Assert.Same(bed.Menu.mainMenuScreen, bed.Menu.activeScreen);

        bed.Menu.OpenTheDeveloperTestScreen();
        bed.Menu.TestScreenNextType();
        bed.Menu.TestScreenPlay();
        // Play goes through the screen transition, which must end before the battle data is read.
        Assert.True(bed.StepUntilTheTransitionEnds());

        Assert.Equal(DungeonType.TREASURE, BattleTestBed.Data.dungeonType);
    }
}
