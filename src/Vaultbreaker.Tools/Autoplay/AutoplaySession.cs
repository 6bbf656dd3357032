using Vaultbreaker.Engine;
using Vaultbreaker.Game;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Tools.Autoplay.Shopping;

namespace Vaultbreaker.Tools.Autoplay;

/// <summary>
/// A run of autoplayed battles in one scene: the autoplayer plays, the session watches the battle's state after each
/// frame to count turns, balls, broken blocks and spells cast, ends a battle on a win, a loss, the turn limit or a stall, and goes
/// on to the next one until the number asked for is played.
/// </summary>
public sealed class AutoplaySession
{
    private readonly GameHost host;
    private readonly MenuManager menu;
    private readonly AutoplaySettings settings;
    private readonly Autoplayer autoplayer;
    private readonly BattleWatcher watcher;
    private readonly Shopper? shopper;
    private readonly ShoppingLedger ledger = new();
    private ShoppingReport? shopping;
    private bool visiting;
    private bool inBattle;
    private double endedAt;
    private int battleNumber;
    private BattleResult lastResult;

    public AutoplaySession(GameHost host, MenuManager menu, AutoplaySettings settings, int aimFrames = 0)
    {
        this.host = host;
        this.menu = menu;
        this.settings = settings;
        shopper = settings.shop ? new Shopper(menu, () => battlesPlayed + 1) : null;
        autoplayer = new Autoplayer(menu, aimFrames, shopper);
        watcher = new BattleWatcher(() => Now);
    }

    /// <summary>Raised once per battle played, in order.</summary>
    public event Action<BattleReport>? BattleFinished;

    public int battlesPlayed { get; private set; }

    /// <summary>The scene the battles are played in.</summary>
    public Scene scene => host.Scene;

    /// <summary>Volleys fired in all battles so far.</summary>
    public int turnsPlayed { get; private set; }

    public bool finished => battlesPlayed >= settings.battles;

    /// <summary>The last battle is played and what it gave is in the save: its result panel is shown, or it was cut off.</summary>
    public bool settled => finished && (lastResult == BattleResult.LIMIT || ResultPanels.AnyShown(menu));

    private static BattleData Battle => Singleton<BattleData>.Instance!;

    private double Now => host.Scene.Clock.preciseTime;

    /// <summary>Seeds the shared generator and the millisecond ticks and opens the first battle.</summary>
    public void Start()
    {
        Scene.Current = host.Scene;
        // The game reseeds its generator from the tick count after laying out a level, so the ticks carry the seed too.
        var clock = host.Scene.Clock;
        var seed = settings.seed;
        clock.tickSource = () => unchecked(seed + (int)(clock.unscaledTime * 1000));
        host.Scene.Random.InitState(seed);
        if (shopper is null)
        {
            OpenNextBattle();
            return;
        }

        GameBoot.OpenScreen(menu, "main");
        BeginVisit();
    }

    public void BeforeFrame()
    {
        if (!finished)
            autoplayer.BeforeFrame(host.Scene.Input);
    }

    public void AfterFrame()
    {
        if (finished)
            return;
        Scene.Current = host.Scene;
        if (!inBattle)
        {
            AfterTheBattle();
            return;
        }

        if (watcher.AfterFrame())
            turnsPlayed++;
        var state = Battle.gameState;
        if (state == GameState.END_GAME_WIN)
            Finish(BattleResult.WIN, stalled: false);
        else if (state == GameState.GAME_OVER && ResultPanels.AnyShown(menu))
            Finish(BattleResult.LOSS, stalled: false);
        else if (state == GameState.WAITING_FOR_THE_PLAYER && watcher.turns >= settings.turnLimit)
            Finish(BattleResult.LIMIT, stalled: false);
        else if (Now - watcher.lastChange >= settings.stallSeconds)
            Finish(BattleResult.LIMIT, stalled: true);
    }

    // The result panel's button starts the profile's next battle; a fixed level or another dungeon is opened instead.
    private void AfterTheBattle()
    {
        if (shopper is not null)
        {
            Shop();
            return;
        }

        if (Battle.gameState == GameState.CREATING_LEVEL)
        {
            if (Battle.dungeonType != settings.dungeon || (settings.level is { } level && Battle.currentLevel != level))
                OpenNextBattle();
            else
                BeginBattle();
            return;
        }

        if (Now - endedAt >= settings.stallSeconds)
            throw new InvalidOperationException($"Battle {battleNumber} ended, but for {settings.stallSeconds} s no result panel gave a button that starts the next one.");
    }

    // The visit begins once the result panel shows, when the battle's rewards are in the profile, or once a battle cut
    // off has been left with its gold, and ends as the next battle is laid out.
    private void Shop()
    {
        if (!visiting && (ResultPanels.AnyShown(menu) || menu.activeScreen != menu.battleScreen))
            BeginVisit();
        if (visiting && menu.activeScreen == menu.battleScreen && Battle.gameState == GameState.CREATING_LEVEL)
        {
            shopping = ledger.Close();
            visiting = false;
            shopper!.leaveTheBattle = false;
            BeginBattle();
        }
        else if (Now - endedAt >= settings.stallSeconds)
            throw new InvalidOperationException($"Battle {battleNumber} ended, but for {settings.stallSeconds} s the menus led to no next battle (the screen shown is {menu.activeScreen?.name ?? "none"}).");
    }

    private void BeginVisit()
    {
        visiting = true;
        ledger.Open();
        shopper!.BeginVisit();
    }

    private void BeginBattle()
    {
        inBattle = true;
        battleNumber++;
        watcher.Begin(battleNumber);
    }

    private void Finish(BattleResult result, bool stalled)
    {
        var report = watcher.Report(result, stalled) with { shop = shopping };
        inBattle = false;
        endedAt = Now;
        battlesPlayed++;
        lastResult = result;
        BattleFinished?.Invoke(report);
        if (!finished && result == BattleResult.LIMIT)
        {
            if (shopper is null)
                OpenNextBattle();
            else
                LeaveTheCutOffBattle();
        }
    }

    // A battle cut off is left through its quit panel, as a player gives up.
    private void LeaveTheCutOffBattle() => shopper!.leaveTheBattle = true;

    private void OpenNextBattle()
    {
        var level = settings.level ?? GameBoot.NextLevelOf(settings.dungeon);
        GameBoot.OpenBattle(menu, settings.dungeon, level);
        BeginBattle();
    }
}
