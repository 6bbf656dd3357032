using System.Collections;
using System.Globalization;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Levels;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Battle;

/// <summary>The conductor of a battle: starts a level, builds and reveals the field and runs the turn loop through its states and waits.</summary>
public sealed partial class BattleScript : Component
{
    public const float delayBeforeFirstRow = 1.1f;

    public MenuManager? menuManager;
    public GameObject? battleScreen;
    public float pathTextureOffset = 10000f;
    /// <summary>
    /// Null means that no cards are laid out, and single entries may be null or already destroyed,
    /// so readers test both the array and each card's Exists.
    /// </summary>
    public GameObject?[]? spellsOnAField;

    private static BattleData battleData => Singleton<BattleData>.Instance!;

    /// <summary>Starts a battle; the steps still pending from a previous one are dropped, so they cannot act on the new field.</summary>
    /// <summary>Blocks the player broke in this battle (by ball, bomb, fire, laser or spell), which the lost panel shows.</summary>
    public int blocksBrokenInThisBattle;

    public void StartOrRestartLevel(DungeonType dungeonType, int level, int damage, int quantity, int health)
    {
        DropEverythingPending();
        ResetLiftedRowsStore();
        battleData.InitiateDataForThisLevel(level, dungeonType, damage, quantity, health);
        blocksBrokenInThisBattle = 0;
        battleData.gameState = GameState.CREATING_LEVEL;
        ClearTheField();
        CreateAndShowFieldObjects(dungeonType, level);
        StartCoroutine(PopulateTopRowFirstTime(delayBeforeFirstRow));
    }

    /// <summary>
    /// Drops every step the battle still has waiting: its turn, the shift of the field, the delayed hits and sequences of
    /// the field's objects and cards, and the effects and sounds waiting for their delay. A battle left mid-volley or
    /// mid-turn then does nothing more, wherever its turn was.
    /// </summary>
    public void DropEverythingPending()
    {
        StopAllCoroutines();
        foreach (var helper in HelpersWithBattleSteps())
            helper.StopAllCoroutines();
        foreach (var holder in FieldHolders())
        {
            if (holder is not null)
                Scene.Current.Sequences.StopAllWithin(holder);
        }
    }

    private static IEnumerable<Component> HelpersWithBattleSteps() =>
    [
        Singleton<BattleMoveBlocks>.Instance!, Singleton<BlocksCreator>.Instance!, Singleton<Graphics>.Instance!,
        Singleton<AnimateBasicFieldAppearance>.Instance!, Singleton<AnimateTreasureFieldAppearance>.Instance!,
        Singleton<AnimateEndlessFieldAppearance>.Instance!, Singleton<BlocksUpSpellController>.Instance!, Singleton<Sounds>.Instance!,
    ];

    private IEnumerable<GameObject?> FieldHolders() =>
    [
        menuManager?.tilesHolder, menuManager?.boundsHolder, menuManager?.tileSignHolder, menuManager?.blocksHolder,
        menuManager?.battleBallsHolder, menuManager?.battleSpellHolder,
    ];

    /// <summary>The volley has ended; acts only while balls are moving, so repeated ends of one volley are absorbed.</summary>
    public void AllBallsDied()
    {
        if (battleData.gameState != GameState.BALLS_MOVING)
            return;
        battleData.gameState = GameState.BALLS_DESTROIED;
        // Chests come before the win test, so a chest broken by the last volley still pays its
        // gold into the battle before the win is declared.
        if (ThereAreChestsThatNeedToBeOpened())
        {
            battleData.gameState = GameState.OPENING_CHESTS;
            OpenAllChests();
        }
        else if (AreAllBlocksOnTheFieldDestroied() && battleData.thisBattleStageState == StageState.WAVES_FINISHED && !AreLiftedRowsPending())
        {
            AllBlocksWereDestroiedAndItsTheFinalWave();
            return;
        }
        else
        {
            var delayBeforePopulatingNewRow = 0f;
            // The delay goes in by reference, so the artifacts can postpone the new row; it stays
            // 0 when they leave it alone.
            CheckConditionsForArtifacts(ref delayBeforePopulatingNewRow);
            StartCoroutine(PopulateTopRowAndMoveBlocksDownAfterDelay(delayBeforePopulatingNewRow));
        }

        // Also reached when chests start to open, so the objects are told then and once more when
        // the resumed call brings in the next row. A win returns earlier and tells them nothing.
        NotifyAllHittableObjectsThatAllBallsDied();
    }

