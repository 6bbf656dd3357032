/*
 * Fills the entry row of the battle field, either with newly drawn blocks or with blocks restored
 * from the rows kept by BlocksUpSpellController. For a new row, PopulateTopRow settles how many
 * and which cells to fill, takes the level's block types from LevelsData, then creates and shows
 * one block per chosen cell. Both ways instantiate a template, set its figures, put the hidden
 * object into BattleData's shared field array, attach the health bar and only then reveal it.
 * Placement draws come from the shared random generator, so the order of calls affects the row
 * that results.
 */
using System.Collections;
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Spells;

namespace Vaultbreaker.Game.Levels;

/// <summary>Generates the new rows of the field and makes, places and reveals every block that enters it.</summary>
public sealed partial class BlocksCreator : Component
{
    /// <summary>
    /// New and restored blocks enter in this row, which CellPosition puts at y = 4.54 (10 - 5.46).
    /// </summary>
    private const int EntryRow = 10;
    private static readonly Vector3 HealthBarLocalPosition = new(-0.264f, 0.82f, -6.1f);

    /// <summary>
    /// Looked up in Awake and used for its blocksHolder, the parent of placed blocks; when it is
    /// null, the blocks get a null parent.
    /// </summary>
    public MenuManager? menuManager;

    protected override void Awake()
    {
        menuManager = MenuManager.Find();
    }

    public void PopulateTopRow(int level, DungeonType dungeonType, bool isItTheStartOfTheLevel, int currentStage, int maxStage)
    {
        var gameData = Singleton<GameData>.Instance!;
        var adaptiveDifficulty = gameData.adaptiveDifficulty;
        FindTilesAccessibleForBalls();
        var rating = (int)GetWeightedRatingOfHowManyBlocksAreThereOnTheMap();
        var n = DrawBaseNumberOfBlocks();
        var positionVector = dungeonType == DungeonType.ENDLESS
            ? PlaceEndlessRow(n, rating)
            : PlaceBasicOrTreasureRow(n, rating, adaptiveDifficulty, currentStage, maxStage);
        // The tutorial row always fills columns 2, 3 and 4. It replaces the vector after the
        // search has run, so the random draws above are made either way.
        if (gameData.showTutorial)
            positionVector = [false, true, true, true, false, false];

        // Fetched after the placement on purpose of order: when the catalogue has to draw between
        // several sets, it reseeds the shared generator, so calling it earlier would change the
        // draws the placement gets.
        var list = Singleton<LevelsData>.Instance!.GetListOfBlocksForThisLevel(level, dungeonType);
        for (var column = 1; column <= 6; column++)
        {
            // Columns count from 1 and the vector from 0, so column 6 reads entry 5.
            if (!positionVector[column - 1])
                continue;
            var type = ChooseBlockTypeFromTheAvailableBlocksList(list, currentStage, maxStage, dungeonType);
            var block = CreateBlockObject(column, EntryRow, type, level, dungeonType, currentStage);
            if (block is not null)
                ShowBlockWithoutDelay(block);
        }
    }

    private static int DrawBaseNumberOfBlocks()
    {
        // One draw gives 2 blocks in 3% of cases, 3 in 30%, 4 in 33% and 5 in the remaining 34%; a
        // draw of 0.5, for example, gives 4. The row policies may still change the number.
        var v = GameRandom.Shared.value;
        return v < 0.03f ? 2 : v < 0.33f ? 3 : v < 0.66f ? 4 : 5;
    }

    // Each row policy first draws one random vector and drops it: it only advances the shared generator, and the
    // rows of a seeded battle depend on that draw.
    private bool[] PlaceEndlessRow(int n, int rating)
    {
        CalculateRandomPositionVector(n);
        return CreatePositionVectorForEndlessDungeon(n, rating);
    }

    private bool[] PlaceBasicOrTreasureRow(int n, int rating, int adaptiveDifficulty, int currentStage, int maxStage)
    {
        // Stages count from 0 here: with a maxStage of 10, stage 9 is the boss row, stages 0 to 8
        // adjust the number to the map and then to the adaptive difficulty, and stage 10 or later
        // keeps the drawn number.
        var bossRow = currentStage == maxStage - 1;
        if (bossRow)
        {
            ModifyNumberOfBlocksForBossLine(adaptiveDifficulty, ref n);
        }
        else if (currentStage < maxStage - 1)
        {
            ModifyNumberOfBlocksDependingOnTheMapSituation(ref n, rating);
            ModifyNumberOfBlocksDependingOnAdaptiveDifficulty(ref n, adaptiveDifficulty);
        }

        CalculateRandomPositionVector(n);
        return bossRow
            ? CreatePositionVectorForBossLine(n, adaptiveDifficulty)
            : CreatePositionVectorForBaseAndTreasureDungeonNoBoss(n, rating, adaptiveDifficulty);
    }

