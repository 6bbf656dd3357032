/*
 * Fills a battle's grid and screen holders in one pass that starts at FillGameField. Tiles are
 * drawn first from the shared generator as it stands; the generator is then seeded from the level,
 * so door, top blocks and walls repeat for a level as long as their candidate lists and limits do.
 * Results go into BattleData's arrays, indexed column first and then row, where one object may
 * fill several cells. Templates that fail to load leave null entries instead of stopping the
 * build. BattleData and the other singletons must exist before the call.
 */
using System.Globalization;
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Blocks.Border;
using Vaultbreaker.Game.Flight;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Presentation;

/// <summary>Builds the field's furniture at every battle start, all hidden: tiles, bottom, door, top and side blocks, texts, background and spell cards.</summary>
public sealed partial class CreateFieldObjects : Component
{
    public const string tilePrefabPath = "Prefabs/FieldObjects/Tiles/TileObject";
    public const string greyBottomPanelPath = "Prefabs/FieldObjects/GreyBottomPanel";
    public const string bottomObjectPath = "Prefabs/FieldObjects/BottomObject";
    /// <summary>
    /// This path and the next two are only beginnings: the chosen type's name and prefabSuffix
    /// complete them, as in Prefabs/FieldObjects/SideBlocks/SIDE_SMALL_prefab. Renaming a type
    /// therefore also changes which prefab is loaded.
    /// </summary>
    public const string doorBlocksPath = "Prefabs/FieldObjects/DoorBlocks/";
    public const string topBlocksPath = "Prefabs/FieldObjects/TopBlocks/";
    public const string sideBlocksPath = "Prefabs/FieldObjects/SideBlocks/";
    public const string tilesBackgroundPath = "Prefabs/FieldObjects/TilesBackground";
    public const string prefabSuffix = "_prefab";

    /// <summary>
    /// Row 11 is shared out by column: 0 and 7 go to the walls, 3 and 4 to the door, and these four
    /// to the top blocks.
    /// </summary>
    public static readonly int[] topBlockColumns = [1, 2, 5, 6];
    public static readonly Vector3 tilesBackgroundPosition = new(0f, -0.0545f, 5f);

    public MenuManager? menuManager;

    private static BattleData battleData => Singleton<BattleData>.Instance!;

    /// <summary>
    /// Seeding this generator affects whatever else draws from GameRandom.Shared, which is why
    /// FillGameField seeds it a second time at its end.
    /// </summary>
    private static GameRandom random => GameRandom.Shared;

    /// <summary>
    /// The order of steps matters: door, top blocks and walls draw from one seeded sequence, so
    /// moving or adding a draw among them changes the layout of existing levels. The level name is
    /// taken from battleData.currentLevel, not from the argument, so that must be set beforehand.
    /// </summary>
    public void FillGameField(int level)
    {
        CreateTiles();
        // Level 0 gives seed 3, level 1 seed 4. The tiles are already laid by now, so their
        // pattern does not follow from the level.
        random.InitState(level + 3);
        CreateBottomPanelAndBottomObject();
        CreateDoor(level);
        CreateTopBlocks(level);
        CreateSideBlocks(level);
        // Counted once per build, after the last write to the grid in this method.
        battleData.fieldChanges++;
        PrepareGoldAndStageTexts();
        PrepareBottomTexts();
        CreateTilesBackground();
        menuManager?.battleShowInfoButton?.SetActive(false);
        menuManager?.battleDestroyBallsButton?.SetActive(false);
        CreateSpellCards();
        // Leaves the level's fixed sequence, so that later draws do not repeat on each try at the
        // same level.
        random.InitState(Time.TickCount);
    }

    /// <summary>A quarter of the cells are dark; of the rest, seven in ten are light and the others cracked.</summary>
    public TileType GenerateTypeForThisCell(int row, int column)
    {
        // Both values are drawn even for a dark cell, so the result uses two draws whichever type
        // comes out. Over many cells about 25% are dark, 52.5% light (0.75 x 0.7) and 22.5%
        // cracked.
        var value1 = random.value;
        var value2 = random.value;
        if (value1 < 0.25f)
            return TileType.TILE_DARK;
        return value2 < 0.7f ? TileType.TILE_LIGHT : TileType.TILE_LIGHT_CRACKED;
    }

    protected override void Awake() => menuManager = MenuManager.Find();

