/*
 * Plays one whole session with simulated clicks: main menu, dungeon selection, a won basic battle,
 * main menu again and the dungeon selection once more. Each click goes through ClickAndWait,
 * because the next button belongs to a screen that is ready only when the transition is over. At
 * the end the three save files are compared, and the captured log must hold no errors or warnings.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Menus;

/// <summary>A player whose tutorial is done starts at the menus, wins a basic level and comes back with the key it gave.</summary>
public sealed class ScriptedMenuSessionTests
{
    /// <summary>
    /// Aim points handed to PlayUntilTheBattleEnds, spread from left to right above the origin.
    /// </summary>
    private static readonly Vector2[] SpreadAims = [new(-2.6f, 3f), new(-1.2f, 4f), new(-0.4f, 4.5f), new(0.5f, 4.5f), new(1.3f, 4f), new(2.7f, 3f)];

    [Fact]
    public void FromTheMainMenuThroughAWonBasicLevelBackToTheDungeonSelection()
    {
        using var bed = new BattleTestBed();
        using var log = Log.Capture();
        // Damage and health levels are raised before the battle is opened, as the session depends
        // on these few aims winning it.
        BattleTestBed.Profile.ballBaseDamageLevel = 990;
        BattleTestBed.Profile.bottomHealthLevel = 15;
        bed.Host.Step();
        Assert.Same(bed.Menu.mainMenuScreen, bed.Menu.activeScreen);

        ClickAndWait(bed, bed.Menu.mainMenuScreen!.transform.Find("playButton")!.gameObject);
        Assert.Same(bed.Menu.selectDungeonScreen, bed.Menu.activeScreen);
        ClickAndWait(bed, bed.Menu.playSignForDungeon1!);
        Assert.Same(bed.Menu.battleScreen, bed.Menu.activeScreen);
        Assert.True(bed.PlayUntilTheBattleEnds(SpreadAims), "the battle never ended");
        Assert.Equal(GameState.END_GAME_WIN, BattleTestBed.Data.gameState);
        Assert.True(bed.StepUntilShown(bed.Menu.levelCompletedPanel));
        bed.Host.StepSeconds(2f);

        ClickAndWait(bed, bed.Menu.levelCompletedPanel!.transform.Find("levelCompletedMenuButton")!.gameObject);
        Assert.Same(bed.Menu.mainMenuScreen, bed.Menu.activeScreen);
        ClickAndWait(bed, bed.Menu.mainMenuScreen.transform.Find("playButton")!.gameObject);

        Assert.Same(bed.Menu.selectDungeonScreen, bed.Menu.activeScreen);
        Assert.Equal("1", bed.Menu.keymenuPanelText!.GetComponent<TextMesh>()!.text);
        // One basic level is complete, so the text offers level 2 next.
        Assert.EndsWith(" 2", bed.Menu.dungeon1TextBelow!.GetComponent<TextMesh>()!.text, StringComparison.Ordinal);
        var main = BattleTestBed.ReadMainSaveFile();
        Assert.True(SaveFile.TryLoad(BattleTestBed.SaveFilePaths[1], out var second, out var reason), reason);
        Assert.True(SaveFile.TryLoad(BattleTestBed.SaveFilePaths[2], out var third, out reason), reason);
        Assert.Equal((1L, 1), (main.keysInPosession, main.currentBaseDungeonLevel));
        // The files differ because each is written on entering its own screen. The second was
        // saved on returning to the dungeon selection, so it matches the main save; the third was
        // saved on entering the battle, before the win, and still has no key and level 0.
        Assert.Equal((1L, 1, main.goldInPosession), (second!.keysInPosession, second.currentBaseDungeonLevel, second.goldInPosession));
        Assert.Equal((0L, 0), (third!.keysInPosession, third.currentBaseDungeonLevel));
        Assert.DoesNotContain(log.Lines, line => line.StartsWith("ERROR", StringComparison.Ordinal));
        Assert.DoesNotContain(log.Entries, entry => entry.level == LogLevel.Warning);
    }

    private static void ClickAndWait(BattleTestBed bed, GameObject button)
    {
        bed.ClickOn(button);
        Assert.True(bed.StepUntilTheTransitionEnds());
    }
}
