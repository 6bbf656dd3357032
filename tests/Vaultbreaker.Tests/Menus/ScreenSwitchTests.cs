/*
 * Checks what happens around a change of screen: the save file written, the order in which screens
 * appear and vanish, the camera, the music and the start of a battle. SwitchScreenToThis with
 * false switches at once, so its results are checked on the next line. The button operations go
 * through a dark overlay instead, and their results are complete only after the transition has
 * ended.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Menus;

/// <summary>A switch shows one screen, saves the one file its screen names, and keeps the music that is already playing.</summary>
public sealed class ScreenSwitchTests
{
    [Theory]
    [InlineData("battle", GameData.ThirdSaveFileName)]
    [InlineData("main", GameData.MainSaveFileName)]
    [InlineData("dungeons", GameData.SecondSaveFileName)]
    [InlineData("upgrades", null)]
    [InlineData("spells", null)]
    [InlineData("preferences", null)]
    public void EachSwitchSavesTheFileOfItsScreenAndNoOther(string screen, string? savedFile)
    {
        using var bed = new BattleTestBed();
        bed.Host.Step();
        // Files written while the bed started are removed, so whatever is on disk afterwards comes
        // from the switch. This has to follow the first step and precede the switch.
        BattleTestBed.DeleteSaveFiles();

        bed.Menu.SwitchScreenToThis(screen == "battle" ? bed.Menu.battleScreen : BackKeyTableTests.ScreenNamed(bed.Menu, screen), false);

        // The whole list is compared: null stands for no file at all, and a second file beside the
        // expected one fails as well.
        Assert.Equal(savedFile is null ? [] : [savedFile], BattleTestBed.SaveFilesOnDisk());
    }

    [Fact]
    public void BehindTheTransitionTheOldScreenStaysUntilTheOverlayIsDarkAndTheNewOneIsShownAlone()
    {
        using var bed = new BattleTestBed();
        bed.Host.Step();
        var menu = bed.Menu;

        menu.MainMenuPlayButtonClicked();

        Assert.True(menu.cameraBlackObjectForTransitions!.activeSelf);
        // The field activeScreen names the new screen from the first moment, while the old one is
        // still the visible one. Code that needs the visible screen must look at activeSelf.
        Assert.Same(menu.selectDungeonScreen, menu.activeScreen);
        Assert.True(menu.mainMenuScreen!.activeSelf);
        Assert.False(menu.selectDungeonScreen!.activeSelf);
        var overlay = menu.cameraBlackObjectForTransitions.GetComponent<SpriteRenderer>()!;
        var darkest = 0f;
        Assert.True(bed.Host.StepUntil(() =>
        {
            // The condition runs again with each step and keeps the highest alpha seen until the
            // new screen appears. A value of 1 to two decimals means that the exchange was hidden
            // behind a fully dark overlay.
            darkest = Math.Max(darkest, overlay.color.a);
            return menu.selectDungeonScreen.activeSelf;
        }, 1f));
        Assert.Equal(1f, darkest, 2);
        Assert.False(menu.mainMenuScreen.activeSelf);
        // The overlay outlasts the exchange, because it still has to fade away over the new
        // screen.
        Assert.True(menu.cameraBlackObjectForTransitions.activeSelf);
        Assert.True(bed.StepUntilTheTransitionEnds());
        Assert.Equal([menu.selectDungeonScreen], MenuScreenTable.ScreensOf(menu).Where(s => s is { activeSelf: true }));
    }

    [Fact]
    public void AScreenSwitchCallsAShakingCameraBackToRest()
    {
        using var bed = new BattleTestBed();
        var camera = Scene.Current.FindIncludingHidden("Main Camera")!.GetComponent<Animator>()!;
        Assert.Same(camera, bed.Menu.cameraAnimationHolder);
        camera.SetTrigger("earthquake");
        // Without proof that the shake had started, the check for idle could pass on a camera that
        // never moved.
        Assert.True(camera.IsInState("earthquake"));

        bed.Menu.SwitchScreenToThis(BackKeyTableTests.ScreenNamed(bed.Menu, "main"), false);

        Assert.True(camera.IsInState("idle"));
    }

    [Fact]
    public void SwitchingBetweenMenusDoesNotRestartTheMenuMusic()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.musicIsOn = true;
        bed.Host.Step();
        // The counter sits on the music object itself, so switching that object off and on again
        // would raise its count.
        var counter = bed.Menu.musicForMainMenuObject!.AddComponent<EnableCounter>();
        // The count is read after the component was added, so an enable caused by adding it is not
        // taken for a restart.
        var enablesBefore = counter.enables;

        bed.Menu.MainMenuPlayButtonClicked();
        Assert.True(bed.StepUntilTheTransitionEnds());
        bed.Menu.SelectDungeonBackButtonPressed();
        Assert.True(bed.StepUntilTheTransitionEnds());

        Assert.True(bed.Menu.musicForMainMenuObject.activeSelf);
        Assert.Equal(enablesBefore, counter.enables);
    }

    [Fact]
    public void WithMusicOffABattleStartsInSilence()
    {
        using var bed = new BattleTestBed();
        // The test sets no music option, so it relies on the bed's profile having the music
        // switched off.
        bed.Host.Step();

        bed.Menu.SelectDungeonBaseDuneonPlayPressed();
        Assert.True(bed.StepUntilTheTransitionEnds());

        Assert.Same(bed.Menu.battleScreen, bed.Menu.activeScreen);
        // All four music objects are checked, so neither the menu's music nor that of another
        // dungeon may play on.
        Assert.All(new[] { bed.Menu.musicForMainMenuObject, bed.Menu.musicForBaseDungeonObject, bed.Menu.musicForTreasureDungeonObject, bed.Menu.musicForEndlessDungeonObject },
            music => Assert.False(music!.activeSelf));
    }

    [Fact]
    public void TheEndlessPlayButtonStartsARunWithItsOwnValuesWhateverTheUpgrades()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.endlessDungeonIsUnlocked = true;
        (BattleTestBed.Profile.ballBaseDamageLevel, BattleTestBed.Profile.ballQuantityLevel, BattleTestBed.Profile.bottomHealthLevel) = (200, 24, 14);
        bed.OpenScreen("dungeons");

        bed.Menu.SelectDungeonEndlessDuneonPlayPressed();
        Assert.True(bed.StepUntilTheTransitionEnds());

        // The upgrade levels were set to 200, 24 and 14, yet the run has to begin with a damage of
        // 7, ten balls and a health of 5, so the levels must not enter into it.
        Assert.Equal((DungeonType.ENDLESS, 7, 10, 5), (BattleTestBed.Data.dungeonType, BattleTestBed.Data.ballBasicDamage, BattleTestBed.Data.currentNumberOfBallsInASeries, BattleTestBed.Data.currentHealth));
        // Reaching the player's turn shows that the run can be played and not just that its values
        // were set.
        Assert.True(bed.StepUntilState(GameState.WAITING_FOR_THE_PLAYER));
    }

    /// <summary>
    /// Counts how often its game object comes to life, which an unchanged active flag before and
    /// after a switch could not reveal.
    /// </summary>
    private sealed class EnableCounter : Component
    {
        public int enables;

        protected override void OnEnable() => enables++;
    }
}
