/*
 * Checks how a battle's floor, walls and spell cards come into view. Most tests open a battle, or
 * build a hidden field and run one instruction, then step frame by frame and record when each
 * object first becomes active. Those frames are compared with time limits and with keys that give
 * the expected order. The helpers read the static BattleTestBed.Data, so a bed must have been
 * created and its field filled before they are called.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Presentation;

public sealed class FieldAppearanceTests
{
    private const float Frame = 1f / 60f;

    /// <summary>
    /// One column for each object in the top row. The door fills columns 3 and 4 with a single
    /// object, so only column 4 is listed; the order must match the x positions in TopPieces.
    /// </summary>
    private static readonly int[] TopColumns = [1, 2, 4, 5, 6];

    /// <summary>
    /// The three times are the latest moments, in seconds, for the tiles, side walls and top row.
    /// Frames turns them into frame limits, so a basic side wall has 0.1 + 5/12 = 0.517 seconds.
    /// </summary>
    [Theory]
    [InlineData(DungeonType.BASIC, 0.7f, 0.1f + 5f / 12f, 0.3f + 0.4f)]
    [InlineData(DungeonType.TREASURE, 0.5f, 0.1f + 0.5f, 0.3f + 0.5f)]
    [InlineData(DungeonType.ENDLESS, 0.59f, 0.25f + 3f / 8f, 0.25f + 2f / 8f)]
    public void EveryTileAndWallPieceIsShownWithinItsTimeInItsPlace(DungeonType dungeonType, float tilesTime, float sidesTime, float topTime)
    {
        using var bed = new BattleTestBed();
        bed.Open(dungeonType, 2);
        var shownAt = RecordFirstShownFrames(bed, Everything(), 1.6f);

        Assert.All(Tiles(), tile => Assert.InRange(shownAt[tile], 1, Frames(tilesTime)));
        Assert.All(SidePieces(), piece => Assert.InRange(shownAt[piece.obj], 1, Frames(sidesTime)));
        Assert.All(TopPieces(), piece => Assert.InRange(shownAt[piece.obj], 1, Frames(topTime)));
        Assert.All(SidePieces().Concat(TopPieces()), piece => Assert.Equal(piece.place, piece.obj.transform.localPosition));
        Assert.True(BattleTestBed.Data.bottomGreyPanel!.activeSelf);
        Assert.True(BattleTestBed.Data.tilesBackground!.activeSelf);
    }

    [Theory]
    [InlineData(DungeonType.BASIC)]
    [InlineData(DungeonType.ENDLESS)]
    public void TilesAndWallsAppearInTheOrderOfTheirKeys(DungeonType dungeonType)
    {
        using var bed = new BattleTestBed();
        bed.Open(dungeonType, 2);
        var shownAt = RecordFirstShownFrames(bed, Everything(), 1f);
        var endless = dungeonType == DungeonType.ENDLESS;

        AssertOrdered(shownAt, TilesWithKeys(endless ? EndlessTileKey : BasicTileKey));
        // SidePieces yields six left pieces and then six right ones, so n % 6 gives both walls the
        // same keys from bottom to top. In the endless dungeon the distance from piece 3 is used
        // instead: 3, 2, 1, 0, 1, 2.
        AssertOrdered(shownAt, SidePieces().Select((piece, n) => (piece.obj, endless ? Math.Abs(n % 6 - 3f) : n % 6)));
        // The basic top row opens from left to right, while the endless one opens from the door at
        // index 2 outward.
        AssertOrdered(shownAt, TopPieces().Select((piece, n) => (piece.obj, endless ? Math.Abs(n - 2f) : n)));
    }

    [Fact]
    public void TheEndlessFloorOpensFromTheTwoMiddleTilesOutward()
    {
        using var bed = new BattleTestBed();
        bed.Open(DungeonType.ENDLESS, 0);
        var shownAt = RecordFirstShownFrames(bed, Tiles(), 1f);
        var tiles = BattleTestBed.Data.tileArray;
        int At(int column, int row) => shownAt[tiles[column, row]!];

        var first = shownAt.Values.Min();
        // The floor's centre lies at column 2.5, row 4. Tiles (2, 4) and (3, 4) are 0.5 away, (2,
        // 3) is 1.118 away and (1, 4) is 1.5 away, which explains the order checked here.
        Assert.Equal([(2, 4), (3, 4)], Tiles().Where(t => shownAt[t] == first).Select(CellOf).Order());
        Assert.All(new[] { (2, 3), (3, 3), (2, 5), (3, 5) }, cell => Assert.True(At(cell.Item1, cell.Item2) > first));
        Assert.True(At(1, 4) > At(2, 3));
        Assert.Equal(At(1, 4), At(4, 4));
    }

    [Fact]
    public void ABasicClockOfFiveHundredthsShowsOnlyTheCornerTileAndItsRightNeighbour()
    {
        using var bed = BuildHiddenField(DungeonType.BASIC);
        // Starting the clock at 0.05 makes the first advancing frame reveal the tiles due by then.
        // Their keys are 0 and 0.5, while the next ones, (2, 0) and (0, 1), have key 1 and must
        // still be hidden.
        var instruction = new AnimationInstruction(AnimationType.SHOW_TILES_IN_BASIC_DUNGEON) { time = 0.05f };

        Singleton<Graphics>.Instance!.ExecuteAnimationInstruction(instruction);
        Assert.True(bed.Host.StepUntil(() => instruction.time > 0.05f, 1f));

        Assert.Equal([(0, 0), (1, 0)], Tiles().Where(t => t.activeSelf).Select(CellOf).Order());
    }

    [Fact]
    public void TreasureTilesAppearAtTheirSeededMomentsWithinHalfASecond()
    {
        using var bed = BuildHiddenField(DungeonType.TREASURE);
        // Seeded after the field is built, so numbers drawn during building cannot shift the
        // sequence. The second generator with the same seed predicts the moments, provided it
        // draws in the same order: row by row, columns inside.
        GameRandom.Shared.InitState(77);
        var draws = new GameRandom(77);
        var tiles = BattleTestBed.Data.tileArray;
        var moments = new List<(GameObject obj, float key)>();
        for (var row = 0; row < 9; row++)
        {
            for (var column = 0; column < 6; column++)
                moments.Add((tiles[column, row]!, draws.value * 0.5f));
        }

        Singleton<Graphics>.Instance!.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.SHOW_TILES_IN_TREASURE_DUNGEON));
        var shownAt = RecordFirstShownFrames(bed, Tiles(), 1f);

        AssertOrdered(shownAt, moments);
        // A tile may not appear before its moment, apart from rounding down to a whole frame. A
        // key of 0.24 seconds is 14.4 frames, so frames 14 to 18 are accepted.
        Assert.All(moments, m => Assert.InRange(shownAt[m.obj], (int)(m.key / Frame), Frames(m.key)));
    }

    [Fact]
    public void AWallPieceShownBeforeItsTurnKeepsItsPlace()
    {
        using var bed = BuildHiddenField(DungeonType.BASIC);
        // This is the topmost left piece, the last of its wall to be revealed. Moving and
        // activating it beforehand shows whether the reveal overwrites the position of a piece
        // that is already visible.
        var piece = BattleTestBed.Data.fieldObjectsArray[0, 11]!;
        piece.transform.localPosition = new Vector3(1f, 2f, 3f);
        piece.SetActive(true);

        Singleton<Graphics>.Instance!.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.SHOW_LEFT_BOUNDS));
        bed.Host.StepSeconds(1f);

        Assert.Equal(new Vector3(1f, 2f, 3f), piece.transform.localPosition);
        Assert.All(SidePieces().Take(6), p => Assert.True(p.obj.activeSelf));
    }

    [Fact]
    public void TheSpellCardsAppearOneSecondAfterTheStart()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.EquipSpells(SpellType.Laser, SpellType.Explosion);
        bed.Open(DungeonType.BASIC, 3);
        var cards = BattleTestBed.Battle.spellsOnAField!;

        // The two waits bracket the one-second mark: hidden at 0.95 seconds, shown at 1.05.
        bed.Host.StepSeconds(0.95f);
        Assert.All(cards, card => Assert.False(card!.activeSelf));
        bed.Host.StepSeconds(0.1f);
        Assert.All(cards, card => Assert.True(card!.activeSelf));
    }

    [Fact]
    public void ABattleRestartedInAnotherDungeonShowsOnlyItsOwnCards()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.EquipSpells(SpellType.Laser, SpellType.Explosion);
        bed.Open(DungeonType.BASIC, 3);
        var firstCards = BattleTestBed.Battle.spellsOnAField!.ToList();
        bed.Host.StepSeconds(0.5f);

        bed.Open(DungeonType.ENDLESS, 0);
        var secondCards = BattleTestBed.Battle.spellsOnAField!;
        // The first battle's delay would have run out by now, at 0.5 + 0.7 = 1.2 seconds, but the
        // second has had only 0.7. A timer left over from the first battle would reveal cards
        // here.
        bed.Host.StepSeconds(0.7f);
        Assert.All(firstCards, card => Assert.False(card is { Exists: true, activeSelf: true }));
        Assert.All(secondCards, card => Assert.False(card!.activeSelf));
        bed.Host.StepSeconds(0.4f);
        Assert.All(secondCards, card => Assert.True(card!.activeSelf));
    }

    /// <summary>
    /// Fills the field without opening a battle, so the calling test chooses which reveal
    /// instruction runs. The caller owns the returned bed and must dispose of it.
    /// </summary>
    private static BattleTestBed BuildHiddenField(DungeonType dungeonType)
    {
        var bed = new BattleTestBed();
        BattleTestBed.Data.InitiateDataForThisLevel(2, dungeonType, 7, 5, 3);
        Singleton<CreateFieldObjects>.Instance!.FillGameField(2);
        bed.Host.Step();
        return bed;
    }

    /// <summary>
    /// Rounds up to whole frames and adds three frames of leeway: 1.01 seconds is 60.6 frames,
    /// which gives 61 + 3 = 64.
    /// </summary>
    private static int Frames(float seconds) => (int)MathF.Ceiling(seconds / Frame) + 3;

    /// <summary>
    /// Maps each object to the frame, counted from 1, in which it was first seen active. It
    /// requires them to be hidden at the start and shown by the end, so callers can index the
    /// result without checking for missing keys.
    /// </summary>
    private static Dictionary<GameObject, int> RecordFirstShownFrames(BattleTestBed bed, IEnumerable<GameObject> objects, float seconds)
    {
        var watched = objects.ToList();
        Assert.All(watched, obj => Assert.False(obj.activeSelf, obj.name));
        var shownAt = new Dictionary<GameObject, int>();
        for (var frame = 1; frame <= seconds / Frame; frame++)
        {
            bed.Host.Step();
            foreach (var obj in watched.Where(obj => obj.activeSelf && !shownAt.ContainsKey(obj)))
                shownAt[obj] = frame;
        }

        Assert.All(watched, obj => Assert.True(shownAt.ContainsKey(obj), obj.name + " was left hidden"));
        return shownAt;
    }

    /// <summary>
    /// Compares each pair whose keys differ by more than 0.0001. Equal keys are left unconstrained,
    /// and a later key may share a frame with an earlier one, since several moments can fall within
    /// one frame.
    /// </summary>
    private static void AssertOrdered(Dictionary<GameObject, int> shownAt, IEnumerable<(GameObject obj, float key)> keyed)
    {
        var list = keyed.ToList();
        foreach (var a in list)
        {
            foreach (var b in list.Where(b => b.key > a.key + 1e-4f))
                Assert.True(shownAt[a.obj] <= shownAt[b.obj], $"{a.obj.name} (key {a.key}) came after {b.obj.name} (key {b.key})");
        }
    }

    /// <summary>
    /// One row up counts as much as two columns to the right, so the tiles open in a slanted wave:
    /// (2, 0) and (0, 1) both have key 1.
    /// </summary>
    private static float BasicTileKey(int column, int row) => column * 0.5f + row;

    private static float EndlessTileKey(int column, int row) => new Vector2(row - 4f, column - 2.5f).Length();

    private static IEnumerable<(GameObject obj, float key)> TilesWithKeys(Func<int, int, float> key) =>
        Tiles().Select(tile => (tile, key(CellOf(tile).column, CellOf(tile).row)));

    /// <summary>
    /// Finds the cell by object identity, as the tile itself is not asked for its position in the
    /// grid.
    /// </summary>
    private static (int column, int row) CellOf(GameObject tile)
    {
        var tiles = BattleTestBed.Data.tileArray;
        for (var column = 0; column < 6; column++)
        {
            for (var row = 0; row < 9; row++)
            {
                if (tiles[column, row] == tile)
                    return (column, row);
            }
        }

        throw new InvalidOperationException("not a tile");
    }

    private static IEnumerable<GameObject> Tiles() => BattleTestBed.Data.tileArray.Cast<GameObject>();

    /// <summary>
    /// Yields the left wall and then the right, each from bottom to top; callers rely on that
    /// order. The field rows are 1, 3, 5, 7, 9 and 11. The bottom piece has its own height, the
    /// others stand 2 units apart from -3.061, and z rises from -1 to -0.5.
    /// </summary>
    private static IEnumerable<(GameObject obj, Vector3 place)> SidePieces()
    {
        var field = BattleTestBed.Data.fieldObjectsArray;
        foreach (var (column, x) in new[] { (0, -3.188f), (7, 3.188f) })
        {
            for (var n = 0; n < 6; n++)
                yield return (field[column, 1 + 2 * n]!, new Vector3(x, n == 0 ? -4.594f : 2 * n - 2 - 3.061f, n / 10f - 1f));
        }
    }

    private static IEnumerable<(GameObject obj, Vector3 place)> TopPieces()
    {
        var xs = new[] { -2.5f, -1.5f, 0f, 1.5f, 2.5f };
        return TopColumns.Select((column, n) => (BattleTestBed.Data.fieldObjectsArray[column, 11]!, new Vector3(xs[n], 5.5f, -1f)));
    }

    private static IEnumerable<GameObject> Everything() =>
        Tiles().Concat(SidePieces().Concat(TopPieces()).Select(p => p.obj));
}
