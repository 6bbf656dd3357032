/*
 * Checks the sorting order that ShowGreenArrowAbsolutePos gives the hint arrow. An active battle
 * screen calls for the battle's button order, an inactive one for the menu order. The last
 * assertion keeps either value below the matching panel order, so an opened panel covers the
 * arrow.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Battle;
using Vaultbreaker.Game.Content.Screens;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Menus;

public sealed class GreenArrowOrderTests
{
    [Theory]
    [InlineData(true, BattleScreenLayout.ButtonSortingOrder)]
    [InlineData(false, HintArrowLayout.MenuOrder)]
    public void TheArrowStandsUnderThePanelsOfTheScreenItPointsInto(bool overTheBattle, int expectedOrder)
    {
        using var bed = new BattleTestBed();
        bed.OpenScreen("upgrades");
        bed.Menu.battleScreen!.SetActive(overTheBattle);

        bed.Menu.ShowGreenArrowAbsolutePos(0f, 0f, true);

        Assert.Equal(expectedOrder, bed.Menu.greenArrow!.GetComponent<SpriteRenderer>()!.sortingOrder);
        Assert.True(expectedOrder < (overTheBattle ? ResultPanelsLayout.PanelSortingOrder : Vaultbreaker.Game.Content.Ui.UiLook.PanelOrder));
    }
}