    /// <summary>Makes a block of the type in its cell, hidden; null only when the type has no template.</summary>
    public GameObject? CreateBlockObject(int column, int row, Block.BlockType blockType, int level, DungeonType dungeonType, int currentStage)
    {
        var record = new BlockCreationData(blockType);
        var basic = Singleton<LevelsData>.Instance!.GetBasicBlockHealth(level, dungeonType);
        // Instantiated before anything is written to the field, so a failed creation leaves the
        // cell and the change counter as they were.
        var blockObject = InstantiateBlock(blockType, column, row);
        if (blockObject is null)
            return null;
        var block = blockObject.GetComponent<Block>()!;
        block.maxHealth = GetMaxHealth(record, basic, blockType, dungeonType, currentStage);
        block.currentHealth = block.maxHealth;
        block.blockType = blockType;
        block.goldForDestroingThisBlock = record.goldForDestroingThisBlock;
        block.attack = record.blockAttack;
        PlaceHiddenInCell(blockObject, column, row);
        AttachHealthBar(block);
        PrepareAttackGroup(block);
        return blockObject;
    }

    /// <summary>
    /// Works in steps that each cut the fraction off before the next one starts, so their order
    /// affects the result. A RedBrick (factor 0.5) on a basic health of 13 gets 6, not 6.5.
    /// </summary>
    private int GetMaxHealth(BlockCreationData record, int basic, Block.BlockType blockType, DungeonType dungeonType, int currentStage)
    {
        var maxHealth = (int)(record.healthMultiplier * basic);
        if (Block.IsBossType(blockType))
        {
            // Ties a boss's health to the player's firepower: 7 balls of damage 3 give a cap of
            // 58.8, so a boss that would have 100 health gets 58. A boss below the cap keeps its
            // own value.
            var battleData = Singleton<BattleData>.Instance!;
            var cap = battleData.currentNumberOfBallsInASeries * battleData.ballBasicDamage * 2.8f;
            if (cap < maxHealth)
                maxHealth = (int)cap;
        }

        // Applied after the cap, so these two types can end below it: 1596 health becomes 1468 for
        // LastHitsBoss and 1164 for FirstHitsBoss.
        if (blockType == Block.BlockType.LastHitsBoss)
            maxHealth = (int)(maxHealth * 0.92f);
        else if (blockType == Block.BlockType.FirstHitsBoss)
            maxHealth = (int)(maxHealth / 1.37f);
        if (dungeonType == DungeonType.ENDLESS)
            maxHealth = (int)(GetEndlessHealthMultiplyer(currentStage) * maxHealth);
        return maxHealth;
    }

    /// <summary>
    /// Returns an object that is sure to carry a Block, which lets callers use the component
    /// without a check. Either failure is logged and gives null, and an object without a Block is
    /// destroyed first so that it does not stay in the scene.
    /// </summary>
    private static GameObject? InstantiateBlock(Block.BlockType blockType, int column, int row)
    {
        var template = Singleton<PrefabsAndTextures>.Instance!.GetPrefabForThisBlockType(blockType);
        if (template is null)
        {
            Log.Error("ERROR! no block template for the block type " + blockType);
            return null;
        }

        var blockObject = GameObject.Instantiate(template, CellPosition(column, row));
        if (blockObject.GetComponent<Block>() is not null)
            return blockObject;
        Log.Error("ERROR! the block template of " + blockType + " carries no Block");
        GameObject.Destroy(blockObject);
        return null;
    }

    /// <summary>
    /// Centres the six columns on x = 0: column 1 lies at -2.5 and column 6 at 2.5, one unit apart.
    /// </summary>
    public static Vector3 CellPosition(int column, int row) => new(column - 3.5f, row - 5.46f, 0f);

    private void PlaceHiddenInCell(GameObject blockObject, int column, int row)
    {
        blockObject.SetActive(false);
        blockObject.transform.SetParent(menuManager?.blocksHolder?.transform);
        // Set after the parent because a local position is relative to it. The field array entry
        // and fieldChanges are then updated together, as for a cell that is cleared.
        blockObject.transform.localPosition = CellPosition(column, row);
        var battleData = Singleton<BattleData>.Instance!;
        battleData.fieldObjectsArray[column, row] = blockObject;
        battleData.fieldChanges++;
    }

