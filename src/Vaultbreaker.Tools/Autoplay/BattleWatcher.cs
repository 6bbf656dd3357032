using System.Diagnostics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Spells;

namespace Vaultbreaker.Tools.Autoplay;

/// <summary>
/// Watches the running battle after each frame and counts what its report gives: volleys fired (turns), balls, broken
/// blocks and spells cast, the game time it took and the wall-clock time; it reads the battle and never changes it.
/// </summary>
public sealed class BattleWatcher
{
    private readonly Func<double> now;
    // A broken block's object may come back as a new block of a later row, so each is remembered with the life it had.
    private readonly HashSet<(Block block, int life)> blocksSeen = new();
    private readonly SpellCastCounter spellCasts = new();
    private readonly List<Spell> cards = new();
    private ComponentOnObject<Spell>[] cardSpells = [];
    private readonly Stopwatch wall = new();
    private int battleNumber;
    private double battleStart;
    private int ballsFired;

    /// <param name="now">Game time in seconds, the clock the battle's time and stalls are measured on.</param>
    public BattleWatcher(Func<double> now) => this.now = now;

    /// <summary>Volleys fired in the battle so far.</summary>
    public int turns { get; private set; }

    /// <summary>The battle's state after the last frame watched.</summary>
    public GameState lastState { get; private set; }

    /// <summary>Game time of the last change of the battle's state.</summary>
    public double lastChange { get; private set; }

    private static BattleData Battle => Singleton<BattleData>.Instance!;

    /// <summary>Starts counting a new battle under its number in the run.</summary>
    public void Begin(int number)
    {
        battleNumber = number;
        turns = 0;
        ballsFired = 0;
        blocksSeen.Clear();
        spellCasts.Clear();
        lastState = Battle.gameState;
        battleStart = lastChange = now();
        wall.Restart();
    }

    /// <summary>Counts what the last frame did; returns true when a volley was fired in it.</summary>
    public bool AfterFrame()
    {
        SpellCards.OnTheField(cards, ref cardSpells);
        spellCasts.Watch(cards);
        var state = Battle.gameState;
        if (state == lastState)
            return false;
        var fired = lastState == GameState.WAITING_FOR_THE_PLAYER && state == GameState.BALLS_MOVING;
        if (fired)
        {
            turns++;
            ballsFired += Battle.currentNumberOfBallsInASeries;
        }

        if (state == GameState.WAITING_FOR_THE_PLAYER)
            NoteBlocksOnTheField();
        lastState = state;
        lastChange = now();
        return fired;
    }

    /// <summary>The report of the battle as it stands, ended with that result.</summary>
    public BattleReport Report(BattleResult result, bool stalled)
    {
        var battle = Battle;
        return new BattleReport(
            battleNumber,
            battle.dungeonType,
            battle.dungeonType == DungeonType.ENDLESS ? 1 : battle.currentLevel + 1,
            result,
            stalled,
            turns,
            battle.currentGold,
            battle.currentHealth,
            battle.startingHealth,
            ballsFired,
            CountBrokenBlocks(),
            now() - battleStart,
            wall.Elapsed.TotalSeconds)
        {
            spellsCast = spellCasts.Snapshot(),
        };
    }

    private void NoteBlocksOnTheField()
    {
        foreach (var cell in Battle.fieldObjectsArray)
        {
            if (cell is { Exists: true } && cell.GetComponent<Block>() is { } block)
                blocksSeen.Add((block, cell.life));
        }
    }

    private int CountBrokenBlocks()
    {
        var broken = 0;
        foreach (var (block, life) in blocksSeen)
        {
            if (!block.gameObject.Exists || block.gameObject.life != life || block.willDestroy)
                broken++;
        }

        return broken;
    }
}
