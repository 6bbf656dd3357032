/*
 * Checks which screen the first frame opens. The profile is filled in before the first step,
 * because the choice is made in that frame from the tutorial flag and the basic level. A battle
 * opened before then must not be replaced by the main menu.
 */
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Menus;

/// <summary>The first frame opens the main menu, or the first basic battle for a player who has not played yet.</summary>
public sealed class FirstScreenTests
{
    /// <summary>
    /// Both conditions are needed for the battle: the tutorial is still on and the basic level is
    /// 0. The second and third rows each break one of them and land on the main menu.
    /// </summary>
    [Theory]
    [InlineData(true, 0, true)]
    [InlineData(false, 0, false)]
    [InlineData(true, 1, false)]
    [InlineData(false, 3, false)]
    public void ANewPlayerStartsInTheFirstBattleAndEveryoneElseAtTheMainMenu(bool showTutorial, int basicLevel, bool startsInBattle)
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.showTutorial = showTutorial;
        BattleTestBed.Profile.currentBaseDungeonLevel = basicLevel;

        bed.Host.Step();

        Assert.Same(startsInBattle ? bed.Menu.battleScreen : bed.Menu.mainMenuScreen, bed.Menu.activeScreen);
        Assert.True(bed.Menu.activeScreen!.activeSelf);
        if (startsInBattle)
            Assert.Equal((DungeonType.BASIC, 0), (BattleTestBed.Data.dungeonType, BattleTestBed.Data.currentLevel));
        else
            Assert.True(bed.Menu.coindsAndGemsStoremenuPanel!.activeSelf);
    }

    [Fact]
    public void ABattleOpenedBeforeTheFirstFrameIsKept()
    {
        using var bed = new BattleTestBed();

        // No frame has been stepped on this bed yet, so the first one runs while this call waits
        // for the player's turn.
        bed.OpenAndWaitForThePlayer(DungeonType.TREASURE, 2);

        Assert.Same(bed.Menu.battleScreen, bed.Menu.activeScreen);
        Assert.False(bed.Menu.mainMenuScreen!.activeSelf);
    }

    [Fact]
    public void ANewPlayerWithoutFailsIsPointedAtThePlayButton()
    {
        using var bed = new BattleTestBed();

        bed.Host.Step();

        Assert.True(bed.Menu.greenArrow!.activeInHierarchy);
        // Z is taken from the holder itself, so only X and Y are really compared.
        Assert.Equal(new System.Numerics.Vector3(1.53f, -5.824f, bed.Menu.greenArrowPositionHolder!.transform.localPosition.Z), bed.Menu.greenArrowPositionHolder.transform.localPosition);
        // A scale of -1 mirrors the arrow horizontally.
        Assert.Equal(-1f, bed.Menu.greenArrowPositionHolder.transform.localScale.X);
    }
}