    public void IncreaseGoldByThisAmount(int goldIncrease, bool showAnimation)
    {
        battleData.currentGold += goldIncrease;
        var goldText = menuManager?.battleGoldText;
        MenuManager.SetAmount(goldText, battleData.currentGold);
        if (showAnimation)
            goldText?.GetComponent<Animator>()?.SetTrigger(AnimatorNames.TextPop);
    }

    /// <summary>
    /// Only a card in ActivatedAndWaitingForStepsToFinish counts; one still waiting for the player
    /// to choose a point does not.
    /// </summary>
    public bool IsThisSpellActive(int spellID)
    {
        if (spellsOnAField is null)
            return false;
        foreach (var card in spellsOnAField)
        {
            if (card is not { Exists: true })
                continue;
            var active = false;
            IsThisCardAnActivatedSpell(card, spellID, ref active);
            if (active)
                return true;
        }

        return false;
    }

    /// <summary>
    /// A block marked willDestroy counts as gone although it still stands in its cell, and an empty
    /// block area gives true.
    /// </summary>
    public bool AreAllBlocksOnTheFieldDestroied()
    {
        // Asked at every block's destruction, so the cells are walked without a list of their blocks.
        foreach (var (block, _, _) in BlocksInTheBlockAreaWithCells())
        {
            if (!block.willDestroy)
                return false;
        }

        return true;
    }

    /// <summary>
    /// Leaves out blocks marked willDestroy, as AreAllBlocksOnTheFieldDestroied does, so 0 here
    /// matches true there.
    /// </summary>
    public int GetNumberOfBlocksOnTheField() => BlocksInTheBlockArea().Count(block => !block.willDestroy);

    public void SetParent(GameObject obj, GameObject? parentObject) => obj.SetParent(parentObject);

    /// <summary>The base's health reached zero: every ball is destroyed, then the battle is lost.</summary>
    public void HealthBecameZero()
    {
        menuManager?.DestroyAllBallsOnTheMap();
        BaseHealthEqualsZero();
    }

    protected override void Awake()
    {
        menuManager = MenuManager.Find();
        keyboardAim = gameObject.GetComponent<KeyboardAim>();
        battleScreen = Scene.Current.FindIncludingHidden("BattleScreen");
    }

    protected override void Update()
    {
        // Input is handled only on the battle screen. The null test on activeScreen matters
        // because two null screens would compare as equal.
        if (menuManager is not null && menuManager.activeScreen is not null && menuManager.activeScreen == menuManager.battleScreen)
        {
            if (battleData.gameState == GameState.WAITING_FOR_THE_PLAYER)
                ProcessInput();
            else if (battleData.gameState == GameState.WAITING_FOR_PLAYER_INPUT_WHEN_SPELL_IS_ACTIVATED)
                FindPendingSpellAndFinishIt();
        }

        // These counters run on every frame, whichever screen is open, and decide from the game
        // state whether to count or to reset.
        CountTimeWithoutBlockHits();
        RefreshInfoButtonOverlay();
        battleData.timeSinceRoundStarted += Time.deltaTime;
        CountIdleTimeOfTheStartingPoint();
    }

    private void ClearTheField()
    {
        spellsOnAField = null;
        foreach (var holder in FieldHolders())
            DestroyEverythingBelow(holder);
    }

    /// <summary>
    /// Destroys everything below the holder, hidden objects too: the invisible bottom object and the pieces of a field
    /// restarted before its reveal would otherwise stay for good and pile up battle after battle, and a tile left that
    /// way was seen shown again during a later battle.
    /// </summary>
    private static void DestroyEverythingBelow(GameObject? holder)
    {
        if (holder is null)
            return;
        // Copied to an array first, so the loop does not walk the live child collection while its
        // members are being destroyed.
        foreach (var child in holder.transform.children.ToArray())
            GameObject.Destroy(child.gameObject);
    }

    private void CreateAndShowFieldObjects(DungeonType dungeonType, int level)
    {
        // The field has to be filled before the appearance animation is asked to show it.
        Singleton<CreateFieldObjects>.Instance!.FillGameField(level);
        FieldAppearanceOf(dungeonType).ShowNewField();
    }

    private static FieldAppearance FieldAppearanceOf(DungeonType dungeonType) => dungeonType switch
    {
        DungeonType.TREASURE => Singleton<AnimateTreasureFieldAppearance>.Instance!,
        DungeonType.ENDLESS => Singleton<AnimateEndlessFieldAppearance>.Instance!,
        _ => Singleton<AnimateBasicFieldAppearance>.Instance!,
    };

