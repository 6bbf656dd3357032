/*
 * Checks the state a battle starts from and the lookups on its grid of objects. Each test calls
 * InitiateDataForThisLevel first, since that sets the counters and empties the grids, and then
 * fills cells by hand where it needs them. The grids hold only references: clearing a cell never
 * destroys the object in it.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;

namespace Vaultbreaker.Tests.Battle;

public sealed class BattleDataTests : IDisposable
{
    /// <summary>
    /// Must stay above the next field: initializers run in textual order, and the singleton is
    /// available only once the host has its services.
    /// </summary>
    private readonly HeadlessHost host = BattleTestBed.HostWithServices();
    private readonly BattleData data = Singleton<BattleData>.Instance!;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Basic levels start at 10 waves and gain 5 per level up to 20, so level 2 and level 40 give
    /// the same. The other dungeons have 20 from the first level on.
    /// </summary>
    [Theory]
    [InlineData(DungeonType.BASIC, 0, 10)]
    [InlineData(DungeonType.BASIC, 1, 15)]
    [InlineData(DungeonType.BASIC, 2, 20)]
    [InlineData(DungeonType.BASIC, 40, 20)]
    [InlineData(DungeonType.TREASURE, 0, 20)]
    [InlineData(DungeonType.TREASURE, 1, 20)]
    [InlineData(DungeonType.ENDLESS, 0, 20)]
    public void WavesPerBattleFollowTheDungeonAndLevel(DungeonType dungeon, int level, int waves)
    {
        data.InitiateDataForThisLevel(level, dungeon, 7, 10, 5);
        Assert.Equal(waves, data.numberOfStagesForThisLevel);
    }

    [Fact]
    public void StartingALevelSetsTheCountersAndTheSpeed()
    {
        data.InitiateDataForThisLevel(3, DungeonType.BASIC, damage: 4, quantity: 12, health: 6);

        // One quantity fills three counters, the balls in a series now, at the start and still to
        // return, and one health fills both the starting and the current value.
        Assert.Equal((3, 4, 12, 12, 12, 6, 6), (data.currentLevel, data.ballBasicDamage, data.currentNumberOfBallsInASeries, data.startingNumberOfTheBallsInASeries, data.numberOfBallsThatShouldReturn, data.startingHealth, data.currentHealth));
        Assert.Equal((1, StageState.WAVES_NOT_FINISHED, 0, 2), (data.currentStage, data.thisBattleStageState, data.currentGold, data.numberOfBallpathReflections));
        Assert.Equal(new Vector3(0f, -5f, -5f), data.startingBallPosition);
        Assert.Equal(10f, data.ballSpeed);
        // The distance covered in one fixed step: a speed of 10 over 0.02 seconds is 0.2.
        Assert.Equal(0.2f, data.distanceInFixedUpdate, 6);
        Assert.Equal(0.1f, data.timeDelayBetweenBalls);
        Assert.Equal((8, 12), (data.fieldObjectsArray.GetLength(0), data.fieldObjectsArray.GetLength(1)));
        Assert.Equal((6, 9), (data.tileArray.GetLength(0), data.tileArray.GetLength(1)));
    }

    [Fact]
    public void StartingALevelEmptiesEveryGridWithoutDestroyingWhatTheOldOnesHeld()
    {
        data.InitiateDataForThisLevel(3, DungeonType.BASIC, 1, 1, 1);
        var leftOver = new GameObject("old block");
        data.fieldObjectsArray[2, 5] = leftOver;
        data.tileSignArray[2, 5] = leftOver;
        data.tileArray[1, 1] = leftOver;
        data.fieldArrayOfTilesAcessibleForBalls[2, 5] = true;
        data.listOfAllBallsOnTheMap.Add(leftOver);

        // The same arguments again, so the only visible effect is the emptying.
        data.InitiateDataForThisLevel(3, DungeonType.BASIC, 1, 1, 1);

        Assert.All(data.fieldObjectsArray.Cast<GameObject?>().Concat(data.tileSignArray.Cast<GameObject?>()).Concat(data.tileArray.Cast<GameObject?>()), Assert.Null);
        Assert.DoesNotContain(true, data.fieldArrayOfTilesAcessibleForBalls.Cast<bool>());
        Assert.Empty(data.listOfAllBallsOnTheMap);
        // The object was in three grids and the ball list, and still exists after all of them let
        // go of it.
        Assert.True(leftOver.Exists);
    }

    /// <summary>
    /// An object can fill several cells. The search runs through the rows of column 0, then column
    /// 1 and so on, and a later match replaces an earlier one: the door in columns 3 and 4 gives 4,
    /// the side in rows 2 and 3 gives 3.
    /// </summary>
    [Fact]
    public void CellLookUpReturnsTheLastCellInColumnMajorOrder()
    {
        data.InitiateDataForThisLevel(3, DungeonType.BASIC, 1, 1, 1);
        var door = new GameObject("door");
        var side = new GameObject("side");
        data.fieldObjectsArray[3, 11] = door;
        data.fieldObjectsArray[4, 11] = door;
        data.fieldObjectsArray[0, 2] = side;
        data.fieldObjectsArray[0, 3] = side;

        Assert.Equal(new Vector2(4, 11), data.GetColumnAndRowOfThisBlockObjectInObjectsArray(door));
        Assert.Equal(new Vector2(0, 3), data.GetColumnAndRowOfThisBlockObjectInObjectsArray(side));
        // An object that isn't in the grid gives (0, 0), the same value as the first cell.
        Assert.Equal(Vector2.Zero, data.GetColumnAndRowOfThisBlockObjectInObjectsArray(new GameObject("elsewhere")));
    }

    [Fact]
    public void RemovingAnObjectClearsEveryCellItHolds()
    {
        data.InitiateDataForThisLevel(3, DungeonType.BASIC, 1, 1, 1);
        var bottom = new GameObject("bottom");
        // One object across all eight columns of row 0, so a removal that stopped at the first
        // match would leave seven cells filled.
        for (var column = 0; column < 8; column++)
            data.fieldObjectsArray[column, 0] = bottom;

        data.RemoveThisBlockFromArray(bottom);

        Assert.All(Enumerable.Range(0, 8), c => Assert.Null(data.fieldObjectsArray[c, 0]));
        Assert.True(bottom.Exists);
    }
}
