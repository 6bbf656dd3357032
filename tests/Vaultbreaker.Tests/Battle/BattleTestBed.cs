using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Levels;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Tests.Battle;

/// <summary>The whole game scene in a headless host, for driving battles the way a player does.</summary>
internal sealed class BattleTestBed : IDisposable
{
    public BattleTestBed()
    {
        Host = new HeadlessHost();
        Menu = GameBoot.BuildScene(Host);
        Profile.showTutorial = false;
    }

    public HeadlessHost Host { get; }

    public MenuManager Menu { get; }

    public static BattleData Data => Singleton<BattleData>.Instance!;

    public static BattleScript Battle => Singleton<BattleScript>.Instance!;

    public static GameData Profile => Singleton<GameData>.Instance!;

    public void Open(DungeonType dungeonType, int level) => GameBoot.OpenBattle(Menu, dungeonType, level);

    /// <summary>Starts the battle and steps until its first row is in place and the player may aim.</summary>
    public void OpenAndWaitForThePlayer(DungeonType dungeonType, int level)
    {
        Open(dungeonType, level);
        Assert.True(StepUntilState(GameState.WAITING_FOR_THE_PLAYER), "the battle never waited for the player");
    }

    public bool StepUntilState(GameState state, float timeoutSeconds = 10f) => Host.StepUntil(() => Data.gameState == state, timeoutSeconds);

    /// <summary>Presses on the field above the start point, drags to the target and releases there.</summary>
    public void AimAndRelease(Vector2 target)
    {
        Host.PressAt(new Vector2(0f, 0f));
        Host.DragTo(target);
        Host.ReleaseAt(target);
    }

    /// <summary>Makes a block of the type in the cell and shows it at once, as the block creator does for a new row.</summary>
    public static Block PlaceBlock(Block.BlockType type, int column, int row, int? health = null)
    {
        var creator = Singleton<BlocksCreator>.Instance!;
        var blockObject = creator.CreateBlockObject(column, row, type, Data.currentLevel, Data.dungeonType, Data.currentStage)!;
        creator.ShowBlockWithoutDelay(blockObject);
        var block = blockObject.GetComponent<Block>()!;
        block.CalculateThisBlockColumnAndRow();
        if (health is { } h)
            block.currentHealth = block.maxHealth = h;
        return block;
    }

    /// <summary>
    /// Log lines that report a fault: errors, and the game's own lines marked "ERROR". Lines that a rule writes on
    /// purpose for a situation the game handles are left out.
    /// </summary>
    public static IReadOnlyList<string> UnexpectedErrorLines(IEnumerable<LogEntry> entries) =>
        entries.Where(e => e.level == LogLevel.Error || e.text.StartsWith("ERROR", StringComparison.Ordinal))
            .Select(e => e.text)
            .Where(text => !ExpectedErrorLines.Contains(text))
            .ToArray();

    private static readonly HashSet<string> ExpectedErrorLines = [];

    public void Dispose() => Host.Dispose();
}