    private static void AttachHealthBar(Block block)
    {
        if (!block.hasHealthBar)
            return;
        var template = Singleton<PrefabsAndTextures>.Instance!.GetHelthBar();
        if (template is null)
            return;
        var bar = GameObject.Instantiate(template, block.transform);
        // The bar stays hidden until ShowBlockWithoutDelay switches it on along with its block.
        bar.SetActive(false);
        bar.transform.localPosition = HealthBarLocalPosition;
        block.healthBar = bar.GetComponent<HealthBar>();
    }

    private static void PrepareAttackGroup(Block block)
    {
        if (block.attackNumberGroup is null)
            return;
        // The group itself is active while its sword and text stay hidden, so they can later be
        // shown one by one.
        block.attackNumberGroup.SetActive(true);
        block.attackSwordSpriteObject?.SetActive(false);
        block.atttackTextObject?.SetActive(false);
    }

    public void ShowBlockWithoutDelay(GameObject blockObject)
    {
        blockObject.SetActive(true);
        var block = blockObject.GetComponent<Block>();
        if (block is null)
            return;
        block.PlayShowAnimation();
        if (block.hasHealthBar)
            block.healthBar?.gameObject.SetActive(true);
    }

    public IEnumerator ShowBlock(GameObject blockObject, float delay)
    {
        yield return new WaitForSeconds(delay);
        // The block may have been destroyed during the wait, so its existence is checked again
        // before it is shown.
        if (blockObject.Exists)
            ShowBlockWithoutDelay(blockObject);
    }

    public void ShowBlockObjectAfterDelay(GameObject blockObject, float delay)
    {
        // A delay of exactly 0 shows the block within this call; any other value goes through a
        // coroutine.
        if (delay == 0f)
            ShowBlockWithoutDelay(blockObject);
        else
            StartCoroutine(ShowBlock(blockObject, delay));
    }

    public void PopulateTopRowFromStoredValues()
    {
        var store = Singleton<BlocksUpSpellController>.Instance!;
        var battleData = Singleton<BattleData>.Instance!;
        var field = battleData.fieldObjectsArray;
        var index = store.GetPendingRow();
        for (var column = 1; column <= 6; column++)
        {
            var record = store.storedBlockDataArray[column, index];
            // An empty stored cell also clears the field cell and counts as a change.
            if (record is null)
            {
                field[column, EntryRow] = null;
                battleData.fieldChanges++;
                continue;
            }

            var blockObject = InstantiateBlock(record.blockType, column, EntryRow);
            if (blockObject is null)
                continue;
            RestoreStoredBlock(blockObject, record, column);
        }
    }

    private void RestoreStoredBlock(GameObject blockObject, StoredBlockData record, int column)
    {
        // Health, gold and attack come straight from the record, so a damaged block returns
        // damaged instead of being recalculated for the level.
        var block = blockObject.GetComponent<Block>()!;
        block.currentHealth = record.currentHealth;
        block.maxHealth = record.maxHealth;
        block.goldForDestroingThisBlock = record.goldValue;
        block.attack = record.attackValue;
        PlaceHiddenInCell(blockObject, column, EntryRow);
        AttachHealthBar(block);
        // Needs the bar attached just above. The cast keeps the fraction, so 5 of 20 health gives
        // 0.25 where integer division would give 0, and the check avoids dividing by zero.
        if (block.maxHealth > 0)
            block.healthBar?.TakeHit((float)block.currentHealth / block.maxHealth);
        PrepareAttackGroup(block);
        ShowBlockWithoutDelay(blockObject);
    }

    /// <summary>
    /// Compounds one factor per stage, growing more slowly later: 1.18 for stages 1 and 2, 1.08 up
    /// to 5, 1.04 up to 11, 1.015 up to 19 and 1.01 from 20 on. Stage 0 gives 1, stage 2 gives 1.18
    /// * 1.18 = 1.3924, and stage 5 multiplies that by 1.08 three times, about 1.754.
    /// </summary>
    public float GetEndlessHealthMultiplyer(int currentStage)
    {
        var s = currentStage;
        var factor = 1f;
        factor = MultiplyTimes(factor, 1.18f, Math.Min(2, s));
        if (s <= 1)
            return factor;
        factor = MultiplyTimes(factor, 1.08f, Math.Min(5, s) - 2);
        if (s <= 4)
            return factor;
        factor = MultiplyTimes(factor, 1.04f, Math.Min(11, s) - 5);
        if (s <= 10)
            return factor;
        factor = MultiplyTimes(factor, 1.015f, Math.Min(19, s) - 11);
        if (s >= 20)
            factor = MultiplyTimes(factor, 1.01f, s - 19);
        return factor;
    }

    /// <summary>
    /// A count of zero or less returns the value unchanged.
    /// </summary>
    private static float MultiplyTimes(float value, float factor, int times)
    {
        for (var i = 0; i < times; i++)
            value *= factor;
        return value;
    }
}
