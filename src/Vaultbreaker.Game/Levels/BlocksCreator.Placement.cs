/*
 * Decides how many blocks a new top row gets, which of the six columns they take and what types
 * they are. PopulateTopRow first runs FindTilesAccessibleForBalls, then turns the field into a
 * weighted rating that reads those flags, so this order must hold. The rating and the adaptive
 * difficulty adjust the count and pick a PlacementSearch, which RunSearch carries out by drawing
 * random column vectors and keeping the best rated. The field and its flags live in the BattleData
 * singleton. Chance comes from GameRandom.Shared, so adding, dropping or reordering a draw changes
 * the later rows of a seeded battle.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using static Vaultbreaker.Game.Levels.PlacementSearch;

namespace Vaultbreaker.Game.Levels;

public sealed partial class BlocksCreator
{
    private const int NumberOfColumns = 6;

    // Filled afresh for each block chosen, so choosing the blocks of a row makes no lists of types or chances.
    private readonly List<Block.BlockType> bossTypes = new();
    private readonly List<Block.BlockType> ordinaryTypes = new();
    /// <summary>
    /// Running totals of the rarities. The array grows for a longer list and never shrinks, so
    /// entries past the current list's count are left over from earlier calls and must not be read.
    /// </summary>
    private float[] chanceSums = [];

    // Rows of the ordinary-row policy by rating band (≤ 3, 4–8, 9–14, 15–24, ≥ 25), columns by adaptive difficulty 0–8.
    private static readonly PlacementSearch[][] NoBossPolicy =
    [
        [RandomVector, RandomVector, HardOne(2), HardOne(3), HardTwo(5, 2), HardTwo(6, 2), HardTwo(7, 3), HardTwo(8, 3), HardTwo(10, 4)],
        [RandomVector, RandomVector, EasyOne(2), HardOne(2), HardTwo(3, 2), HardTwo(3, 2), HardTwo(4, 2), HardTwo(5, 3), HardTwo(6, 4)],
        [EasyOne(7), EasyOne(6), EasyOne(5), EasyOne(4), EasyOne(3), RandomVector, RandomVector, HardOne(2), HardOne(3)],
        [EasyOne(10), EasyOne(8), EasyOne(7), EasyOne(6), EasyOne(6), EasyOne(5), EasyOne(5), EasyOne(4), EasyOne(4)],
        [EasyOne(10), EasyOne(9), EasyOne(8), EasyOne(7), EasyOne(7), EasyOne(7), EasyOne(6), EasyOne(5), EasyOne(5)],
    ];

    /// <summary>
    /// Indexed by adaptive difficulty 0–8: the low end looks for few one-column gaps, the middle
    /// takes a plain random vector and the high end looks for many gaps.
    /// </summary>
    private static readonly PlacementSearch[] BossPolicy =
    [
        EasyThree(10, 10), EasyThree(7, 7), EasyThree(5, 5), EasyThree(3, 3), RandomVector,
        HardThree(3, 3), HardThree(5, 5), HardThree(7, 7), HardThree(10, 10),
    ];

    /// <summary>
    /// Floods upward from row 2: an empty tile is open when the tile below it is open or when an
    /// open tile in its own row reaches it sideways. Nothing spreads downward, so a pocket that
    /// opens only from above stays closed.
    /// </summary>
    public void FindTilesAccessibleForBalls()
    {
        var battleData = Singleton<BattleData>.Instance!;
        var field = battleData.fieldObjectsArray;
        var accessible = battleData.fieldArrayOfTilesAcessibleForBalls;
        Array.Clear(accessible);
        // Row 2 seeds the flood, so its empty tiles count as open without any neighbour test.
        for (var c = 1; c <= NumberOfColumns; c++)
            accessible[c, 2] = field[c, 2] is null;
        for (var r = 3; r <= 10; r++)
        {
            for (var c = 1; c <= NumberOfColumns; c++)
            {
                if (field[c, r] is null && accessible[c, r - 1])
                    accessible[c, r] = true;
            }

            // The row must be complete before the next one starts, because row r + 1 reads these
            // flags as its tiles below.
            SpreadAccessibilitySideways(field, accessible, r);
        }
    }

    private static void SpreadAccessibilitySideways(GameObject?[,] field, bool[,] accessible, int r)
    {
        // Flags change in place from left to right, so one pass carries openness any distance to
        // the right but only one tile to the left. Six passes cover the width of the field, and a
        // pass without a change ends the work early.
        for (var pass = 0; pass < 6; pass++)
        {
            var changed = false;
            for (var c = 1; c <= NumberOfColumns; c++)
            {
                // Reads columns 0 and 7 at the edges, so the array needs a border column on each
                // side. Those stay false after the clear because the flood writes only columns
                // 1–6.
                if (field[c, r] is null && !accessible[c, r] && (accessible[c - 1, r] || accessible[c + 1, r]))
                {
                    accessible[c, r] = true;
                    changed = true;
                }
            }

            if (!changed)
                return;
        }
    }

    /// <summary>
    /// Counts open tiles on the four sides, 0 to 4, from the flags of the last
    /// FindTilesAccessibleForBalls run. It reads one tile beyond the given cell each way, so the
    /// cell must not lie on the edge of the array.
    /// </summary>
    public int GetNumberOfAccessibleTilesNearThisBlock(int column, int row)
    {
        var accessible = Singleton<BattleData>.Instance!.fieldArrayOfTilesAcessibleForBalls;
        var count = 0;
        if (accessible[column - 1, row])
            count++;
        if (accessible[column + 1, row])
            count++;
        if (accessible[column, row - 1])
            count++;
        if (accessible[column, row + 1])
            count++;
        return count;
    }

    /// <summary>
    /// Adds up the blocks of rows 9 down to 2, counting lower rows and walled-in blocks for more.
    /// Row 9 weighs 1 and row 2 about 6.27 (1.3 to the 7th). The entry row 10 is left out.
    /// </summary>
    public float GetWeightedRatingOfHowManyBlocksAreThereOnTheMap()
    {
        var field = Singleton<BattleData>.Instance!.fieldObjectsArray;
        var rating = 0f;
        var weight = 1f;
        for (var r = 9; r >= 2; r--)
        {
            for (var c = 1; c <= NumberOfColumns; c++)
            {
                // Each open side takes off a fifth: a row 8 block with one open side adds 1.3 ×
                // 0.8 = 1.04, and a block open on four sides still adds 0.2 of its row's weight.
                // Objects without a Block add nothing.
                if (field[c, r]?.GetComponent<Block>() is not null)
                    rating += weight * (1f - 0.2f * GetNumberOfAccessibleTilesNearThisBlock(c, r));
            }

            weight *= 1.3f;
        }

        return rating;
    }

    /// <summary>
    /// Draws a candidate count for the difficulty, then adopts it with a chance of 0.8. At
    /// difficulty 0 that gives 2 blocks in 56% of cases, 3 in 24%, and the incoming count in the
    /// remaining 20%.
    /// </summary>
    public void ModifyNumberOfBlocksForBossLine(int adaptiveDifficulty, ref int numberOfBlocks)
    {
        var random = GameRandom.Shared;
        var candidate = adaptiveDifficulty switch
        {
            0 => random.value < 0.7f ? 2 : 3,
            1 => random.value < 0.3f ? 2 : 3,
            2 => 3,
            3 => random.value < 0.85f ? 3 : 4,
            4 => random.value < 0.7f ? 3 : 4,
            5 => random.value < 0.5f ? 3 : 4,
            6 => random.value < 0.4f ? 5 : 4,
            7 => random.value < 0.6f ? 5 : 4,
            8 => random.value < 0.8f ? 5 : 4,
            _ => 4,
        };
        // This draw comes after the candidate's own, and difficulty 2 makes no candidate draw, so
        // the number of draws used depends on the difficulty.
        if (random.value < 0.8f)
            numberOfBlocks = candidate;
    }

    /// <summary>
    /// Nudges the count against the crowding: ratings below 4 can turn 3 into 4 or 4 into 5,
    /// ratings 4–8 only 3 into 4, 9–14 change nothing, 15–24 can turn 5 into 4, and 25 or more can
    /// turn 5 into 4 or 4 into 3. A draw is made only when the count is one that may change.
    /// </summary>
    public void ModifyNumberOfBlocksDependingOnTheMapSituation(ref int numberOfNewBlocks, int weightedRatingOfHowManyBlocksAreThereOnTheMap)
    {
        var r = weightedRatingOfHowManyBlocksAreThereOnTheMap;
        var n = numberOfNewBlocks;
        if (r < 4)
            n = n == 3 ? RaiseIfDrawBelow(n, 0.4f, 4) : n == 4 ? RaiseIfDrawBelow(n, 0.2f, 5) : n;
        else if (r < 9)
            n = n == 3 ? RaiseIfDrawBelow(n, 0.25f, 4) : n;
        else if (r > 24)
            n = n == 5 ? RaiseIfDrawBelow(n, 0.4f, 4) : n == 4 ? RaiseIfDrawBelow(n, 0.2f, 3) : n;
        else if (r > 14)
            n = n == 5 ? RaiseIfDrawBelow(n, 0.25f, 4) : n;
        numberOfNewBlocks = n;
    }

    /// <summary>
    /// Runs on the count the map rule has already adjusted: difficulties 0–2 may lower 5 to 4, 6–8
    /// may raise 3 to 4, and others leave it and make no draw.
    /// </summary>
    public void ModifyNumberOfBlocksDependingOnAdaptiveDifficulty(ref int numberOfNewBlocks, int adaptiveDifficulty)
    {
        var n = numberOfNewBlocks;
        numberOfNewBlocks = adaptiveDifficulty switch
        {
            0 => RaiseIfDrawBelowAndCountIs(n, 0.4f, 5, 4),
            1 => RaiseIfDrawBelowAndCountIs(n, 0.3f, 5, 4),
            2 => RaiseIfDrawBelowAndCountIs(n, 0.2f, 5, 4),
            6 => RaiseIfDrawBelowAndCountIs(n, 0.1f, 3, 4),
            7 => RaiseIfDrawBelowAndCountIs(n, 0.15f, 3, 4),
            8 => RaiseIfDrawBelowAndCountIs(n, 0.2f, 3, 4),
            _ => n,
        };
    }

    private static int RaiseIfDrawBelow(int n, float chance, int changed) => GameRandom.Shared.value < chance ? changed : n;

    /// <summary>
    /// The draw stands before the count test, so it is used up even when the count does not match.
    /// Swapping the two conditions would shift later draws.
    /// </summary>
    private static int RaiseIfDrawBelowAndCountIs(int n, float chance, int required, int changed) =>
        GameRandom.Shared.value < chance && n == required ? changed : n;

    /// <summary>
    /// Picks distinct columns: each round chooses among the flags still clear, so no column is
    /// drawn twice. A count above six fills the vector and is then logged as a mismatch.
    /// </summary>
    public bool[] CalculateRandomPositionVector(int numberOfNewBlocks)
    {
        var vector = new bool[NumberOfColumns];
        for (var i = 0; i < numberOfNewBlocks && i < NumberOfColumns; i++)
        {
            var a = GameRandom.Shared.Range(0, NumberOfColumns - i);
            // The drawn number counts clear flags, not columns. With indexes 1 and 3 set, number 2
            // means the third clear one, index 4.
            var index = IndexOfClearFlag(vector, a);
            if (vector[index])
                Log.Info("ERROR! this position should be empty " + index);
            vector[index] = true;
        }

        var setFlags = vector.Count(flag => flag);
        if (setFlags != numberOfNewBlocks)
            Log.Info("ERROR! количество требуемых блоков отличается от количества блоков в векторе: " + numberOfNewBlocks + ", " + string.Join(" ", vector.Select(f => f ? 1 : 0)));
        return vector;
    }

    private static int IndexOfClearFlag(bool[] vector, int clearFlagNumber)
    {
        var seen = 0;
        for (var i = 0; i < vector.Length; i++)
        {
            if (vector[i])
                continue;
            if (seen == clearFlagNumber)
                return i;
            seen++;
        }

        // Reached only when fewer clear flags remain than the number asks for; the caller logs it
        // if this last index is already taken.
        return vector.Length - 1;
    }

    /// <summary>
    /// Scores how much free space the new row would close off. A chosen column gives 2 when rows 9
    /// and 8 are both empty, 1 when only row 9 is, and 0 when row 9 is taken. Vector index i stands
    /// for field column i + 1.
    /// </summary>
    public int GetFirstLineObstructionRatingForThisPositionVector(bool[] positionVector)
    {
        var field = Singleton<BattleData>.Instance!.fieldObjectsArray;
        var rating = 0;
        for (var i = 0; i < NumberOfColumns; i++)
        {
            if (!positionVector[i] || field[i + 1, 9] is not null)
                continue;
            rating += field[i + 1, 8] is null ? 2 : 1;
        }

        return rating;
    }

    /// <summary>
    /// Counts the chosen columns with both rows beneath the entry row empty, ignoring those where
    /// only row 9 is free.
    /// </summary>
    public int GetFirstAndSecondLineObstructionRatingForThisPositionVector(bool[] positionVector)
    {
        var field = Singleton<BattleData>.Instance!.fieldObjectsArray;
        var rating = 0;
        for (var i = 0; i < NumberOfColumns; i++)
        {
            if (positionVector[i] && field[i + 1, 9] is null && field[i + 1, 8] is null)
                rating++;
        }

        return rating;
    }

    /// <summary>
    /// Counts gaps exactly one column wide between two chosen columns: 1 0 1 0 1 0 scores 2, while
    /// 1 0 0 1 0 0 scores 0.
    /// </summary>
    public int GetSplitsRatingForThisPositionVector(bool[] positionVector)
    {
        var rating = 0;
        for (var k = 0; k <= 3; k++)
        {
            if (positionVector[k] && positionVector[k + 2] && !positionVector[k + 1])
                rating++;
        }

        return rating;
    }

    public bool[] Get_Hard_PositionVectorWithAlgorithm_ONE(int numberOfTries, int numberOfNewBlocks) =>
        BestOf(numberOfTries, () => CalculateRandomPositionVector(numberOfNewBlocks), GetFirstLineObstructionRatingForThisPositionVector, true);

    public bool[] Get_Easy_PositionVectorWithAlgorithm_ONE(int numberOfTries, int numberOfNewBlocks) =>
        BestOf(numberOfTries, () => CalculateRandomPositionVector(numberOfNewBlocks), GetFirstLineObstructionRatingForThisPositionVector, false);

    /// <summary>
    /// Two stages: each outer candidate is already the best of numberOfTries by the first-line
    /// rating, and the outer choice then goes by fully open columns. The tries multiply, so 10 and
    /// 4 cost 40 random vectors.
    /// </summary>
    public bool[] Get_Hard_PositionVectorWithAlgorithm_TWO(int numberOfTries, int numberOfNewBlocks, int numberOfSecondIterations) =>
        BestOf(numberOfSecondIterations, () => Get_Hard_PositionVectorWithAlgorithm_ONE(numberOfTries, numberOfNewBlocks),
            GetFirstAndSecondLineObstructionRatingForThisPositionVector, true);

    public bool[] Get_Hard_PositionVectorWithAlgorithm_THREE(int numberOfTries, int numberOfNewBlocks, int numberOfSecondIterations) =>
        BestOf(numberOfSecondIterations, () => Get_Hard_PositionVectorWithAlgorithm_ONE(numberOfTries, numberOfNewBlocks),
            GetSplitsRatingForThisPositionVector, true);

    public bool[] Get_Easy_PositionVectorWithAlgorithm_THREE(int numberOfTries, int numberOfNewBlocks, int numberOfSecondIterations) =>
        BestOf(numberOfSecondIterations, () => Get_Easy_PositionVectorWithAlgorithm_ONE(numberOfTries, numberOfNewBlocks),
            GetSplitsRatingForThisPositionVector, false);

    /// <summary>The first candidate is the starting best; a later one replaces it only when strictly better.</summary>
    private static bool[] BestOf(int count, Func<bool[]> candidate, Func<bool[], int> rate, bool highest)
    {
        // One candidate is made even for a count of 1 or less, so the result is never missing.
        var best = candidate();
        var bestRating = rate(best);
        for (var i = 1; i < count; i++)
        {
            var next = candidate();
            var rating = rate(next);
            if (highest ? rating > bestRating : rating < bestRating)
            {
                best = next;
                bestRating = rating;
            }
        }

        return best;
    }

    /// <summary>
    /// Picks the policy cell from the crowding band and the difficulty: rating 12 at difficulty 3
    /// falls in the third band and gives EasyOne(4). A difficulty outside 0–8 gets a random vector
    /// instead of an index error.
    /// </summary>
    public static PlacementSearch GetSearchForBaseAndTreasureDungeonNoBoss(int weightedRating, int adaptiveDifficulty)
    {
        if (adaptiveDifficulty < 0 || adaptiveDifficulty > 8)
            return RandomVector;
        var band = weightedRating <= 3 ? 0 : weightedRating <= 8 ? 1 : weightedRating <= 14 ? 2 : weightedRating <= 24 ? 3 : 4;
        return NoBossPolicy[band][adaptiveDifficulty];
    }

    public static PlacementSearch GetSearchForBossLine(int adaptiveDifficulty) =>
        adaptiveDifficulty >= 0 && adaptiveDifficulty <= 8 ? BossPolicy[adaptiveDifficulty] : RandomVector;

    /// <summary>
    /// Goes by crowding alone: a nearly empty field gets the harder of two vectors, a crowded one
    /// the easiest of three.
    /// </summary>
    public static PlacementSearch GetSearchForEndlessDungeon(int weightedRating) =>
        weightedRating <= 3 ? HardOne(2) : weightedRating >= 25 ? EasyOne(3) : RandomVector;

    public bool[] CreatePositionVectorForBaseAndTreasureDungeonNoBoss(int numberOfNewBlocks, int weightedRatingOfHowManyBlocksAreThereOnTheMap, int adaptiveDifficulty) =>
        RunSearch(GetSearchForBaseAndTreasureDungeonNoBoss(weightedRatingOfHowManyBlocksAreThereOnTheMap, adaptiveDifficulty), numberOfNewBlocks);

    public bool[] CreatePositionVectorForBossLine(int numberOfNewBlocks, int adaptiveDifficulty) =>
        RunSearch(GetSearchForBossLine(adaptiveDifficulty), numberOfNewBlocks);

    public bool[] CreatePositionVectorForEndlessDungeon(int numberOfNewBlocks, int weightedRatingOfHowManyBlocksAreThereOnTheMap) =>
        RunSearch(GetSearchForEndlessDungeon(weightedRatingOfHowManyBlocksAreThereOnTheMap), numberOfNewBlocks);

    private bool[] RunSearch(PlacementSearch search, int n) => search.kind switch
    {
        Kind.HardOne => Get_Hard_PositionVectorWithAlgorithm_ONE(search.numberOfTries, n),
        Kind.EasyOne => Get_Easy_PositionVectorWithAlgorithm_ONE(search.numberOfTries, n),
        Kind.HardTwo => Get_Hard_PositionVectorWithAlgorithm_TWO(search.numberOfTries, n, search.numberOfSecondIterations),
        Kind.HardThree => Get_Hard_PositionVectorWithAlgorithm_THREE(search.numberOfTries, n, search.numberOfSecondIterations),
        Kind.EasyThree => Get_Easy_PositionVectorWithAlgorithm_THREE(search.numberOfTries, n, search.numberOfSecondIterations),
        _ => CalculateRandomPositionVector(n),
    };

    /// <summary>
    /// Splits the level's types into bosses and ordinary ones and draws from one group. With
    /// maxStage 20, stages 0–18 draw ordinary types and stage 19 onward bosses; the endless dungeon
    /// stays with ordinary types. An empty group falls back to a stone type, so a row can still be
    /// built.
    /// </summary>
    public Block.BlockType ChooseBlockTypeFromTheAvailableBlocksList(IReadOnlyList<Block.BlockType> listOfAvailableBlockTypesAtThisLevel, int currentStage, int maxStage, DungeonType dungeonType)
    {
        if (listOfAvailableBlockTypesAtThisLevel.Count == 0)
        {
            Log.Info("ERROR! list of all blocks for this level is empty");
            return Block.BlockType.StoneA;
        }

        var (bosses, ordinary) = (bossTypes, ordinaryTypes);
        bosses.Clear();
        ordinary.Clear();
        for (var i = 0; i < listOfAvailableBlockTypesAtThisLevel.Count; i++)
        {
            var type = listOfAvailableBlockTypesAtThisLevel[i];
            (Block.IsBossType(type) ? bosses : ordinary).Add(type);
        }

        if (currentStage < maxStage - 1 || dungeonType == DungeonType.ENDLESS)
        {
            if (ordinary.Count > 0)
                return GetBlockFromTheListOfBlocksUsingBlockChances(ordinary);
            Log.Info("ERROR! list of NON-boss blocks for this level is empty");
            return Block.BlockType.StoneA;
        }

        if (bosses.Count > 0)
            return GetBlockFromTheListOfBlocksUsingBlockChances(bosses);
        Log.Info("ERROR! list of boss blocks for this level is empty");
        return Block.BlockType.StoneHard;
    }

    /// <summary>
    /// Weighted draw by rarity over running totals. Weights 25, 55 and 10 give totals 25, 80 and
    /// 90; a draw of 0.5 passes 25/90 ≈ 0.28 and stops at 80/90 ≈ 0.89, the second type. The list
    /// must not be empty.
    /// </summary>
    public Block.BlockType GetBlockFromTheListOfBlocksUsingBlockChances(IReadOnlyList<Block.BlockType> listOfBlocks)
    {
        if (chanceSums.Length < listOfBlocks.Count)
            chanceSums = new float[listOfBlocks.Count];
        var sums = chanceSums;
        var total = 0f;
        for (var i = 0; i < listOfBlocks.Count; i++)
        {
            total += new BlockCreationData(listOfBlocks[i]).rarity;
            sums[i] = total;
        }

        if (total <= 0f)
            Log.Info("ERROR! последнее значение вектора вероятностей появления разных типов должно быть больше 0");
        var v = GameRandom.Shared.value;
        for (var i = 0; i < listOfBlocks.Count; i++)
        {
            if (sums[i] / total > v)
                return listOfBlocks[i];
        }

        // Reached when no share exceeds the draw, as with a total of zero, where 0/0 is NaN and
        // every comparison fails; the first type is then used.
        Log.Info("ERROR! предыдущий метод должен был вернуть значение со 100% вероятностю");
        return listOfBlocks[0];
    }
}
