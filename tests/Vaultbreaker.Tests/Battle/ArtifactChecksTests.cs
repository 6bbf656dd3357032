/*
 * Checks three artifacts that act between turns: one adds a ball for a cleared field, one thins a
 * crowded field and one strikes the lowest row. Each test sets the artifact's flag in the profile,
 * lays blocks into the grid of the shared BlockField and calls the check on BattleScript. The
 * checks report through the battle data and through a delay passed by ref, which the caller uses
 * to hold back the next step. Damage and removal may come later than the call, so those tests step
 * the host before they look.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Tests.Blocks;
using static Vaultbreaker.Game.Blocks.Block;

namespace Vaultbreaker.Tests.Battle;

public sealed class ArtifactChecksTests : IDisposable
{
    private readonly BlockField bed = new(balls: 10);

    public void Dispose() => bed.Dispose();

    private static BattleScript Battle => Singleton<BattleScript>.Instance!;

    /// <summary>
    /// The expected counts are the first whole numbers above 1.3 times the start: 10 gives 13 and
    /// ends at 14, 8 gives 10.4 and ends at 11, 1 gives 1.3 and ends at 2.
    /// </summary>
    [Theory]
    [InlineData(10, 14)]
    [InlineData(8, 11)]
    [InlineData(1, 2)]
    public void EachClearedFieldAddsABallUpToThreeTenthsMoreThanTheStart(int startingBalls, int mostBalls)
    {
        bed.Profile.thisArtifactUnlocked[BattleScript.ExtraBallArtifact] = true;
        bed.Data.startingNumberOfTheBallsInASeries = bed.Data.currentNumberOfBallsInASeries = startingBalls;

        // Ten clearings are more than any case can use (10 to 14 takes four), so the final count
        // shows where the growth stops.
        for (var clearing = 0; clearing < 10; clearing++)
            Battle.CheckArtifactConditionsToIncreaseNumberOfProjectiles();

        Assert.Equal(mostBalls, bed.Data.currentNumberOfBallsInASeries);
    }

    /// <summary>
    /// Each row breaks one condition and keeps the other two: artifact not owned, a block still
    /// standing, or the last wave reached. The count must stay at the 10 balls the bed was built
    /// with.
    /// </summary>
    [Theory]
    [InlineData(false, false, StageState.WAVES_NOT_FINISHED)]
    [InlineData(true, true, StageState.WAVES_NOT_FINISHED)]
    [InlineData(true, false, StageState.WAVES_FINISHED)]
    public void NoExtraBallWithoutTheArtifactWithBlocksLeftOrInTheLastWave(bool owned, bool blockLeft, StageState waves)
    {
        bed.Profile.thisArtifactUnlocked[BattleScript.ExtraBallArtifact] = owned;
        bed.Data.thisBattleStageState = waves;
        if (blockLeft)
            bed.Place(BlockType.StoneA, 3, 3);
        var delay = 0f;

        Battle.CheckConditionsForArtifacts(ref delay);

        Assert.Equal(10, bed.Data.currentNumberOfBallsInASeries);
    }

    /// <summary>
    /// The limit lies between the rows: 14 blocks are left alone, while 15 lose one and set the
    /// delay to 0.5.
    /// </summary>
    [Theory]
    [InlineData(14, 14, 0f)]
    [InlineData(15, 14, 0.5f)]
    public void ACrowdedFieldLosesOneBlockAndTheNewRowWaits(int blocks, int blocksAfter, float expectedDelay)
    {
        bed.Profile.thisArtifactUnlocked[BattleScript.ThinningArtifact] = true;
        var stones = PlaceStones(blocks);
        var delay = 0f;

        Battle.CheckConditionsForArtifacts(ref delay);
        bed.Host.StepSeconds(0.1f);

        Assert.Equal(blocksAfter, Battle.GetNumberOfBlocksOnTheField());
        Assert.Equal(expectedDelay, delay);
        // Ties the grid count to the scene: the stone missing from the grid must also be
        // destroyed, 15 - 14 = 1.
        Assert.Equal(blocks - blocksAfter, stones.Count(stone => !stone.gameObject.Exists));
    }

    [Theory]
    [InlineData(BlockType.ChestRare)]
    [InlineData(BlockType.ChestGold)]
    [InlineData(BlockType.ChestSilver)]
    public void AChestThatTheThinningPicksIsOpenedAndKeepsItsCell(BlockType chestType)
    {
        bed.Profile.thisArtifactUnlocked[BattleScript.ThinningArtifact] = true;
        var chests = new List<Block>();
        // Five columns by three rows make 15 chests, just enough to set off the thinning.
        for (var column = 1; column <= 5; column++)
        {
            for (var row = 2; row <= 4; row++)
                chests.Add(bed.Place(chestType, column, row));
        }

        var delay = 0f;
        Battle.CheckConditionsForArtifacts(ref delay);
        bed.Host.StepSeconds(0.5f);

        var opened = Assert.Single(chests, chest => chest.chestWasOpened);
        Assert.True(opened.gameObject.Exists);
        // Unlike a stone, a picked chest is not removed: it stays alive in its own cell, and the
        // battle still reports chests to open.
        Assert.Same(opened.gameObject, bed.Data.fieldObjectsArray[opened.column, opened.row]);
        Assert.True(Battle.ThereAreChestsThatNeedToBeOpened());
        Assert.Equal(0.5f, delay);
    }

    /// <summary>
    /// Three tenths of 3 is 0.9, which costs no health, while three tenths of 100 takes 30 and
    /// leaves 70.
    /// </summary>
    [Theory]
    [InlineData(3, 3)]
    [InlineData(100, 70)]
    public void TheLowestRowStrikeTakesThreeTenthsOnceTheSlideHasEndedAndLengthensTheTurn(int maxHealth, int healthAfter)
    {
        bed.Profile.thisArtifactUnlocked[BattleScript.LowestRowStrikeArtifact] = true;
        var low = bed.Place(BlockType.StoneA, 4, 2, health: maxHealth);
        // Stands one row above the lowest, so it must not be counted; the log line below has to
        // report one block.
        bed.Place(BlockType.StoneA, 4, 3, health: maxHealth);
        using var log = Log.Capture();
        var time = 0.6f;

        Battle.DealArtifactDamageToBlocksAfterMovement(ref time);
        // The 0.6 passed in is when the strike is due: at 0.55 s the health is untouched, at 0.65
        // s it has landed. The turn grows by one second, to 1.6.
        bed.Host.StepSeconds(0.55f);
        Assert.Equal(maxHealth, low.currentHealth);
        bed.Host.StepSeconds(0.1f);

        Assert.Equal(healthAfter, low.currentHealth);
        Assert.Equal(1.6f, time);
        Assert.Contains("banana working!, numberofBlocks = 1", log.Lines);
    }

    [Fact]
    public void TheLowestRowStrikeNeedsItsArtifactAndABlockInTheLowestRow()
    {
        var time = 0.6f;
        bed.Place(BlockType.StoneA, 4, 2);
        Battle.DealArtifactDamageToBlocksAfterMovement(ref time);
        bed.Profile.thisArtifactUnlocked[BattleScript.LowestRowStrikeArtifact] = true;
        // Empties the cell but leaves the stone alive, so the check has to go by the grid. With
        // the artifact now owned, the missing block in row 2 is the sole reason for no strike.
        bed.Data.fieldObjectsArray[4, 2] = null;
        bed.Place(BlockType.StoneA, 4, 3);
        Battle.DealArtifactDamageToBlocksAfterMovement(ref time);

        Assert.Equal(0.6f, time);
    }

    /// <summary>
    /// Fills columns 1 to 6 from row 2 upward, so the 15th stone (i = 14) stands in column 3, row
    /// 4. ToList places the stones at once and one time; a lazy query would place them again on
    /// each enumeration.
    /// </summary>
    private List<Block> PlaceStones(int count) =>
        Enumerable.Range(0, count).Select(i => bed.Place(BlockType.StoneA, 1 + i % 6, 2 + i / 6)).ToList();
}
