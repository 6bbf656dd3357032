/*
 * Checks how a new top row is made: which cells balls can reach, how full the field is rated,
 * which placement search follows from that, how many blocks are set and which types they get.
 * Blocks stand in columns 1 to 6 and rows 2 to 10, with new rows entering at row 10. The rating
 * reads the accessibility array, so FindTilesAccessibleForBalls has to run after each change to
 * the field and before the rating is taken. Random steps are tested with fixed seeds, over many
 * draws, or by properties that hold for any draw.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Levels;
using Vaultbreaker.Tests.Blocks;
using static Vaultbreaker.Game.Levels.PlacementSearch;

namespace Vaultbreaker.Tests.Levels;

public sealed class RowGeneratorTests : IDisposable
{
    private readonly BlockField bed = new();

    public void Dispose() => bed.Dispose();

    private BlocksCreator Creator => bed.Creator;

    [Fact]
    public void OnAnEmptyFieldEveryBlockCellIsAccessibleAndNothingElse()
    {
        Creator.FindTilesAccessibleForBalls();

        for (var c = 0; c < 8; c++)
        {
            // The loops also cover the border columns 0 and 7 and rows 0, 1 and 11, which must
            // stay false even with no block near them.
            for (var r = 0; r < 12; r++)
                Assert.Equal(c is >= 1 and <= 6 && r is >= 2 and <= 10, bed.Data.fieldArrayOfTilesAcessibleForBalls[c, r]);
        }
    }

    [Fact]
    public void AFullRowTwoClosesEveryCellAboveIt()
    {
        bed.FillRow(2);

        Creator.FindTilesAccessibleForBalls();

        // Cast flattens the two-dimensional array so that one assertion covers all its cells, the
        // occupied row 2 included.
        Assert.DoesNotContain(true, bed.Data.fieldArrayOfTilesAcessibleForBalls.Cast<bool>());
    }

    /// <summary>
    /// Row 2 is open only at column 6 and row 4 only at column 1. Access must go up at 6, left
    /// along row 3, up at 1 and right along row 5 to reach (6, 5), which a search going only
    /// upwards would miss.
    /// </summary>
    [Fact]
    public void AccessSpreadsSidewaysIntoPocketsThatOpenAboveAGap()
    {
        for (var c = 1; c <= 5; c++)
            bed.Place(Block.BlockType.StoneA, c, 2);
        for (var c = 2; c <= 6; c++)
            bed.Place(Block.BlockType.StoneA, c, 4);

        Creator.FindTilesAccessibleForBalls();
        var accessible = bed.Data.fieldArrayOfTilesAcessibleForBalls;

        Assert.True(accessible[6, 2]);
        Assert.True(accessible[1, 3]);
        Assert.True(accessible[1, 4]);
        Assert.True(accessible[6, 5]);
        Assert.False(accessible[3, 2]);
        // The cells above and below (6, 4) are accessible, (5, 4) holds a block and column 7 is
        // border. Diagonal neighbours are not counted, or (5, 3) and (5, 5) would raise the result
        // to 4.
        Assert.Equal(2, Creator.GetNumberOfAccessibleTilesNearThisBlock(6, 4));
    }

    [Fact]
    public void TheFieldRatingWeighsLowBlocksMoreAndOpenSidesLess()
    {
        Assert.Equal(0f, RatingNow());
        bed.Place(Block.BlockType.StoneA, 1, 9);
        // The lone block has three accessible sides, below, above and right, as its left side is
        // border. These bring its weight at row 9 down from 1 to 0.4.
        Assert.Equal(0.4f, RatingNow(), 4);
        bed.FillRow(2);
        // The full row 2 cuts off access everywhere, so no block gets a reduction. The block at
        // row 9 now weighs 1, and each of the six in row 2 weighs 1.3 to the power 9 - 2 = 7,
        // about 6.27.
        Assert.Equal(1f + 6 * MathF.Pow(1.3f, 7), RatingNow(), 3);
    }

    /// <summary>
    /// Refreshes the accessibility array first; without that the rating would still use the open
    /// sides from before the last placement.
    /// </summary>
    private float RatingNow()
    {
        Creator.FindTilesAccessibleForBalls();
        return Creator.GetWeightedRatingOfHowManyBlocksAreThereOnTheMap();
    }

    /// <summary>
    /// A crowded field (high rating) leads to easy searches and a sparse one to hard searches,
    /// while a higher adaptive difficulty shifts the choice towards hard: rating 14 is random at 5
    /// but HardOne(3) at 8. A difficulty of 9 falls back to a random vector. The cells are member
    /// data because a PlacementSearch cannot be an attribute argument.
    /// </summary>
    public static TheoryData<int, int, PlacementSearch> NoBossPolicyCells => new()
    {
        { 0, 0, RandomVector },
        { 0, 2, HardOne(2) },
        { 3, 8, HardTwo(10, 4) },
        { 4, 4, HardTwo(3, 2) },
        { 8, 2, EasyOne(2) },
        { 9, 0, EasyOne(7) },
        { 14, 5, RandomVector },
        { 14, 8, HardOne(3) },
        { 15, 0, EasyOne(10) },
        { 24, 8, EasyOne(4) },
        { 25, 1, EasyOne(9) },
        { 60, 6, EasyOne(6) },
        { 0, 9, RandomVector },
    };

    [Theory]
    [MemberData(nameof(NoBossPolicyCells))]
    public void OrdinaryRowsSearchByRatingAndAdaptiveDifficulty(int rating, int adaptiveDifficulty, PlacementSearch expected)
    {
        Assert.Equal(expected, BlocksCreator.GetSearchForBaseAndTreasureDungeonNoBoss(rating, adaptiveDifficulty));
    }

    /// <summary>
    /// Difficulties 0 to 3 search for easy rows and 5 to 8 for hard ones, with more tries towards
    /// either end; 4, and 11 beyond the range, give a random row. The same number fills both count
    /// arguments of the search.
    /// </summary>
    [Theory]
    [InlineData(0, PlacementSearch.Kind.EasyThree, 10)]
    [InlineData(3, PlacementSearch.Kind.EasyThree, 3)]
    [InlineData(4, PlacementSearch.Kind.Random, 0)]
    [InlineData(5, PlacementSearch.Kind.HardThree, 3)]
    [InlineData(8, PlacementSearch.Kind.HardThree, 10)]
    [InlineData(11, PlacementSearch.Kind.Random, 0)]
    public void BossRowsSearchBySplitsByAdaptiveDifficulty(int adaptiveDifficulty, PlacementSearch.Kind kind, int tries)
    {
        Assert.Equal(new PlacementSearch(kind, tries, tries), BlocksCreator.GetSearchForBossLine(adaptiveDifficulty));
    }

    /// <summary>
    /// The edges matter here: 3 is the last hard rating, 4 to 24 are random, and 25 is the first
    /// easy one.
    /// </summary>
    [Theory]
    [InlineData(0, PlacementSearch.Kind.HardOne, 2)]
    [InlineData(3, PlacementSearch.Kind.HardOne, 2)]
    [InlineData(4, PlacementSearch.Kind.Random, 0)]
    [InlineData(24, PlacementSearch.Kind.Random, 0)]
    [InlineData(25, PlacementSearch.Kind.EasyOne, 3)]
    public void EndlessRowsSearchByRatingOnly(int rating, PlacementSearch.Kind kind, int tries)
    {
        Assert.Equal(new PlacementSearch(kind, tries), BlocksCreator.GetSearchForEndlessDungeon(rating));
    }

    /// <summary>
    /// The stones at row 9 and row 8 give the two lines below the new row something to be rated
    /// against. The seed fixes the random tries, so the ratings can be compared with exact numbers.
    /// </summary>
    [Fact]
    public void OnAnEmptyFieldTheHardSearchesFindTheMostObstructingRows()
    {
        bed.Place(Block.BlockType.StoneA, 1, 9);
        bed.Place(Block.BlockType.StoneA, 2, 8);
        GameRandom.Shared.InitState(5);

        var vector = Creator.Get_Hard_PositionVectorWithAlgorithm_TWO(10, 3, 4);

        Assert.Equal(3, vector.Count(set => set));
        Assert.Equal(6, Creator.GetFirstLineObstructionRatingForThisPositionVector(vector));
        Assert.Equal(3, Creator.GetFirstAndSecondLineObstructionRatingForThisPositionVector(vector));
    }

    /// <summary>
    /// A gap counts when it is one cell wide with a new block on both sides. In the first row the
    /// gaps at indexes 1 and 3 count, but not index 5 at the wall; in the last row the double gap
    /// is skipped and index 4 gives 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { true, false, true, false, true, false }, 2)]
    [InlineData(new[] { true, true, true, true, false, false }, 0)]
    [InlineData(new[] { false, true, false, true, false, true }, 2)]
    [InlineData(new[] { true, false, false, true, false, true }, 1)]
    public void SplitsCountSingleGapsBetweenTwoNewBlocks(bool[] vector, int expected)
    {
        Assert.Equal(expected, Creator.GetSplitsRatingForThisPositionVector(vector));
    }

    [Fact]
    public void RandomVectorsHaveExactlyTheAskedNumberOfBlocks()
    {
        using var log = Log.Capture();
        for (var n = 2; n <= 5; n++)
        {
            for (var i = 0; i < 50; i++)
                Assert.Equal(n, Creator.CalculateRandomPositionVector(n).Count(set => set));
        }

        // An empty log shows that none of the 200 draws reported a problem.
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Walks through all starts from 2 to 5 with ratings and difficulties that go past their usual
    /// ends, -1 included, to prove the limits hold for out-of-range input too.
    /// </summary>
    [Fact]
    public void TheCountModifiersNeverLeaveTwoToFive()
    {
        GameRandom.Shared.InitState(17);
        for (var start = 2; start <= 5; start++)
        {
            for (var rating = -1; rating <= 40; rating++)
            {
                for (var difficulty = -1; difficulty <= 9; difficulty++)
                {
                    var n = start;
                    // The two modifiers run one after the other on the same count, so the second
                    // must also cope with what the first has changed.
                    Creator.ModifyNumberOfBlocksDependingOnTheMapSituation(ref n, rating);
                    Creator.ModifyNumberOfBlocksDependingOnAdaptiveDifficulty(ref n, difficulty);
                    Assert.InRange(n, 2, 5);
                    var boss = start;
                    Creator.ModifyNumberOfBlocksForBossLine(difficulty, ref boss);
                    Assert.InRange(boss, 2, 5);
                    // A count of 2 must come through unchanged: the field situation may raise 3 or
                    // 4 but leaves the smallest row alone.
                    var two = 2;
                    Creator.ModifyNumberOfBlocksDependingOnTheMapSituation(ref two, rating);
                    Assert.Equal(2, two);
                }
            }
        }
    }

    /// <summary>
    /// Low ratings add a block and high ones take one away, but only on some draws. With start 4
    /// and rating 10 both values are 4, meaning the count never moves.
    /// </summary>
    [Theory]
    [InlineData(3, 2, 4)]
    [InlineData(4, 2, 5)]
    [InlineData(3, 6, 4)]
    [InlineData(5, 20, 4)]
    [InlineData(5, 30, 4)]
    [InlineData(4, 30, 3)]
    [InlineData(4, 10, 4)]
    public void TheFieldSituationNudgesTheCountWhenItsDrawIsLow(int start, int rating, int nudged)
    {
        var outcomes = new HashSet<int>();
        for (var seed = 0; seed < 60; seed++)
        {
            GameRandom.Shared.InitState(seed);
            var n = start;
            Creator.ModifyNumberOfBlocksDependingOnTheMapSituation(ref n, rating);
            outcomes.Add(n);
        }

        // The first check allows no result besides the start and the nudged count; the second
        // demands that the nudge happens for at least one of the 60 seeds.
        Assert.Subset(new HashSet<int> { start, nudged }, outcomes);
        Assert.Contains(nudged, outcomes);
    }

    [Fact]
    public void AnOrdinaryRowOfTheTutorialFillsColumnsTwoToFour()
    {
        bed.Profile.showTutorial = true;

        Creator.PopulateTopRow(0, DungeonType.BASIC, true, 1, 10);

        Assert.Equal([false, true, true, true, false, false], Enumerable.Range(1, 6).Select(c => bed.Data.fieldObjectsArray[c, 10] is not null));
    }

    /// <summary>
    /// Stages count from 0, so the last row is stages - 1. The level 10 set has no boss type to
    /// offer and its last row falls back to StoneHard. The endless dungeon has no boss row: its
    /// stage 19 of 20 still uses the ordinary types of its set.
    /// </summary>
    [Theory]
    [InlineData(10, DungeonType.BASIC, 9, 10, new[] { Block.BlockType.StoneHard })]
    [InlineData(0, DungeonType.BASIC, 9, 10, new[] { Block.BlockType.StoneHard })]
    [InlineData(0, DungeonType.BASIC, 3, 10, new[] { Block.BlockType.WoodA, Block.BlockType.StoneA, Block.BlockType.BombA })]
    [InlineData(0, DungeonType.TREASURE, 18, 20, new[] { Block.BlockType.StoneA, Block.BlockType.WoodA, Block.BlockType.GoldOre })]
    [InlineData(0, DungeonType.TREASURE, 19, 20, new[] { Block.BlockType.Gold })]
    [InlineData(3, DungeonType.ENDLESS, 19, 20, new[] { Block.BlockType.StoneWithGrass, Block.BlockType.DarkWood, Block.BlockType.WoodA, Block.BlockType.ChestRare, Block.BlockType.Directional_AAB, Block.BlockType.Directional_BAA, Block.BlockType.Directional_ABA, Block.BlockType.Directional_ABB, Block.BlockType.Directional_BAB, Block.BlockType.Directional_BBA })]
    public void TheLastRowIsMadeOfBossTypesAndTheOthersOfOrdinaryTypes(int level, DungeonType dungeon, int stage, int stages, Block.BlockType[] allowed)
    {
        // With the tutorial on, the row would follow its fixed pattern.
        bed.Profile.showTutorial = false;
        bed.Data.InitiateDataForThisLevel(level, dungeon, 10, 5, 10);
        var made = new List<Block.BlockType>();
        for (var play = 0; play < 8; play++)
        {
            Creator.PopulateTopRow(level, dungeon, false, stage, stages);
            for (var c = 1; c <= 6; c++)
            {
                if (bed.Data.fieldObjectsArray[c, 10]?.GetComponent<Block>() is { } block)
                {
                    made.Add(block.blockType);
                    // Frees the cell before the next play, so that each of the eight rows is made
                    // on an empty top row.
                    bed.Data.fieldObjectsArray[c, 10] = null;
                    GameObject.Destroy(block.gameObject);
                }
            }
        }

        Assert.NotEmpty(made);
        Assert.All(made, type => Assert.Contains(type, allowed));
    }

    /// <summary>
    /// Each call meets a different gap: an empty list, only a boss type on an ordinary row, and no
    /// boss type on the last row. The messages are compared in call order.
    /// </summary>
    [Fact]
    public void ATypeListWithoutOrdinaryOrBossTypesFallsBackWithItsMessage()
    {
        using var log = Log.Capture();

        Assert.Equal(Block.BlockType.StoneA, Creator.ChooseBlockTypeFromTheAvailableBlocksList([], 1, 20, DungeonType.BASIC));
        Assert.Equal(Block.BlockType.StoneA, Creator.ChooseBlockTypeFromTheAvailableBlocksList([Block.BlockType.Gold], 1, 20, DungeonType.TREASURE));
        Assert.Equal(Block.BlockType.StoneHard, Creator.ChooseBlockTypeFromTheAvailableBlocksList([Block.BlockType.StoneA], 19, 20, DungeonType.BASIC));

        Assert.Equal(
            ["ERROR! list of all blocks for this level is empty", "ERROR! list of NON-boss blocks for this level is empty", "ERROR! list of boss blocks for this level is empty"],
            log.Lines);
    }

    /// <summary>
    /// Each list entry carries the rarity of its type, so the repeated StoneA weighs twice:
    /// DarkWood gets 15 of 100 + 15 + 100 = 215, about 7 percent. Counting StoneA once would give
    /// 13 percent and fall outside the tolerance of 2 points.
    /// </summary>
    [Fact]
    public void TypesAreDrawnByRarity()
    {
        GameRandom.Shared.InitState(3);
        var counts = new Dictionary<Block.BlockType, int>();
        for (var i = 0; i < 4000; i++)
        {
            var type = Creator.GetBlockFromTheListOfBlocksUsingBlockChances([Block.BlockType.StoneA, Block.BlockType.DarkWood, Block.BlockType.StoneA]);
            counts[type] = counts.GetValueOrDefault(type) + 1;
        }

        Assert.InRange(counts[Block.BlockType.DarkWood] / 4000f, 15f / 215f - 0.02f, 15f / 215f + 0.02f);
    }
}