    private IEnumerator PopulateTopRowFirstTime(float delay)
    {
        yield return new WaitForSeconds(delay);
        var timeBeforeChangingState = 0.5f;
        // The first row does not pass through MoveBlocksDownThisAmount, so it is not counted by
        // CountTheWave.
        Singleton<BlocksCreator>.Instance!.PopulateTopRow(battleData.currentLevel, battleData.dungeonType, true, battleData.currentStage, battleData.numberOfStagesForThisLevel);
        Singleton<BattleMoveBlocks>.Instance!.MoveAllBlocksThisNumberOfRowsDown(1, ref timeBeforeChangingState);
        // The neighbour flags are read from grid cells, so they are worked out only after the row
        // has moved.
        CalculateBlockNeighbors();
        StartCoroutine(SwitchToWaitStateAfterFirstRow(timeBeforeChangingState));
    }

    private IEnumerator SwitchToWaitStateAfterFirstRow(float delay)
    {
        var infoButton = menuManager?.battleShowInfoButton;
        infoButton?.SetActive(true);
        infoButton?.GetComponent<Animator>()?.SetTrigger(AnimatorNames.Show);
        if (!Singleton<GameData>.Instance!.playerPressedMenuInfoButton && battleData.currentLevel > 3)
            StartCoroutine(PointGreenArrowAtShowInfoButtonAfterDelay(0f));
        NotifyAllBlocksThatTheyWereMoved();
        yield return new WaitForSeconds(delay);
        if (Singleton<GameData>.Instance!.showTutorial)
        {
            battleData.gameState = GameState.SHOWING_TUTORIAL;
            var tutorial = Singleton<TutorialManager>.Instance!;
            tutorial.number = 1;
            tutorial.ShowPanel(1);
        }
        else
        {
            battleData.gameState = GameState.WAITING_FOR_THE_PLAYER;
        }
    }

    private IEnumerator PointGreenArrowAtShowInfoButtonAfterDelay(float delay)
    {
        yield return new WaitForSeconds(delay);
        PointGreenArrowAt(menuManager?.battleShowInfoButton);
    }

    private void PointGreenArrowAt(GameObject? target)
    {
        if (target is null || menuManager is null)
            return;
        var position = target.transform.position;
        menuManager.ShowGreenArrowAbsolutePos(position.X - 1f, position.Y - 0.03f, true);
    }

    private IEnumerator PopulateTopRowAndMoveBlocksDownAfterDelay(float delayBeforePopulatingNewRow)
    {
        yield return new WaitForSeconds(delayBeforePopulatingNewRow);
        // A stored lifted row takes the place of a new one, one per turn, and passes false so that
        // no wave is counted.
        if (AreLiftedRowsPending())
        {
            ShowNextLiftedRow();
            battleData.gameState = GameState.BLOCKS_MOVING_DOWN_OR_UP;
            MoveBlocksDownThisAmount(0, false);
            yield break;
        }

        // After the final wave no row is created, but the remaining blocks still move down. The
        // row is created before CountTheWave runs, so it gets the stage number from before the
        // increase.
        if (battleData.thisBattleStageState == StageState.WAVES_NOT_FINISHED)
            Singleton<BlocksCreator>.Instance!.PopulateTopRow(battleData.currentLevel, battleData.dungeonType, false, battleData.currentStage, battleData.numberOfStagesForThisLevel);
        battleData.gameState = GameState.BLOCKS_MOVING_DOWN_OR_UP;
        MoveBlocksDownThisAmount(0, true);
    }

    /// <summary>Moves the field down one row (<paramref name="rowsDown"/> is not used); new rows count a wave, rows brought back from a lift do not.</summary>
    public void MoveBlocksDownThisAmount(int rowsDown, bool trueIfNewBlocksFalseIfRestoreOldLiftedUpBlocks)
    {
        // CountTimeWithoutBlockHits needs this count above zero, so the arrow hint waits for a hit
        // made after this movement.
        battleData.numberOfTimesABlockWasHitInThisStage = 0;
        if (trueIfNewBlocksFalseIfRestoreOldLiftedUpBlocks)
        {
            CountTheWave();
            menuManager?.BattleSetStageTextToThisNumber(battleData.currentStage);
        }

        // Both calls below receive the wait by reference and can change it before
        // BlocksMovementFinished is started with the result.
        var timeBeforeChangingState = 0.1f;
        Singleton<BattleMoveBlocks>.Instance!.MoveAllBlocksThisNumberOfRowsDown(1, ref timeBeforeChangingState);
        DealArtifactDamageToBlocksAfterMovement(ref timeBeforeChangingState);
        StartCoroutine(BlocksMovementFinished(timeBeforeChangingState));
    }

