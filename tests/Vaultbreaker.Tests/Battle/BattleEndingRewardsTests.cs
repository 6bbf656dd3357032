/*
 * Checks what a finished battle changes in the profile: gold, gems, keys, levels, fail counts and
 * the adaptive difficulty. A test opens a battle, waits for the player's turn, sets the values its
 * rule reads and then ends the battle. EndTheBattle triggers the win or the loss and steps until
 * the result panel shows, after which the profile is compared. Battle data is changed after the
 * opening, because starting a level sets its counters anew.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;

namespace Vaultbreaker.Tests.Battle;

public sealed class BattleEndingRewardsTests
{
    /// <summary>
    /// The battle's 37 gold is paid as 37 * 5 = 185 after a win and as 37 after a loss, and the
    /// lifetime total grows by the same amount.
    /// </summary>
    [Theory]
    [InlineData(true, 185)]
    [InlineData(false, 37)]
    public void AWonBattlePaysItsGoldFiveTimesAndALostOneOnce(bool won, long expectedGold)
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 0);
        BattleTestBed.Data.currentGold = 37;

        EndTheBattle(bed, won);

        Assert.Equal(expectedGold, BattleTestBed.Profile.goldInPosession);
        Assert.Equal(expectedGold, BattleTestBed.Profile.totalGoldEarned);
    }

    /// <summary>
    /// A win at full health adds one, so 4 becomes 5 and 7 becomes 8, while 8 stays at the ceiling.
    /// The last row wins with health missing and keeps its 4.
    /// </summary>
    [Theory]
    [InlineData(8, true, 8)]
    [InlineData(7, true, 8)]
    [InlineData(4, true, 5)]
    [InlineData(4, false, 4)]
    public void OnlyAFlawlessWinRaisesTheAdaptiveDifficultyAndNeverAbove8(int before, bool fullHealth, int after)
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 0);
        BattleTestBed.Profile.adaptiveDifficulty = before;
        // Losing a single point is enough to make the win no longer flawless.
        if (!fullHealth)
            BattleTestBed.Data.currentHealth--;

        EndTheBattle(bed, won: true);

        Assert.Equal(after, BattleTestBed.Profile.adaptiveDifficulty);
    }

    /// <summary>
    /// At basic level 14 a loss takes two (5 to 3), at 15 it takes one (5 to 4). The result stops
    /// at zero: 1 - 2 and 0 - 1 both give 0.
    /// </summary>
    [Theory]
    [InlineData(14, 5, 3)]
    [InlineData(15, 5, 4)]
    [InlineData(3, 1, 0)]
    [InlineData(40, 0, 0)]
    public void ALossLowersTheAdaptiveDifficultyByTwoUpToBasicLevel14AndByOneAfter(int basicLevel, int before, int after)
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 0);
        // The rule reads the level stored in the profile, not the level of the battle being
        // played, which is 0 in each row.
        BattleTestBed.Profile.currentBaseDungeonLevel = basicLevel;
        BattleTestBed.Profile.adaptiveDifficulty = before;

        EndTheBattle(bed, won: false);

        Assert.Equal(after, BattleTestBed.Profile.adaptiveDifficulty);
    }

    [Fact]
    public void ATreasureWinGivesFiveGemsAndLocksTheNextTreasureLevel()
    {
        using var bed = new BattleTestBed();
        var profile = BattleTestBed.Profile;
        // Starts unlocked and with two fails, so the asserts can see the win lock the next level
        // and clear the count.
        profile.isCurrentTreasureDungeonUnlocked = true;
        profile.numberOfFailsAtCurrentTreasureDungeon = 2;
        bed.OpenAndWaitForThePlayer(DungeonType.TREASURE, 0);

        EndTheBattle(bed, won: true);

        Assert.Equal((5L, 5L, 1, false, 0), (profile.gemsInPosession, profile.totalGemsEarned, profile.currentTreasureDungeonLevel, profile.isCurrentTreasureDungeonUnlocked, profile.numberOfFailsAtCurrentTreasureDungeon));
        // A treasure win must leave the basic dungeon's rewards alone: no key and no step up in
        // its level.
        Assert.Equal((0L, 0), (profile.keysInPosession, profile.currentBaseDungeonLevel));
    }

    [Fact]
    public void ABasicWinGivesOneKeyAndOpensTheNextBasicLevel()
    {
        using var bed = new BattleTestBed();
        var profile = BattleTestBed.Profile;
        profile.numberOfFailsAtCurrentBaseDungeon = 3;
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 0);

        EndTheBattle(bed, won: true);

        // The three earlier fails are cleared because the count belongs to the current level, and
        // the win moves on to level 1.
        Assert.Equal((1L, 1, 0, 0L), (profile.keysInPosession, profile.currentBaseDungeonLevel, profile.numberOfFailsAtCurrentBaseDungeon, profile.gemsInPosession));
        Assert.Equal((1, 1), (profile.achievementProgress[4], profile.achievementProgress[7]));
    }

    [Theory]
    [InlineData(DungeonType.BASIC)]
    [InlineData(DungeonType.TREASURE)]
    public void ALossCountsAFailAtTheLevelOfItsDungeon(DungeonType dungeon)
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(dungeon, 0);

        EndTheBattle(bed, won: false);

        // Each dungeon has its own fail counter, so the counter of the dungeon not played must
        // stay at 0.
        Assert.Equal(dungeon == DungeonType.BASIC ? 1 : 0, BattleTestBed.Profile.numberOfFailsAtCurrentBaseDungeon);
        Assert.Equal(dungeon == DungeonType.TREASURE ? 1 : 0, BattleTestBed.Profile.numberOfFailsAtCurrentTreasureDungeon);
        Assert.Equal(0, BattleTestBed.Profile.currentBaseDungeonLevel);
    }

    [Fact]
    public void EachEndingRunsOnceAndTheLossIsSavedEvenWhenItComesAgain()
    {
        using var bed = new BattleTestBed();
        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 0);
        BattleTestBed.Data.currentGold = 10;

        BattleTestBed.Battle.BaseHealthEqualsZero();
        // The repeat must neither pay nor count again: 20 gold or two fails would show that the
        // ending ran twice.
        BattleTestBed.Battle.BaseHealthEqualsZero();
        bed.Host.StepSeconds(2f);

        Assert.Equal(10, BattleTestBed.Profile.goldInPosession);
        Assert.Equal(1, BattleTestBed.Profile.numberOfFailsAtCurrentBaseDungeon);
        // Reads the file back from disk, since the profile in memory would hold the gold even if
        // nothing had been saved.
        Assert.Equal(10, BattleTestBed.ReadMainSaveFile().goldInPosession);
    }

    private static void EndTheBattle(BattleTestBed bed, bool won)
    {
        if (won)
            BattleTestBed.Battle.AllBlocksWereDestroiedAndItsTheFinalWave();
        else
            BattleTestBed.Battle.HealthBecameZero();
        // The state has to change within the call itself, before any frame runs. The panel follows
        // after a pause of up to 3 s, which the 4 s limit covers.
        Assert.Equal(won ? GameState.END_GAME_WIN : GameState.GAME_OVER, BattleTestBed.Data.gameState);
        Assert.True(bed.StepUntilShown(won ? bed.Menu.levelCompletedPanel : bed.Menu.levelFailedPanel, 4f), "no result panel was shown");
    }
}
