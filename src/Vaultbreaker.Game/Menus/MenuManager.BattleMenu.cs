using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Game.Menus;

// Leaving a battle for the main menu through its quit panel.
public sealed partial class MenuManager
{
    /// <summary>Offers to leave the battle; a battle already won or lost goes on to its result panel instead.</summary>
    public void BattleReturnToMainMenu()
    {
        if (!Singleton<BattleData>.Instance!.BattleHasEnded)
            battleScreenQuitToMenuPanel?.SetActive(true);
    }

    public void BattleQuitToMenuCancel() => battleScreenQuitToMenuPanel?.SetActive(false);

    /// <summary>
    /// A battle given up keeps the gold gathered so far and makes the next battles a little easier. It is taken out of
    /// play before its balls are destroyed, so that ending the volley starts no turn and nothing it had pending acts on
    /// later; a battle that was won or lost under the open panel keeps its result, and the panel just closes.
    /// </summary>
    public void BattleQuitToMenuOK()
    {
        var battle = Singleton<BattleData>.Instance!;
        if (battle.BattleHasEnded)
        {
            BattleQuitToMenuCancel();
            return;
        }

        var profile = Singleton<GameData>.Instance!;
        profile.adaptiveDifficulty = Math.Max(0, profile.adaptiveDifficulty - 1);
        battle.gameState = GameState.NULL;
        Singleton<BattleScript>.Instance!.DropEverythingPending();
        DestroyAllBallsOnTheMap();
        profile.goldInPosession += battle.currentGold;
        RefreshGoldAndGemsTopPanelWithoutAnimation();
        BackToMainMenu();
    }
}