    private static void CountTheWave()
    {
        // An endless battle counts on without limit and leaves before the code that marks the
        // waves as finished.
        if (battleData.dungeonType == DungeonType.ENDLESS)
        {
            battleData.currentStage++;
            return;
        }

        if (battleData.currentStage >= battleData.numberOfStagesForThisLevel)
            return;
        // With 10 stages, the step from 9 to 10 sets WAVES_FINISHED, and later calls return above,
        // so the count stays at 10.
        battleData.currentStage++;
        if (battleData.currentStage == battleData.numberOfStagesForThisLevel)
            battleData.thisBattleStageState = StageState.WAVES_FINISHED;
    }

    private IEnumerator BlocksMovementFinished(float delay)
    {
        yield return new WaitForSeconds(delay);
        // Blocks and spells are told before the state is checked, so they hear of the movement
        // even if the battle ended during the wait.
        NotifyAllBlocksThatTheyWereMoved();
        NotifyAllSpellsThatBlockMovementIsFinished();
        if (battleData.gameState != GameState.BLOCKS_MOVING_DOWN_OR_UP)
            yield break;
        menuManager?.battleDestroyBallsButton?.SetActive(false);
        // The effects below rely on the new positions; green generators recalculate the flags
        // themselves if they add crystals.
        CalculateBlockNeighbors();
        ShowBlockEffectsAfterMovement();
        // An evil laser may have ended the battle; a lost battle must not be handed back to the player.
        if (battleData.gameState == GameState.BLOCKS_MOVING_DOWN_OR_UP)
            battleData.gameState = GameState.BLOCK_EFFECS_AFTER_MOVEMENT;
    }

    private IEnumerator BlockEffectsFinished(float delay)
    {
        yield return new WaitForSeconds(delay);
        if (battleData.gameState != GameState.BLOCK_EFFECS_AFTER_MOVEMENT)
            yield break;
        battleData.gameState = GameState.WAITING_FOR_THE_PLAYER;
        ShowTheStartBallIfNoBallBroughtItBack();
    }

    // The first ball back shows the start ball where it landed; a volley ended with no ball back (the destroy-balls
    // button) leaves it hidden, so the new turn shows it at the start point kept from before.
    private static void ShowTheStartBallIfNoBallBroughtItBack()
    {
        if (!battleData.startingPointHasBeenReset)
            Singleton<Graphics>.Instance!.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.SHOW_STARTING_BALL));
    }

    private void CountTimeWithoutBlockHits()
    {
        if (battleData.gameState != GameState.BALLS_MOVING)
        {
            battleData.timeSinceLastBlockHitByBall = 0f;
            return;
        }

        battleData.timeSinceLastBlockHitByBall += Time.deltaTime;
        // After more than 4 seconds the arrow points at the button that destroys the balls. The
        // timer then restarts, so the hint can return after another 4 seconds.
        if (battleData.timeSinceLastBlockHitByBall > 4f && battleData.numberOfTimesABlockWasHitInThisStage > 0)
        {
            battleData.timeSinceLastBlockHitByBall = 0f;
            PointGreenArrowAt(menuManager?.battleDestroyBallsButton);
        }
    }

    private void RefreshInfoButtonOverlay()
    {
        if (menuManager is null)
            return;
        var waiting = battleData.gameState == GameState.WAITING_FOR_THE_PLAYER;
        if (menuManager.battleShowInfoSolidSpriteShown && waiting)
        {
            menuManager.battleShowInfoSolidSprite?.GetComponent<Animator>()?.SetTrigger(AnimatorNames.RemoveDark);
            menuManager.battleShowInfoSolidSpriteShown = false;
        }

        if (!menuManager.battleShowInfoSolidSpriteShown && !waiting && battleData.timeSinceRoundStarted > 5f)
        {
            menuManager.battleShowInfoSolidSprite?.GetComponent<Animator>()?.SetTrigger(AnimatorNames.ShowDark);
            menuManager.battleShowInfoSolidSpriteShown = true;
        }
    }

    private void CountIdleTimeOfTheStartingPoint()
    {
        if (battleData.gameState != GameState.WAITING_FOR_THE_PLAYER)
        {
            battleData.timerToShowStartingBallIdleAnimation = 0f;
            return;
        }

        battleData.timerToShowStartingBallIdleAnimation += Time.deltaTime;
        if (battleData.timerToShowStartingBallIdleAnimation <= 3f)
            return;
        battleData.timerToShowStartingBallIdleAnimation = 0f;
        menuManager?.lineStartPoint?.GetComponent<LegacyAnimation>()?.Play(ClipNames.StartingPointWhenNothingHappens);
    }
}