    private void CreateTiles()
    {
        var template = Resources.LoadTemplate(tilePrefabPath);
        var dungeonType = battleData.dungeonType;
        var darkTiles = TILES.GetListOfAllDarkTilesForThisDungeonType(dungeonType);
        var lightTiles = TILES.GetListOfAllLightTilesForThisDungeonType(dungeonType);
        var crackedTiles = TILES.GetListOfAllCrackTilesForThisDungeonType(dungeonType);
        for (var row = 0; row < battleData.numberOfRows; row++)
        {
            for (var column = 0; column < battleData.numberOfColumns; column++)
            {
                var (candidates, z) = GenerateTypeForThisCell(row, column) switch
                {
                    TileType.TILE_DARK => (darkTiles, 2f),
                    TileType.TILE_LIGHT => (lightTiles, 1f),
                    _ => (crackedTiles, 1f),
                };
                // An empty list gives NULL without a draw; otherwise each sprite variant in the
                // list is picked by its index.
                var subType = candidates.Count == 0 ? TileSubType.NULL : candidates[random.Range(0, candidates.Count)];
                // Centres the grid on the holder's origin, half a unit in from each edge: with 6
                // columns, column 0 lies at x = -2.5 and column 5 at 2.5. Row 0 has the lowest y.
                var position = new Vector3(-battleData.numberOfColumns / 2f + column + 0.5f, -battleData.numberOfRows / 2f + row + 0.5f, z);
                battleData.tileArray[column, row] = CreateTile(template, subType, position);
            }
        }
    }

    private GameObject? CreateTile(Template? template, TileSubType subType, Vector3 position)
    {
        if (template is null)
            return null;
        var tile = CreateHidden(template, menuManager?.tilesHolder);
        if (tile.GetComponentInChildren<SpriteRenderer>() is { } renderer)
            renderer.sprite = TILES.GetSpriteFromThisTileSubType(subType);
        tile.transform.localPosition = position;
        return tile;
    }

    private void CreateBottomPanelAndBottomObject()
    {
        battleData.bottomGreyPanel = CreateHiddenAtOrigin(greyBottomPanelPath, "BottomGreyPanel");
        battleData.bottomObject = CreateHiddenAtOrigin(bottomObjectPath, "BottomObject");
        // The single bottom object fills row 0 in each column, so a change made through one cell
        // shows in them all. The grey panel is kept outside the grid.
        for (var column = 0; column < BattleData.GridColumns; column++)
            battleData.fieldObjectsArray[column, 0] = battleData.bottomObject;
    }

    private void CreateDoor(int level)
    {
        var candidates = Singleton<DoorBlockData>.Instance!.GetListOfAllDoorBlockTypesForThisLevelAndDungeonType(level, battleData.dungeonType);
        if (candidates.Count == 0)
            return;
        var doorType = candidates[random.Range(0, candidates.Count)];
        var door = CreateHiddenAtOrigin(doorBlocksPath + doorType + prefabSuffix, null);
        // One door spans two cells, so code that walks the grid meets the same object twice.
        battleData.fieldObjectsArray[3, 11] = door;
        battleData.fieldObjectsArray[4, 11] = door;
    }

    private void CreateTopBlocks(int level)
    {
        var candidates = Singleton<TopBlockData>.Instance!.GetListOfAllTopBlockTypesForThisLevelAndDungeonType(level, battleData.dungeonType);
        foreach (var column in topBlockColumns)
        {
            if (candidates.Count == 0)
                return;
            var topType = candidates[random.Range(0, candidates.Count)];
            var topBlock = CreateHiddenAtOrigin(topBlocksPath + topType + prefabSuffix, null);
            // The block is told its column because its place in the array is not otherwise
            // recorded on it here.
            if (topBlock?.GetComponent<TopBlock>() is { } top)
                top.column = column;
            battleData.fieldObjectsArray[column, 11] = topBlock;
        }
    }

    private void CreateSideBlocks(int level)
    {
        var sideData = Singleton<SideBlockData>.Instance!;
        var candidates = sideData.GetListOfAllSideBlockTypesForThisLevelAndDungeonType(level, battleData.dungeonType);
        // Row 1 gets a small wall on each side. The loop then stacks five walls per side, each two
        // rows high, covering rows 2-3 up to 10-11.
        battleData.fieldObjectsArray[0, 1] = CreateSideBlock(SideBlockData.SideBlockType.SIDE_SMALL, SideBlock.Side.LEFT);
        battleData.fieldObjectsArray[7, 1] = CreateSideBlock(SideBlockData.SideBlockType.SIDE_SMALL, SideBlock.Side.RIGHT);
        for (var lowerRow = 2; lowerRow <= 10; lowerRow += 2)
        {
            foreach (var (column, side) in new[] { (0, SideBlock.Side.LEFT), (7, SideBlock.Side.RIGHT) })
            {
                var sideType = candidates.Count == 0 ? SideBlockData.SideBlockType.SIDE_NORMAL : candidates[random.Range(0, candidates.Count)];
                // A type that has reached its limit is replaced by SIDE_NORMAL instead of being
                // drawn again, so a wall costs at most one draw and the choice cannot loop. The
                // replacement is not checked against a limit.
                if (sideData.GetCountOfThisBlockInTheScene(sideType) >= sideData.GetMaxCountOfThisBlockInTheScene(sideType))
                    sideType = SideBlockData.SideBlockType.SIDE_NORMAL;
                var wall = CreateSideBlock(sideType, side);
                battleData.fieldObjectsArray[column, lowerRow] = wall;
                battleData.fieldObjectsArray[column, lowerRow + 1] = wall;
            }
        }
    }

