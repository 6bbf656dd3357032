/*
 * Follows the tutorial battle from its first panel to the play that comes after the last one. Each
 * test starts that battle on a fresh test bed, and most close the panels one by one, since the
 * battle is handed to the player only after the last. They then check the game state, the saved
 * flag, a whole battle played automatically, or the aiming line.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Content.Battle;
using Vaultbreaker.Game.Text;
using Vaultbreaker.Tests.Battle;
using Vaultbreaker.Tools.Autoplay;

namespace Vaultbreaker.Tests.Tutorial;

/// <summary>After the seventh panel the tutorial is over for good and the battle belongs to the player.</summary>
public sealed class TutorialEndTests
{
    [Fact]
    public void ANewPlayersBattleOpensTheFirstPanelOverTheFirstRow()
    {
        using var bed = new BattleTestBed();

        bed.StartTheTutorialBattle();

        Assert.Same(bed.Menu.battleScreen, bed.Menu.activeScreen);
        Assert.Equal(GameState.SHOWING_TUTORIAL, BattleTestBed.Data.gameState);
        Assert.Equal(1, Singleton<TutorialManager>.Instance!.number);
        Assert.Equal("Tutorial1", BattleTestBed.OpenTutorialPanel!.name);
        // Empty cells of the field are null, so they are skipped before a cell is asked for its
        // block.
        Assert.Contains(BattleTestBed.Data.fieldObjectsArray.Cast<GameObject?>(), cell => cell is not null && cell.GetComponent<Game.Blocks.Block>() is not null);
    }

    [Fact]
    public void ClosingPanelSevenEndsTheTutorialSavesTheFlagAndTheNextBattleGoesWithoutIt()
    {
        using var bed = new BattleTestBed();
        bed.StartTheTutorialBattle();

        CloseAllPanels(bed);

        Assert.Null(BattleTestBed.OpenTutorialPanel);
        Assert.Equal(GameState.WAITING_FOR_THE_PLAYER, BattleTestBed.Data.gameState);
        Assert.False(BattleTestBed.Profile.showTutorial);
        // The flag is checked in the save file as well as in memory, because a change that was
        // never written would be lost on the next start.
        Assert.False(BattleTestBed.ReadMainSaveFile().showTutorial);

        bed.Open(DungeonType.BASIC, 0);
        // Opening a battle builds the level over several frames. The wait ends at the first state
        // after CREATING_LEVEL, so a tutorial opening here would show up in the next check.
        Assert.True(bed.Host.StepUntil(() => BattleTestBed.Data.gameState != GameState.CREATING_LEVEL, 10f));
        Assert.Equal(GameState.WAITING_FOR_THE_PLAYER, BattleTestBed.Data.gameState);
        Assert.Null(BattleTestBed.OpenTutorialPanel);
    }

    [Fact]
    public void WhilePanelsAreOpenTheBattleStaysInTheTutorial()
    {
        using var bed = new BattleTestBed();
        bed.StartTheTutorialBattle();

        // The strict comparison leaves the last panel open: with seven panels, six are closed and
        // the state is checked after each.
        for (var panel = 1; panel < TutorialManager.NumberOfPanels; panel++)
        {
            bed.CloseTutorialPanel();
            Assert.Equal(GameState.SHOWING_TUTORIAL, BattleTestBed.Data.gameState);
        }
    }

    [Fact]
    public void ATutorialBattlePlaysToItsEndThroughTheAutoplayerAfterThePanels()
    {
        using var bed = new BattleTestBed();
        bed.StartTheTutorialBattle();
        CloseAllPanels(bed);
        var autoplayer = new Autoplayer(bed.Menu);
        using var log = Log.Capture();

        // The bound is 72,000 frames, 20 minutes of play at 60 frames a second, so a battle that
        // gets stuck fails the test and does not hang it.
        for (var frame = 0; frame < 60 * 60 * 20 && !BattleTestBed.BattleHasEnded; frame++)
        {
            // The autoplayer sets its input before the step, so that the frame being stepped can
            // read it.
            autoplayer.BeforeFrame(bed.Host.Scene.Input);
            bed.Host.Step();
        }

        // The loop also stops when the frames run out, so this tells the two endings apart.
        Assert.True(BattleTestBed.BattleHasEnded, "the tutorial battle never ended");
        Assert.Empty(BattleTestBed.UnexpectedErrorLines(log.Entries));
    }

    [Fact]
    public void AfterThePanelsTheAimingPathDrawsItsDottedLine()
    {
        using var bed = new BattleTestBed();
        bed.StartTheTutorialBattle();
        CloseAllPanels(bed);

        // The pointer is pressed, dragged upwards and not released, so the aim is still being held
        // when the line is read.
        bed.Host.PressAt(new Vector2(0f, -1f));
        bed.Host.DragTo(new Vector2(1f, 2f));
        bed.Host.DragTo(new Vector2(1f, 2f));

        var line = bed.Menu.lineRenderer[0]!;
        Assert.True(line.gameObject.activeInHierarchy);
        Assert.Equal(BattleScreenContent.AimPathSprite, line.texture?.path);
        // A line needs two points and a width above zero to be visible at all.
        Assert.True(line.points.Count >= 2 && line.width > 0f);
    }

    private static void CloseAllPanels(BattleTestBed bed)
    {
        // Panel 1 must be open on entry, as the loop closes the full number of panels without
        // looking at which one is showing.
        for (var panel = 1; panel <= TutorialManager.NumberOfPanels; panel++)
            bed.CloseTutorialPanel();
    }
}
