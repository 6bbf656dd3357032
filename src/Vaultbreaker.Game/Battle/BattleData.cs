using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Game.Battle;

/// <summary>The record of the running battle: its counters, the turn loop's state and the grids of the 8 × 12 field.</summary>
public sealed class BattleData : Component
{
    /// <summary>
    /// Six block columns with a spare one on each side, and nine block rows with three spare. The
    /// shifting code works on columns 1 to 6 and rows 2 to 10, which leaves rows 0, 1 and 11 as
    /// margin.
    /// </summary>
    public const int GridColumns = 8;
    public const int GridRows = 12;

    public int currentGold;
    public int numberOfRows;
    public int numberOfColumns;
    public int currentLevel;
    public int startingHealth;
    public int currentHealth;
    public DungeonType dungeonType;
    public GameObject?[,] fieldObjectsArray = new GameObject?[GridColumns, GridRows];
    public bool[,] fieldArrayOfTilesAcessibleForBalls = new bool[GridColumns, GridRows];
    /// <summary>
    /// This grid has no margin, so field indices do not fit it: column 6 is valid in
    /// fieldObjectsArray but past the end here.
    /// </summary>
    public GameObject?[,] tileArray = new GameObject?[GridColumns - 2, GridRows - 3];
    public GameObject?[,] tileSignArray = new GameObject?[GridColumns, GridRows];
    public List<GameObject> listOfAllBallsOnTheMap = new();
    public GameObject? bottomGreyPanel;
    public GameObject? tilesBackground;
    public GameObject? bottomObject;
    public bool fingerPositionIsTracked;
    public Vector3 startingBallPosition = new(0f, -5f, -5f);
    public int numberOfBallpathReflections = 2;
    public MenuManager? menuManagerReference;
    public float ballSpeed;
    public float distanceInFixedUpdate;
    public int currentNumberOfBallsInASeries;
    public int startingNumberOfTheBallsInASeries;
    public float timeDelayBetweenBalls = 0.1f;
    public int numberOfBallsThatShouldReturn;
    public bool startingPointHasBeenReset;
    public int ballBasicDamage;
    public int currentStage = 1;
    public int numberOfStagesForThisLevel = 20;
    public StageState thisBattleStageState;
    public GameState gameState;
    public int numberOfTimesABlockWasHitInThisStage;
    public float timeSinceLastBlockHitByBall;
    public float timeSinceRoundStarted;
    public float timerToShowStartingBallIdleAnimation;

    /// <summary>
    /// Goes up whenever a cell of the field is set, a block comes or goes or its health or fate changes, so a watcher
    /// of the field knows that nothing on it changed without reading it.
    /// </summary>
    public int fieldChanges;

    /// <summary>The battle was won or lost: its outcome and its health stay as they are.</summary>
    public bool BattleHasEnded => gameState is GameState.END_GAME_WIN or GameState.GAME_OVER;

    public void InitiateDataForThisLevel(int level, DungeonType dungeonType, int damage, int quantity, int health)
    {
        timeSinceRoundStarted = 0f;
        timerToShowStartingBallIdleAnimation = 0f;
        numberOfTimesABlockWasHitInThisStage = 0;
        timeSinceLastBlockHitByBall = 0f;

        currentNumberOfBallsInASeries = quantity;
        startingNumberOfTheBallsInASeries = quantity;
        numberOfBallsThatShouldReturn = quantity;
        startingHealth = health;
        ballBasicDamage = damage;

        numberOfStagesForThisLevel = 20;
        if (dungeonType == DungeonType.BASIC)
        {
            if (level == 1)
                numberOfStagesForThisLevel = 15;
            if (level == 0)
                numberOfStagesForThisLevel = 10;
        }

        numberOfRows = 9;
        numberOfColumns = 6;

        tileArray = new GameObject?[numberOfColumns, numberOfRows];
        tileSignArray = new GameObject?[numberOfColumns + 2, numberOfRows + 3];
        fieldObjectsArray = new GameObject?[numberOfColumns + 2, numberOfRows + 3];
        fieldChanges++;
        fieldArrayOfTilesAcessibleForBalls = new bool[numberOfColumns + 2, numberOfRows + 3];

        listOfAllBallsOnTheMap = new List<GameObject>();

        thisBattleStageState = StageState.WAVES_NOT_FINISHED;
        currentGold = 0;
        currentLevel = level;
        this.dungeonType = dungeonType;
        startingPointHasBeenReset = false;
        fingerPositionIsTracked = false;
        currentStage = 1;
        startingBallPosition = new Vector3(0f, -5f, -5f);
        numberOfBallpathReflections = 2;

        menuManagerReference = MenuManager.Find();

        ballSpeed = Singleton<GameData>.Instance!.ballSpeed;
        distanceInFixedUpdate = ballSpeed * Time.fixedDeltaTime;
        timeDelayBetweenBalls = 0.1f;
        currentHealth = startingHealth;
    }

    /// <summary>Empties every cell that holds the object; the object itself lives on until its own routine destroys it.</summary>
    public void RemoveThisBlockFromArray(GameObject blockObject)
    {
        for (var column = 0; column < fieldObjectsArray.GetLength(0); column++)
        {
            for (var row = 0; row < fieldObjectsArray.GetLength(1); row++)
            {
                if (fieldObjectsArray[column, row] == blockObject)
                    fieldObjectsArray[column, row] = null;
            }
        }

        fieldChanges++;
    }

    /// <summary>The last cell (column-major scan) that holds the object, as (column, row); (0, 0) when it is not in the grid.</summary>
    public Vector2 GetColumnAndRowOfThisBlockObjectInObjectsArray(GameObject blockObject)
    {
        // The fallback (0, 0) lies outside the cells the shifting code uses, so it can be told
        // from a block's real place there. The components are floats and need a cast before they
        // index a grid.
        var found = Vector2.Zero;
        for (var column = 0; column < fieldObjectsArray.GetLength(0); column++)
        {
            for (var row = 0; row < fieldObjectsArray.GetLength(1); row++)
            {
                if (fieldObjectsArray[column, row] == blockObject)
                    found = new Vector2(column, row);
            }
        }

        return found;
    }
}
