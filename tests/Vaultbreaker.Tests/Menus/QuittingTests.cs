/*
 * Quits from the main menu through the back key and the confirming button, then checks that both
 * the host and the scene know of the quit. The second case plays a volley first, so quitting is
 * also tried after a battle has run.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Menus;

public sealed class QuittingTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void QuittingFromTheMainMenuFinishesTheFrameItWasAskedInAndThenStops(bool afterABattle)
    {
        using var bed = new BattleTestBed();
        if (afterABattle)
        {
            bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 2);
            bed.FireAVolleyAndWaitForTheTurn();
        }

        bed.OpenScreen("main");
        Assert.True(bed.StepUntilTheTransitionEnds());
        bed.PressBack();
        // Other panels may hold an okButton too, so only an active one counts, and Single throws
        // unless exactly one is found.
        var yes = bed.Host.Scene.FindObjectsOfType<Clickable>().Single(c => c.gameObject.name == "okButton" && c.isActiveAndEnabled).gameObject;
        bed.ClickOn(yes);

        Assert.True(bed.Host.QuitRequested);
        Assert.True(bed.Host.Scene.isQuitting);
    }
}
