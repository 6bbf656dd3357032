/*
 * Checks what stands on the battle field when a level opens: walls, top row, foot, floor tiles,
 * spell cards and level text. Each test owns a BattleTestBed that is disposed at its end, and
 * reads the results from the battle data and the menu that the bed exposes. Four tests go through
 * Open; the floor test prepares the level data itself and calls FillGameField directly, where the
 * new objects are still inactive.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Blocks.Border;
using Vaultbreaker.Game.Flight;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Game.Text;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Presentation;

public sealed class FillGameFieldTests
{
    [Theory]
    [InlineData(DungeonType.BASIC, 0)]
    [InlineData(DungeonType.BASIC, 14)]
    [InlineData(DungeonType.TREASURE, 3)]
    [InlineData(DungeonType.ENDLESS, 0)]
    public void EveryWallCellTheTopRowAndTheFootAreFilled(DungeonType dungeonType, int level)
    {
        using var bed = new BattleTestBed();
        bed.Open(dungeonType, level);
        var field = BattleTestBed.Data.fieldObjectsArray;

        for (var row = 1; row <= 11; row++)
        {
            Assert.NotNull(field[0, row]?.GetComponent<SideBlock>());
            Assert.NotNull(field[7, row]?.GetComponent<SideBlock>());
        }

        // From row 2 up a side block covers two cells, so rows 2 and 3 share one object, then 4
        // and 5, up to 10 and 11. Comparing row 2 with row 1, row 4 with row 3 and so on proves
        // that neighbouring pairs are different blocks and that row 1 has a block of its own.
        for (var lowerRow = 2; lowerRow <= 10; lowerRow += 2)
        {
            Assert.Same(field[0, lowerRow], field[0, lowerRow + 1]);
            Assert.Same(field[7, lowerRow], field[7, lowerRow + 1]);
            Assert.NotSame(field[0, lowerRow], field[0, lowerRow - 1]);
        }

        // The top row holds four single blocks that know their own column, and between them one
        // door that fills both column 3 and column 4.
        Assert.All(new[] { 1, 2, 5, 6 }, column => Assert.Equal(column, field[column, 11]!.GetComponent<TopBlock>()!.column));
        Assert.NotNull(field[3, 11]?.GetComponent<Door>());
        Assert.Same(field[3, 11], field[4, 11]);
        // One bottom object stands in the whole of row 0, corners included, while row 1 between
        // the walls must stay empty.
        Assert.All(Enumerable.Range(0, 8), column => Assert.Same(BattleTestBed.Data.bottomObject, field[column, 0]));
        Assert.All(Enumerable.Range(1, 6), column => Assert.Null(field[column, 1]));
        Assert.Equal(SideBlock.Side.LEFT, field[0, 5]!.GetComponent<SideBlock>()!.thisBlockSide);
        Assert.Equal(SideBlock.Side.RIGHT, field[7, 5]!.GetComponent<SideBlock>()!.thisBlockSide);
        Assert.DoesNotContain(BattleTestBed.Data.tileArray.Cast<GameObject?>(), tile => tile is null);
        // Whatever balls bounce from must also carry a NormalGiver. Empty cells and objects
        // without a HittableObject pass, because the pattern does not match null.
        Assert.DoesNotContain(field.Cast<GameObject?>(), obj => obj?.GetComponent<HittableObject>() is { ballsBounceFromThisObject: true } && obj.GetComponent<NormalGiver>() is null);
    }

    [Theory]
    [InlineData(DungeonType.BASIC, 7)]
    [InlineData(DungeonType.TREASURE, 2)]
    [InlineData(DungeonType.ENDLESS, 0)]
    public void TheFloorAndTheFurnitureAreBuiltHiddenInTheirPlaces(DungeonType dungeonType, int level)
    {
        using var bed = new BattleTestBed();
        var data = BattleTestBed.Data;
        // The level data has to be set before the field is filled from it. Open is left out, as
        // the last check needs the objects before anything has made them active.
        data.InitiateDataForThisLevel(level, dungeonType, 7, 5, 3);

        Singleton<CreateFieldObjects>.Instance!.FillGameField(level);

        var darkTiles = TILES.GetListOfAllDarkTilesForThisDungeonType(dungeonType).Select(t => TILES.tileSpritesPath + t).ToList();
        var otherTiles = TILES.GetListOfAllLightTilesForThisDungeonType(dungeonType).Concat(TILES.GetListOfAllCrackTilesForThisDungeonType(dungeonType)).Select(t => TILES.tileSpritesPath + t).ToList();
        for (var column = 0; column < 6; column++)
        {
            for (var row = 0; row < 9; row++)
            {
                var tile = data.tileArray[column, row]!;
                var path = tile.GetComponentInChildren<SpriteRenderer>()!.sprite!.path;
                // The depth follows from the kind of tile: dark ones lie at z 2, light and cracked
                // ones at z 1. A sprite found in neither list gets z 1 here and then fails the
                // Contains check.
                var z = darkTiles.Contains(path) ? 2f : 1f;
                Assert.Contains(path, z == 2f ? darkTiles : otherTiles);
                // The 6 by 9 floor is centred on its holder: columns 0 to 5 run from x -2.5 to
                // 2.5, rows 0 to 8 from y -4 to 4.
                Assert.Equal(new Vector3(column - 2.5f, row - 4f, z), tile.transform.localPosition);
                Assert.Same(bed.Menu.tilesHolder, tile.transform.parent?.gameObject);
            }
        }

        Assert.Equal(("TilesBackground", new Vector3(0f, -0.0545f, 5f)), (data.tilesBackground!.name, data.tilesBackground.transform.localPosition));
        Assert.Same(bed.Menu.tilesHolder, data.tilesBackground.transform.parent?.gameObject);
        Assert.Equal(("BottomGreyPanel", "BottomObject"), (data.bottomGreyPanel!.name, data.bottomObject!.name));
        // Distinct is needed because the door, the foot and the tall side blocks each fill several
        // cells of the array.
        var furniture = data.fieldObjectsArray.Cast<GameObject?>().OfType<GameObject>().Distinct().Append(data.bottomGreyPanel).ToList();
        // The foot, the two side blocks of row 1, five tall blocks on each side, four top blocks,
        // the door and the grey panel, which is appended because it is counted apart from the
        // grid: 19 in all.
        Assert.Equal(1 + 2 + 10 + 4 + 1 + 1, furniture.Count);
        Assert.All(furniture, obj => Assert.Same(bed.Menu.boundsHolder, obj.transform.parent?.gameObject));
        Assert.All(furniture.Concat(data.tileArray.Cast<GameObject>()).Append(data.tilesBackground), obj => Assert.False(obj.activeSelf, obj.name));
    }

    [Fact]
    public void TheSameLevelGetsTheSameDoorAndTopBlocks()
    {
        using var bed = new BattleTestBed();
        // Looks up the array anew at each call, so it describes the field opened last. Column 4 is
        // left out because it holds the same door as column 3.
        string Kinds()
        {
            var field = BattleTestBed.Data.fieldObjectsArray;
            return string.Join(",", new[] { 1, 2, 3, 5, 6 }.Select(column => field[column, 11]!.name));
        }

        bed.Open(DungeonType.BASIC, 12);
        var first = Kinds();
        for (var i = 0; i < 3; i++)
        {
            bed.Host.Step();
            bed.Open(DungeonType.BASIC, 12);
            Assert.Equal(first, Kinds());
        }
    }

    /// <summary>
    /// Selected spells are taken in order of id until the limit: 0, 3, 5 and 8 with a limit of 2
    /// give cards for 0 and 3. With nothing selected the card array is empty, not null.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 3, 5, 8 }, 2, new[] { 0, 3 })]
    [InlineData(new[] { 4 }, 3, new[] { 4 })]
    [InlineData(new int[0], 2, new int[0])]
    public void OnlyTheFirstSelectedSpellsThatMayBeTakenBecomeCards(int[] selected, int max, int[] cardIds)
    {
        using var bed = new BattleTestBed();
        var profile = BattleTestBed.Profile;
        Array.Fill(profile.thisSpellSelected, false);
        foreach (var id in selected)
            profile.thisSpellSelected[id] = true;
        profile.numberOfSpellsThatPlayerCanTakeToBattle = max;

        bed.Open(DungeonType.BASIC, 5);

        var cards = BattleTestBed.Battle.spellsOnAField!;
        Assert.Equal(cardIds.Length, cards.Length);
        for (var n = 0; n < cards.Length; n++)
        {
            Assert.StartsWith(SpellCatalogue.All[cardIds[n]].TemplateName, cards[n]!.name);
            // Cards are stacked upwards in steps of 1.15, so card 0 is at y -1.7 and card 1 at
            // -0.55.
            Assert.Equal(new Vector3(3.315f, n * 1.15f - 1.7f, -16f), cards[n]!.transform.position);
        }
    }

    [Theory]
    [InlineData(DungeonType.BASIC, 4, "level", " 5")]
    [InlineData(DungeonType.ENDLESS, 0, "endlessDungeon", "")]
    public void TheLevelTextCountsFromOneOutsideTheEndlessDungeon(DungeonType dungeonType, int level, string textId, string number)
    {
        using var bed = new BattleTestBed();

        bed.Open(dungeonType, level);

        // Levels are counted from zero inside the game, so level 4 reads as 5, with the space
        // before it as part of the number. The expected words come from the same translation
        // table, which keeps the test free of the language in use.
        var expected = Singleton<TranslationData>.Instance!.GetTextBasedOnTextID(textId) + number;
        Assert.Equal(expected, bed.Menu.levelNumberText!.GetComponent<TextMesh>()!.text);
    }
}
