using System.Collections;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Battle;

public sealed partial class BattleScript
{
    public const int LastEarlyBasicLevel = 14;
    public const int AdaptiveStepsLostEarly = 2;
    public const int AdaptiveStepsLostLater = 1;

    /// <summary>The base's health is gone: saved every time, lost once; the endless dungeon ends with its score instead.</summary>
    public void BaseHealthEqualsZero()
    {
        profile.SaveData();
        if (battleData.gameState == GameState.GAME_OVER)
            return;
        battleData.gameState = GameState.GAME_OVER;
        PrintWrapper.Print("game over!");
        if (battleData.dungeonType == DungeonType.ENDLESS)
        {
            StartCoroutine(ShowGameOverPanel(GetEndPause()));
            return;
        }

        StartCoroutine(ShowLoosePanel(GetEndPause()));
        SendAnalyticsAfterDefeate();
    }

    /// <summary>A loss lowers the difficulty, by more on the first basic levels, never below 0.</summary>
    public void ChangeAdaptiveDifficutlyAfterLosing()
    {
        var steps = profile.currentBaseDungeonLevel <= LastEarlyBasicLevel ? AdaptiveStepsLostEarly : AdaptiveStepsLostLater;
        profile.adaptiveDifficulty = Math.Max(0, profile.adaptiveDifficulty - steps);
    }

    /// <summary>The profile's side of a lost battle: its gold once, the lower difficulty and one more fail at the level.</summary>
    private void TakeTheLossIntoTheProfile()
    {
        KeepTheGoldOfTheBattle();
        ChangeAdaptiveDifficutlyAfterLosing();
        if (battleData.dungeonType == DungeonType.BASIC)
            profile.numberOfFailsAtCurrentBaseDungeon++;
        else if (battleData.dungeonType == DungeonType.TREASURE)
            profile.numberOfFailsAtCurrentTreasureDungeon++;
    }

    private IEnumerator ShowLoosePanel(float delay)
    {
        yield return new WaitForSeconds(delay);
        TakeTheLossIntoTheProfile();
        menuManager?.levelFailedPanel?.SetActive(true);
        menuManager?.RefreshLevelFailedPanel(battleData.currentGold);
        menuManager?.RefreshGoldAndGemsTopPanelWithoutAnimation();
        // The loss was saved before the battle's gold reached the profile; saving again keeps it.
        profile.SaveData();
    }

    private IEnumerator ShowGameOverPanel(float delay)
    {
        yield return new WaitForSeconds(delay);
        DesideIfAdsShouldBeShownAfterEndlessDungeon(battleData.currentGold);
        KeepTheGoldOfTheBattle();
        menuManager?.RefreshGoldAndGemsTopPanelWithoutAnimation();
        menuManager?.levelScorePanel?.SetActive(true);
        menuManager?.RefreshLevelScorePanel(battleData.currentGold);
        // Saved after the score panel, which records a new high score in the profile.
        profile.SaveData();
    }

    private static void KeepTheGoldOfTheBattle()
    {
        profile.goldInPosession += battleData.currentGold;
        profile.totalGoldEarned += battleData.currentGold;
    }
}
