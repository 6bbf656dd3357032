/*
 * Checks the level catalogue: basic block health per level, the block set a level plays with, its
 * difficulty and the creation figures of each type. Sets and later difficulties are drawn from the
 * shared GameRandom after seeding it from the level number, which makes a level look the same on
 * each play. Several tests therefore seed the same generator themselves and repeat the draw to get
 * the expected value. The host is built for each test, and the catalogue is reached through its
 * singleton.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Levels;
using static Vaultbreaker.Game.Blocks.Block.BlockType;

namespace Vaultbreaker.Tests.Levels;

public sealed class LevelCatalogueTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up on each use and not stored, because xUnit builds a new test instance, and with it
    /// a new host, for each case.
    /// </summary>
    private static LevelsData Catalogue => Singleton<LevelsData>.Instance!;

    /// <summary>
    /// Levels 0 to 7 rise unevenly, while from 10 on the rows fit 8 more per level: 96 + 40 * 8 =
    /// 416 at level 50. A negative level gets the value of level 0, and the treasure dungeon has
    /// steeper figures of its own.
    /// </summary>
    [Theory]
    [InlineData(DungeonType.BASIC, 0, 8)]
    [InlineData(DungeonType.BASIC, 1, 13)]
    [InlineData(DungeonType.BASIC, 2, 16)]
    [InlineData(DungeonType.BASIC, 3, 24)]
    [InlineData(DungeonType.BASIC, 4, 34)]
    [InlineData(DungeonType.BASIC, 5, 44)]
    [InlineData(DungeonType.BASIC, 6, 57)]
    [InlineData(DungeonType.BASIC, 7, 72)]
    [InlineData(DungeonType.BASIC, 10, 96)]
    [InlineData(DungeonType.BASIC, 11, 104)]
    [InlineData(DungeonType.BASIC, 50, 416)]
    [InlineData(DungeonType.ENDLESS, 3, 24)]
    [InlineData(DungeonType.TREASURE, 0, 34)]
    [InlineData(DungeonType.TREASURE, 1, 88)]
    [InlineData(DungeonType.TREASURE, 2, 128)]
    [InlineData(DungeonType.BASIC, -1, 8)]
    public void BasicBlockHealthFollowsTheLevel(DungeonType dungeon, int level, int expected)
    {
        Assert.Equal(expected, Catalogue.GetBasicBlockHealth(level, dungeon));
    }

    /// <summary>
    /// The lists are compared in order and with their repeats, since a type listed several times is
    /// also drawn more often. Levels 15 and 51 expect the same list.
    /// </summary>
    public static TheoryData<DungeonType, int, Block.BlockType[]> SetsStartingAtTheLevel => new()
    {
        { DungeonType.BASIC, 0, [StoneHard, WoodA, StoneA, BombA] },
        { DungeonType.BASIC, 6, [Skeleton, WoodA, DarkWood, BombA, TorchA] },
        { DungeonType.BASIC, 10, [LaserHealing, LaserHorisontal, LaserVertical, LaserEvil] },
        { DungeonType.BASIC, 15, [WoodHard, DarkWood, DarkWood, DarkWood, TorchA] },
        { DungeonType.BASIC, 51, [WoodHard, DarkWood, DarkWood, DarkWood, TorchA] },
        { DungeonType.BASIC, 24, [WoodHard, Skeleton, WoodA, DarkWood, DarkA, LaserEvil, ChestSilver] },
        { DungeonType.BASIC, 36, [StoneHard, StoneA, Moonstone, Moonstone, Moonstone, Moonstone, Moonstone] },
        { DungeonType.BASIC, 60, [HealingBoss, FirstHits, DarkWood, TorchA, RedBrick] },
        { DungeonType.TREASURE, 1, [Gold, GoldOre, StoneA, WoodA, Gold, ChestGold] },
        { DungeonType.ENDLESS, 0, [StoneWithGrass, DarkWood, WoodA, ChestRare, StoneWithGrass, Directional_AAB, Directional_BAA, Directional_ABA, Directional_ABB, Directional_BAB, Directional_BBA] },
    };

    [Theory]
    [MemberData(nameof(SetsStartingAtTheLevel))]
    public void ALevelWhereASetBeginsGetsThatSet(DungeonType dungeon, int level, Block.BlockType[] expected)
    {
        Assert.Equal(expected, Catalogue.GetListOfBlocksForThisLevel(level, dungeon));
    }

    /// <summary>
    /// The candidate numbers count sets from 1, so number 6 is index 5 in the catalogue's list.
    /// </summary>
    [Theory]
    [InlineData(DungeonType.BASIC, 8, new[] { 6, 7 })]
    [InlineData(DungeonType.BASIC, 25, new[] { 6, 7, 8, 9, 10, 11, 13, 14, 15, 16, 17 })]
    [InlineData(DungeonType.BASIC, 120, new[] { 6, 7, 8, 9, 10, 11, 13, 14, 15, 16, 18, 19, 20, 21, 23, 24, 25, 26, 27, 29, 30, 31, 32, 33, 34, 35, 36, 37, 38, 39, 40, 41 })]
    [InlineData(DungeonType.TREASURE, 7, new[] { 44, 45, 46, 47 })]
    [InlineData(DungeonType.ENDLESS, 57, new[] { 49 })]
    public void OtherLevelsDrawTheSameSetOnEveryPlayFromTheSetsThatServeThem(DungeonType dungeon, int level, int[] candidateNumbers)
    {
        var candidates = candidateNumbers.Select(n => Catalogue.listOfAllBlockSets[n - 1].listOfBlocksOnThisLevel).ToList();

        var first = Catalogue.GetListOfBlocksForThisLevel(level, dungeon);
        // Disturbs the shared generator between the two calls; the sets can only agree if the
        // catalogue seeds it again for itself.
        GameRandom.Shared.InitState(999);
        var second = Catalogue.GetListOfBlocksForThisLevel(level, dungeon);

        Assert.Equal(first, second);
        // Compares contents with SequenceEqual because list equality would compare references.
        Assert.Contains(candidates, set => set.SequenceEqual(first));
    }

    /// <summary>
    /// Candidates must stand in catalogue order, as the draw picks an index among them. Level 8
    /// seeds with 10 and draws index 0 or 1, meaning set 6 or 7.
    /// </summary>
    [Theory]
    [InlineData(DungeonType.BASIC, 8, new[] { 6, 7 })]
    [InlineData(DungeonType.BASIC, 25, new[] { 6, 7, 8, 9, 10, 11, 13, 14, 15, 16, 17 })]
    [InlineData(DungeonType.TREASURE, 7, new[] { 44, 45, 46, 47 })]
    public void TheSetIsDrawnWithTheLevelPlusTwoAsSeed(DungeonType dungeon, int level, int[] candidateNumbers)
    {
        GameRandom.Shared.InitState(level + 2);
        var expected = Catalogue.listOfAllBlockSets[candidateNumbers[GameRandom.Shared.Range(0, candidateNumbers.Length)] - 1];

        Assert.Equal(expected.listOfBlocksOnThisLevel, Catalogue.GetListOfBlocksForThisLevel(level, dungeon));
    }

    [Fact]
    public void LaterLevelsDrawTheirDifficultyWithTheLevelPlusOneAsSeed()
    {
        foreach (var level in Enumerable.Range(5, 30))
        {
            GameRandom.Shared.InitState(level + 1);
            var v = GameRandom.Shared.value;
            // The bands give difficulty 4 a tenth of the draws, 3 a fifth, 2 two fifths, 1 a fifth
            // and 0 a tenth. The comparisons are strict, so exactly 0.9 still gives 3.
            var expected = v > 0.9f ? 4 : v > 0.7f ? 3 : v > 0.3f ? 2 : v > 0.1f ? 1 : 0;

            Assert.Equal(expected, Catalogue.GetLevelDifficulty(level, DungeonType.BASIC));
        }
    }

    [Fact]
    public void TheDrawReseedsFromTheTickCountAfterwards()
    {
        Catalogue.GetListOfBlocksForThisLevel(8, DungeonType.BASIC);
        var afterDraw = GameRandom.Shared.Range(0, 1_000_000);
        // Repeats the reseeding and expects the same number as after the draw. This holds only
        // while Time.TickCount reads the same in both places, so nothing here may step the host in
        // between.
        GameRandom.Shared.InitState(Time.TickCount);

        Assert.Equal(GameRandom.Shared.Range(0, 1_000_000), afterDraw);
    }

    [Fact]
    public void TheCatalogueHoldsFortyNineSetsWithABossFirstInAllButOneBasicOrTreasureSet()
    {
        var sets = Catalogue.listOfAllBlockSets;
        Assert.Equal(49, sets.Count);
        // Looks at the first entry alone, so a boss type further down a set would not count.
        // Endless sets are left out.
        var withoutBoss = sets.Where(s => s.dungeonType != DungeonType.ENDLESS && !Block.IsBossType(s.listOfBlocksOnThisLevel[0])).ToList();
        Assert.Equal([9], withoutBoss.Select(s => sets.IndexOf(s) + 1));
        Assert.All(sets, s => Assert.Contains(s.listOfBlocksOnThisLevel, type => !Block.IsBossType(type)));
    }

    /// <summary>
    /// The two rows cast from numbers get rarity 100, factor 1, gold 1, attack 0 and a maximum of
    /// 54, so a type without figures of its own still yields a usable record.
    /// </summary>
    [Theory]
    [InlineData(StoneA, 100f, 1.0f, 1, 1, 54)]
    [InlineData(DarkWood, 15f, 2.5f, 1, 1, 3)]
    [InlineData(Healing, 100f, 1.0f, 1, -1, 54)]
    [InlineData(LaserEvil, 9f, 0.9f, 1, 0, 2)]
    [InlineData(LastHits, 80f, 1.25f, 1, 1, 54)]
    [InlineData(Gold, 100f, 4.5f, 5, 30, 54)]
    [InlineData(GoldOre, 100f, 1.0f, 3, 1, 54)]
    [InlineData((Block.BlockType)40, 100f, 1.0f, 1, 0, 54)]
    [InlineData((Block.BlockType)77, 100f, 1.0f, 1, 0, 54)]
    public void CreationFiguresComeFromTheTypeTable(Block.BlockType type, float rarity, float health, int gold, int attack, int maxQuantity)
    {
        var record = new BlockCreationData(type);

        Assert.Equal((rarity, health, gold, attack, maxQuantity), (record.rarity, record.healthMultiplier, record.goldForDestroingThisBlock, record.blockAttack, record.maxQuantityOnTheMap));
        // These three figures are the same for all the types tested, so they are not part of the
        // rows.
        Assert.Equal((0, 0, 99999), (record.minQuantityOnTheMap, record.firstLevelToAppear, record.lastLevelToAppear));
    }

    /// <summary>
    /// Levels 3 and 4 are the last with a fixed value; the random draw is tested from level 5.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(2, 0)]
    [InlineData(3, 1)]
    [InlineData(4, 1)]
    public void TheFirstLevelsHaveFixedDifficulty(int level, int expected)
    {
        Assert.Equal(expected, Catalogue.GetLevelDifficulty(level, DungeonType.BASIC));
    }

    [Fact]
    public void LaterLevelsHaveTheSameDifficultyEveryTimeWhateverTheDungeon()
    {
        var difficulties = Enumerable.Range(5, 40).Select(level => Catalogue.GetLevelDifficulty(level, DungeonType.BASIC)).ToList();

        Assert.Equal(difficulties, Enumerable.Range(5, 40).Select(level => Catalogue.GetLevelDifficulty(level, DungeonType.TREASURE)));
        Assert.All(difficulties, d => Assert.InRange(d, 0, 4));
        // Asks for at least three different values over levels 5 to 44, so that a constant result
        // cannot pass as a repeatable one.
        Assert.True(difficulties.Distinct().Count() > 2);
    }
}
