/*
 * Holds the table of block sets per dungeon and level range, and answers three questions from a
 * level number: which block types it may use, how much health a basic block has, and how difficult
 * it is. The table is built in Awake, so block lists can be asked for only after that, while
 * health and difficulty do not depend on it. Where a choice is random, the shared generator is
 * seeded from the level, which makes the answer repeatable, and is then reseeded from the tick
 * count so that later draws do not follow from the level.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using static Vaultbreaker.Game.Blocks.Block.BlockType;

namespace Vaultbreaker.Game.Levels;

/// <summary>The level catalogue: which block types a level may use and how strong its ordinary blocks are.</summary>
public sealed class LevelsData : Component
{
    /// <summary>
    /// Basic health for positions 0 to 6, below what the formula in GetBasicBlockHealth would give
    /// there (16 to 64). From position 7 the formula takes over with 72.
    /// </summary>
    private static readonly int[] FirstBasicHealths = [8, 13, 16, 24, 34, 44, 57];

    /// <summary>
    /// The order matters: the first set that starts at a level wins, and the random choice picks by
    /// position among the matching sets.
    /// </summary>
    public List<BlockSet> listOfAllBlockSets = new();

    protected override void Awake() => SetListOfAllBlockSets();

    /// <summary>
    /// Replaces the whole list, so any change made to the previous one is lost.
    /// </summary>
    public void SetListOfAllBlockSets() => listOfAllBlockSets = AllBlockSets();

    /// <summary>The highest level the catalogue has blocks for in a dungeon: the profile's levels lie from 0 to it.</summary>
    public static int LastLevelOf(DungeonType dungeonType) => AllBlockSets().Where(set => set.dungeonType == dungeonType).Max(set => set.maxLevel);

    /// <summary>
    /// Both ends of a range are inclusive, and 99999 serves as an open end. A type listed more than
    /// once, such as DarkWood at level 15, stays repeated in the list handed out. Each dungeon
    /// needs at least one set here, because LastLevelOf takes a maximum over its sets and throws
    /// when there are none. Adding or removing a set with an open end can change the draw for later
    /// levels that have no set of their own.
    /// </summary>
    private static List<BlockSet> AllBlockSets() =>
        [
            Set(0, 0, DungeonType.BASIC, StoneHard, WoodA, StoneA, BombA),
            Set(1, 1, DungeonType.BASIC, WoodHard, WoodA, StoneA, BombA, TorchA),
            Set(2, 2, DungeonType.BASIC, StoneHard, WoodA, StoneA, LaserHorisontal, TorchA),
            Set(3, 3, DungeonType.BASIC, WoodHard, StoneHard, WoodA, DarkWood, BombA, TorchA),
            Set(4, 4, DungeonType.BASIC, WoodHard, StoneHard, WoodA, DarkWood, BombA, TorchA, Moonstone),
            Set(5, 99999, DungeonType.BASIC, Skeleton, WoodA, DarkWood, BombA, TorchA),
            Set(7, 99999, DungeonType.BASIC, Skeleton, WoodHard, Moonstone, StoneA, BombA, DarkA),
            Set(9, 99999, DungeonType.BASIC, HealingBoss, LaserHorisontal, LaserVertical, BombA, StoneA, WoodA),
            Set(10, 99999, DungeonType.BASIC, LaserHealing, LaserHorisontal, LaserVertical, LaserEvil),
            Set(11, 99999, DungeonType.BASIC, StoneHard, WoodHard, LaserHorisontal, LaserVertical, BombA, StoneA, DarkWood),
            Set(14, 99999, DungeonType.BASIC, WoodHard, ChestSilver, DarkA, TorchA, StoneA, DarkWood),
            Set(15, 15, DungeonType.BASIC, WoodHard, DarkWood, DarkWood, DarkWood, TorchA),
            Set(17, 99999, DungeonType.BASIC, WoodHard, ChestSilver, DarkA, TorchA, RedBrick, DarkWood),
            Set(21, 99999, DungeonType.BASIC, Skeleton, CrystalA, DarkA, TorchA, RedBrick, DarkWood),
            Set(22, 99999, DungeonType.BASIC, Skeleton, CrystalA, CrystalGreen),
            Set(23, 99999, DungeonType.BASIC, WoodHard, CrystalA, LaserHealing, TorchA, RedBrick, DarkWood),
            Set(24, 50, DungeonType.BASIC, WoodHard, Skeleton, WoodA, DarkWood, DarkA, LaserEvil, ChestSilver),
            Set(27, 99999, DungeonType.BASIC, HealingBoss, StoneA, BombHealing, BombA, WoodA, DarkA),
            Set(30, 99999, DungeonType.BASIC, StoneHard, StoneA, RedBrick, LaserVertical),
            Set(33, 99999, DungeonType.BASIC, Skeleton, StoneA, WoodA, LaserVertical, LaserHorisontal, LaserHealing, RedBrick, ChestSilver, DarkWood, TorchA, Moonstone, Healing),
            Set(35, 99999, DungeonType.BASIC, WoodHard, StoneA, BombHealing, BombA, WoodA, LaserEvil, ChestSilver),
            Set(36, 36, DungeonType.BASIC, StoneHard, StoneA, Moonstone, Moonstone, Moonstone, Moonstone, Moonstone),
            Set(37, 99999, DungeonType.BASIC, Skeleton, StoneA, BombA, LaserHorisontal, Moonstone, LaserEvil),
            Set(41, 99999, DungeonType.BASIC, StoneHard, WoodA, BombA, LaserHorisontal, DarkWood, TorchA, LaserEvil),
            Set(44, 99999, DungeonType.BASIC, GreenGeneratorBoss, StoneHard, GreenGenerator, BombA, LaserHorisontal, DarkWood, TorchA, LaserHealing, ChestSilver, Healing),
            Set(47, 99999, DungeonType.BASIC, GreenGeneratorBoss, WoodHard, GreenGenerator, BombA, LaserHorisontal, LaserVertical, BombHealing),
            Set(50, 99999, DungeonType.BASIC, GreenGeneratorBoss, StoneHard, GreenGenerator, StoneA, LaserHorisontal, LaserVertical, LaserEvil, ChestSilver),
            Set(51, 51, DungeonType.BASIC, WoodHard, DarkWood, DarkWood, DarkWood, TorchA),
            Set(55, 99999, DungeonType.BASIC, LastHitsBoss, CrystalGreen, CrystalA, BombA, ChestSilver, Healing),
            Set(57, 99999, DungeonType.BASIC, FirstHitsBoss, StoneHard, StoneA, DarkWood, LaserHealing),
            Set(60, 99999, DungeonType.BASIC, HealingBoss, FirstHits, DarkWood, TorchA, RedBrick),
            Set(63, 99999, DungeonType.BASIC, Skeleton, WoodHard, FirstHits, StoneA, GreenGenerator, BombA),
            Set(66, 99999, DungeonType.BASIC, LastHitsBoss, Skeleton, FirstHits, ChestSilver, TorchA, RedBrick, Healing),
            Set(70, 99999, DungeonType.BASIC, GreenGeneratorBoss, FirstHits, ChestSilver, TorchA, DarkWood, LaserEvil),
            Set(75, 99999, DungeonType.BASIC, FirstHitsBoss, LaserHealing, LaserHorisontal, LaserVertical),
            Set(80, 99999, DungeonType.BASIC, LastHitsBoss, LastHits, RedBrick, LaserHorisontal, GreenGenerator, Healing),
            Set(85, 99999, DungeonType.BASIC, FirstHitsBoss, LastHits, DarkWood, TorchA, GreenGenerator),
            Set(90, 99999, DungeonType.BASIC, GreenGeneratorBoss, LastHits, StoneA, CrystalA, Moonstone, Healing),
            Set(100, 99999, DungeonType.BASIC, FirstHitsBoss, WoodHard, LastHits, FirstHits, CrystalA, DarkWood, DarkA),
            Set(105, 99999, DungeonType.BASIC, HealingBoss, LastHits, FirstHits, GreenGenerator, StoneA),
            Set(110, 99999, DungeonType.BASIC, LastHitsBoss, Skeleton, LastHits, FirstHits, BombHealing, StoneA, LaserHorisontal, LaserVertical),
            Set(0, 0, DungeonType.TREASURE, Gold, GoldOre, StoneA, WoodA),
            Set(1, 1, DungeonType.TREASURE, Gold, GoldOre, StoneA, WoodA, Gold, ChestGold),
            Set(2, 99999, DungeonType.TREASURE, Gold, GoldOre, ChestGold, StoneA, WoodA),
            Set(3, 99999, DungeonType.TREASURE, Gold, GoldOre, ChestGold, TorchA, DarkWood),
            Set(4, 99999, DungeonType.TREASURE, Gold, GoldOre, ChestGold, LaserHorisontal, DarkWood),
            Set(5, 99999, DungeonType.TREASURE, Gold, GoldOre, ChestGold, LaserHealing, DarkWood),
            Set(10, 99999, DungeonType.TREASURE, Gold, GoldOre, ChestGold, LaserHealing, Healing),
            Set(0, 99999, DungeonType.ENDLESS, StoneWithGrass, DarkWood, WoodA, ChestRare, StoneWithGrass, Directional_AAB, Directional_BAA, Directional_ABA, Directional_ABB, Directional_BAB, Directional_BBA),
        ];

    /// <summary>
    /// Prefers a set that starts exactly at the level and otherwise draws one from the sets whose
    /// range covers it. BASIC level 15 always uses its own set, while level 8 draws between the
    /// sets starting at 5 and 7. The result is a copy, so a caller may change it without touching
    /// the catalogue.
    /// </summary>
    public List<Block.BlockType> GetListOfBlocksForThisLevel(int level, DungeonType dungeonType)
    {
        var candidates = listOfAllBlockSets
            .Where(set => set.dungeonType == dungeonType && set.minLevel <= level && level <= set.maxLevel)
            .ToList();
        var startingHere = candidates.FirstOrDefault(set => set.minLevel == level);
        if (startingHere is not null)
            return startingHere.listOfBlocksOnThisLevel.ToList();
        // Reached when no range covers the level, such as a negative one; the caller then gets an
        // empty list, not null.
        if (candidates.Count == 0)
            return new List<Block.BlockType>();

        var random = GameRandom.Shared;
        // The fixed seed makes a level draw the same set on every call, so all rows of a battle
        // use the same block types as long as the catalogue stays the same.
        random.InitState(level + 2);
        var drawn = candidates[random.Range(0, candidates.Count)];
        // Without this, whatever is drawn next from the shared generator would repeat each time
        // the level is asked for.
        random.InitState(Time.TickCount);
        return drawn.listOfBlocksOnThisLevel.ToList();
    }

    public int GetBasicBlockHealth(int level, DungeonType dungeonType)
    {
        // Treasure levels count as every fifth position from 4 on: level 0 reads position 4 and
        // gives 34, and level 1 becomes position 9 and gives 8 * 9 + 16 = 88. The other dungeons
        // use the level itself, so level 7 gives 72.
        var x = dungeonType == DungeonType.TREASURE ? level * 5 + 4 : level;
        return x >= 0 && x < FirstBasicHealths.Length ? FirstBasicHealths[x] : 8 * x + 16;
    }

    /// <summary>
    /// Returns a grade from 0 to 4. Levels below 3 give 0 and levels 3 and 4 give 1; from level 5
    /// on the grade is drawn with a seed made from the level, so it is the same on every call.
    /// </summary>
    public int GetLevelDifficulty(int level, DungeonType dungeonType)
    {
        if (level < 5)
            return level < 3 ? 0 : 1;
        var random = GameRandom.Shared;
        random.InitState(level + 1);
        var v = random.value;
        random.InitState(Time.TickCount);
        // Tested from the top down, so each limit only sees what the ones above let through: about
        // 10% of draws give 4, 20% give 3, 40% give 2, 20% give 1 and 10% give 0. A draw of 0.75,
        // for example, gives 3.
        if (v > 0.9f)
            return 4;
        if (v > 0.7f)
            return 3;
        if (v > 0.3f)
            return 2;
        return v > 0.1f ? 1 : 0;
    }

    /// <summary>
    /// Takes the types as a parameter list so that each catalogue entry fits on one line.
    /// </summary>
    private static BlockSet Set(int minLevel, int maxLevel, DungeonType dungeonType, params Block.BlockType[] types) =>
        new(minLevel, maxLevel, dungeonType, types);
}
