using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Tools.Autoplay;

namespace Vaultbreaker.Tools.Replays;

/// <summary>
/// Watches a player's battles as they come, whichever way they are opened: a battle begins when the field is laid
/// out and ends won, lost, or unfinished when it is left, restarted or the run ends; each end gives a report.
/// </summary>
public sealed class PlayedBattles
{
    private readonly BattleWatcher watcher;
    private bool inBattle;
    private int battleNumber;
    private GameState lastState;

    public PlayedBattles(Scene scene)
    {
        watcher = new BattleWatcher(() => scene.Clock.preciseTime);
    }

    public event Action<BattleReport>? BattleFinished;

    private static BattleData Battle => Singleton<BattleData>.Instance!;

    public void AfterFrame()
    {
        // The game quit in this frame: its single instances are gone, and no battle is being played.
        if (Scene.Current.isQuitting)
            return;
        var state = Battle.gameState;
        if (state == GameState.CREATING_LEVEL && lastState != GameState.CREATING_LEVEL)
            BeginBattle();
        else if (inBattle && state == GameState.NULL)
            Finish(BattleResult.UNFINISHED);
        if (inBattle)
        {
            watcher.AfterFrame();
            if (state == GameState.END_GAME_WIN)
                Finish(BattleResult.WIN);
            else if (state == GameState.GAME_OVER)
                Finish(BattleResult.LOSS);
        }

        lastState = state;
    }

    /// <summary>The run is over: a battle still going ends unfinished.</summary>
    public void Close()
    {
        if (inBattle && !Scene.Current.isQuitting)
            Finish(BattleResult.UNFINISHED);
    }

    private void BeginBattle()
    {
        if (inBattle)
            Finish(BattleResult.UNFINISHED);
        inBattle = true;
        battleNumber++;
        watcher.Begin(battleNumber);
    }

    private void Finish(BattleResult result)
    {
        inBattle = false;
        BattleFinished?.Invoke(watcher.Report(result, stalled: false));
    }
}
