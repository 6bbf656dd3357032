/*
 * Checks the hints on the main menu: the upgrade dots, the green arrow and the spell dot. Each
 * test sets levels, fails, gold or spell places in the profile first, and then steps one frame, in
 * which the main menu opens and reads them. A later change of the profile is followed by an
 * explicit refresh.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Menus;

/// <summary>The main menu points at what to do next: the play button at first, the upgrades after a loss, and dots on what can be bought.</summary>
public sealed class MainMenuHintsTests
{
    /// <summary>
    /// At level 2, 300 gold covers the damage upgrade, 600 the balls as well and 5000 all three.
    /// With no gold, or at level 1 whatever the gold, no dot shows.
    /// </summary>
    [Theory]
    [InlineData(2, 0, 0L, false, false, false)]
    [InlineData(2, 0, 300L, true, false, false)]
    [InlineData(2, 0, 600L, true, true, false)]
    [InlineData(2, 0, 5000L, true, true, true)]
    [InlineData(1, 0, 5000L, false, false, false)]
    public void TheUpgradeDotsShowFromLevelTwoAndTheAffordableOnesAreGreen(int level, int fails, long gold, bool damage, bool balls, bool health)
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.currentBaseDungeonLevel = level;
        BattleTestBed.Profile.numberOfFailsAtCurrentBaseDungeon = fails;
        BattleTestBed.Profile.goldInPosession = gold;

        bed.Host.Step();

        var dots = new[] { bed.Menu.mainMenuUpgradeDot1!, bed.Menu.mainMenuUpgradeDot2!, bed.Menu.mainMenuUpgradeDot3! };
        // The dots appear together or not at all. With 300 gold all three are visible, but only
        // the first is green.
        var shown = level > 1 && (damage || balls || health);
        Assert.All(dots, dot => Assert.Equal(shown, dot.activeSelf));
        // Hidden dots are checked too: at level 1 none may be green, even with 5000 gold.
        Assert.Equal(new[] { damage, balls, health }, dots.Select(dot => dot.GetComponent<SpriteRenderer>()!.color == MenuManager.HintDotGreen));
    }

    [Fact]
    public void AfterALossWithBothUpgradesAffordableTheArrowPointsAtTheUpgrades()
    {
        using var bed = new BattleTestBed();
        // Level 4 with two fails stands for the loss, and 1000 gold lies above the 600 at which
        // damage and balls are both affordable.
        BattleTestBed.Profile.currentBaseDungeonLevel = 4;
        BattleTestBed.Profile.numberOfFailsAtCurrentBaseDungeon = 2;
        BattleTestBed.Profile.goldInPosession = 1000;

        bed.Host.Step();

        var holder = bed.Menu.greenArrowPositionHolder!.transform;
        Assert.True(bed.Menu.greenArrow!.activeInHierarchy);
        Assert.Equal(new Vector2(1.53f, -1.42f), new Vector2(holder.localPosition.X, holder.localPosition.Y));
        var upgrades = bed.Menu.mainMenuScreen!.transform.Find("upgradesButton")!.position;
        // The position above is local to the holder's parent. This compares world heights, so the
        // arrow really has to sit level with the button, give or take 0.05.
        Assert.InRange(holder.position.Y - upgrades.Y, -0.05f, 0.05f);
    }

    [Fact]
    public void TheSpellDotShowsWhileASpellPlaceIsFree()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.numberOfSpellsThatPlayerCanTakeToBattle = 2;

        bed.Host.Step();
        Assert.True(bed.Menu.mainMenuSpellDot1!.activeSelf);

        // This only marks the spell in the profile. No frame is stepped afterwards, so the refresh
        // has to update the dot.
        BattleTestBed.Profile.thisSpellSelected[1] = true;
        bed.Menu.RefreshMainMenuScreen();
        Assert.False(bed.Menu.mainMenuSpellDot1.activeSelf);
    }
}
