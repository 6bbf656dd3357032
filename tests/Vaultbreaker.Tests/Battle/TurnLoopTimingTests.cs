/*
 * Checks when a new battle hands the turn to the player, and that opening a battle over a running
 * one removes the old field together with its pending work. The tests step simulated time by set
 * amounts, so their numbers depend on the delays of the level setup. References and child counts
 * taken before the second Open are compared with the state after it.
 */
using Vaultbreaker.Game.Battle;

namespace Vaultbreaker.Tests.Battle;

public sealed class TurnLoopTimingTests
{
    [Fact]
    public void TheBattleWaitsForThePlayerOnceTheFirstRowHasSettled()
    {
        using var bed = new BattleTestBed();
        bed.Open(DungeonType.BASIC, 2);
        Assert.Equal(GameState.CREATING_LEVEL, BattleTestBed.Data.gameState);

        // Together with the 0.1 s step below, this pins the change of state to between 1.65 and
        // 1.75 seconds after opening.
        bed.Host.StepSeconds(1.65f);
        Assert.Equal(GameState.CREATING_LEVEL, BattleTestBed.Data.gameState);
        Assert.True(bed.Menu.battleShowInfoButton!.activeSelf);

        bed.Host.StepSeconds(0.1f);
        Assert.Equal(GameState.WAITING_FOR_THE_PLAYER, BattleTestBed.Data.gameState);
    }

    [Fact]
    public void ARestartClearsThePreviousFieldAndBuildsANewOne()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 2);
        var oldDoor = BattleTestBed.Data.fieldObjectsArray[3, 11]!;

        bed.Open(DungeonType.BASIC, 2);
        bed.Host.Step();

        Assert.False(oldDoor.Exists);
        Assert.Equal(GameState.CREATING_LEVEL, BattleTestBed.Data.gameState);
        // An exact count catches tiles left over from the old field as well as missing new ones.
        Assert.Equal(54 + 1, bed.Menu.tilesHolder!.transform.childCount);
    }

    /// <summary>
    /// The restart comes at once, during the level setup, or well after the player's turn has
    /// begun.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(0.2f)]
    [InlineData(3f)]
    public void ARestartLeavesNothingOfThePreviousFieldBehindShownOrHidden(float secondsBeforeTheRestart)
    {
        using var bed = new BattleTestBed();
        BattleTestBed.EquipSpells(Vaultbreaker.Game.Spells.SpellType.Laser);
        bed.Open(DungeonType.BASIC, 2);
        bed.Host.StepSeconds(secondsBeforeTheRestart);
        var oldBottom = BattleTestBed.Data.bottomObject!;
        var holders = new[] { bed.Menu.tilesHolder!, bed.Menu.boundsHolder!, bed.Menu.battleSpellHolder! };
        var freshCounts = holders.Select(h => h.transform.childCount).ToArray();

        bed.Open(DungeonType.BASIC, 2);
        bed.Host.Step();

        Assert.False(oldBottom.Exists);
        Assert.Equal(freshCounts, holders.Select(h => h.transform.childCount));
    }

    [Fact]
    public void ARestartDropsThePreviousBattlesPendingFirstRow()
    {
        using var bed = new BattleTestBed();
        bed.Open(DungeonType.BASIC, 2);
        // The restart comes before the first row is in. At the later check 1.4 s have passed since
        // the first opening but only 0.8 s since the second, so a row on the field would belong to
        // the old battle.
        bed.Host.StepSeconds(0.6f);

        bed.Open(DungeonType.BASIC, 2);
        bed.Host.StepSeconds(0.8f);

        Assert.Equal(GameState.CREATING_LEVEL, BattleTestBed.Data.gameState);
        Assert.Equal(0, BattleTestBed.Battle.GetNumberOfBlocksOnTheField());
        Assert.True(bed.StepUntilState(GameState.WAITING_FOR_THE_PLAYER, 1.2f));
        Assert.True(BattleTestBed.Battle.GetNumberOfBlocksOnTheField() > 0);
    }
}
