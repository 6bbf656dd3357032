using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Game.Menus;

// Leaving a battle for the main menu through its quit panel.
public sealed partial class MenuManager
{
    public void BattleReturnToMainMenu() => battleScreenQuitToMenuPanel?.SetActive(true);

    public void BattleQuitToMenuCancel() => battleScreenQuitToMenuPanel?.SetActive(false);

    /// <summary>A battle given up keeps the gold gathered so far and makes the next battles a little easier.</summary>
    public void BattleQuitToMenuOK()
    {
        var profile = Singleton<GameData>.Instance!;
        profile.adaptiveDifficulty = Math.Max(0, profile.adaptiveDifficulty - 1);
        DestroyAllBallsOnTheMap();
        var battle = Singleton<BattleData>.Instance!;
        profile.goldInPosession += battle.currentGold;
        RefreshGoldAndGemsTopPanelWithoutAnimation();
        battle.gameState = GameState.NULL;
        BackToMainMenu();
    }
}