    private GameObject? CreateSideBlock(SideBlockData.SideBlockType sideType, SideBlock.Side side)
    {
        var template = Resources.LoadTemplate(sideBlocksPath + sideType + prefabSuffix);
        if (template is null)
            return null;
        var wall = GameObject.Instantiate(template);
        // Left and right walls come from the same template; the normal giver added here and
        // thisBlockSide below are what set them apart.
        if (side == SideBlock.Side.LEFT)
            wall.AddComponent<LeftWallNormalGiver>();
        else
            wall.AddComponent<RightWallNormalGiver>();
        if (wall.GetComponent<SideBlock>() is { } sideBlock)
            sideBlock.thisBlockSide = side;
        wall.SetActive(false);
        wall.SetParent(menuManager?.boundsHolder);
        return wall;
    }

    private void PrepareGoldAndStageTexts()
    {
        menuManager?.battleGoldSprite?.SetActive(false);
        menuManager?.battleGoldText?.SetActive(false);
        menuManager?.stageText?.SetActive(false);
        menuManager?.BattleSetStageTextToThisNumber(1);
        MenuManager.SetAmount(menuManager?.battleGoldText, battleData.currentGold);
    }

    private void PrepareBottomTexts()
    {
        // The list below reads the manager's members directly, so without a manager there is
        // nothing to prepare.
        if (menuManager is null)
            return;
        foreach (var obj in new[]
        {
            menuManager.battleHealthSprite, menuManager.battleHealthText, menuManager.battleAttackSprite, menuManager.battleAttackText,
            menuManager.battleBallCountSprite, menuManager.battleBallCountText, menuManager.levelNumberText,
        })
            obj?.SetActive(false);
        menuManager.RefreshTextsAtBottomPanel();
        var translations = Singleton<TranslationData>.Instance!;
        // The stored level counts from zero: currentLevel 0 is shown as 1. The endless dungeon
        // shows its name without a number.
        var levelText = battleData.dungeonType == DungeonType.ENDLESS
            ? translations.GetTextBasedOnTextID("endlessDungeon")
            : translations.GetTextBasedOnTextID("level") + " " + (battleData.currentLevel + 1).ToString(CultureInfo.InvariantCulture);
        MenuManager.SetText(menuManager.levelNumberText, levelText);
    }

    private void CreateTilesBackground()
    {
        var template = Resources.LoadTemplate(tilesBackgroundPath);
        if (template is null)
            return;
        var background = CreateHidden(template, menuManager?.tilesHolder);
        background.name = "TilesBackground";
        background.transform.localPosition = tilesBackgroundPosition;
        battleData.tilesBackground = background;
    }

    private void CreateSpellCards()
    {
        var battle = Singleton<BattleScript>.Instance!;
        var profile = Singleton<GameData>.Instance!;
        var max = profile.numberOfSpellsThatPlayerCanTakeToBattle;
        // A spell's ID is its index in thisSpellSelected, so cards come in ascending ID order and
        // selections beyond the limit are dropped: IDs 2, 5 and 9 with a limit of 2 give 2 and 5.
        // A negative limit counts as zero.
        var selectedIDs = Enumerable.Range(0, profile.thisSpellSelected.Length).Where(id => profile.thisSpellSelected[id]).Take(Math.Max(0, max)).ToList();
        battle.spellsOnAField = new GameObject?[selectedIDs.Count];
        for (var n = 0; n < selectedIDs.Count; n++)
        {
            var template = Singleton<PrefabsAndTextures>.Instance!.GetSpellPrefabByiD(selectedIDs[n]);
            // The slot stays null, and later cards keep their own slot and height.
            if (template is null)
                continue;
            var card = GameObject.Instantiate(template);
            card.SetActive(false);
            // Cards stack upward 1.15 apart: y is -1.7, -0.55, then 0.6.
            var position = new Vector3(3.315f, n * 1.15f - 1.7f, -16f);
            card.transform.position = position;
            card.SetParent(menuManager?.battleSpellHolder);
            // Set again after parenting, so the card's world position holds whatever the holder's
            // own transform is.
            card.transform.position = position;
            SetThisSpellDataAtCreation(card, selectedIDs[n]);
            battle.spellsOnAField[n] = card;
        }
    }

    /// <summary>
    /// Sets no position, so the object stays where its template and parent put it. A null name
    /// keeps the instance's own, and a failed load returns null, which callers store as it is.
    /// </summary>
    private GameObject? CreateHiddenAtOrigin(string path, string? name)
    {
        var template = Resources.LoadTemplate(path);
        if (template is null)
            return null;
        var obj = CreateHidden(template, menuManager?.boundsHolder);
        if (name is not null)
            obj.name = name;
        return obj;
    }

    private static GameObject CreateHidden(Template template, GameObject? parent)
    {
        var obj = GameObject.Instantiate(template);
        // Hidden before it gets its parent, so it does not join the holder as an active object.
        obj.SetActive(false);
        obj.SetParent(parent);
        return obj;
    }
}
