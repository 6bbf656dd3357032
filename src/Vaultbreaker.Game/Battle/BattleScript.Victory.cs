using System.Collections;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks.Border;
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Game.Battle;

public sealed partial class BattleScript
{
    public const float EndPause = 1.1f;
    public const float EndPauseForABreakingGoldDoor = 3f;
    public const int GoldDoorDamageStateThatLengthensThePause = 4;
    public const int WinGoldMultiplier = 5;
    public const int MaxAdaptiveDifficulty = 8;
    public const int GemsForATreasureWin = 5;
    public const int KeysForABasicWin = 1;
    public const int BattlesWonAchievementID = 4;
    public const int ManyBattlesWonAchievementID = 7;

    private const int DoorColumn = 3;
    private const int DoorRow = 11;

    private static GameData profile => Singleton<GameData>.Instance!;

    /// <summary>The pause before a result panel: longer while the gold door plays its last stages.</summary>
    public float GetEndPause()
    {
        var door = battleData.fieldObjectsArray[DoorColumn, DoorRow]?.GetComponent<GoldDoorBlock>();
        return door is not null && door.damageState >= GoldDoorDamageStateThatLengthensThePause ? EndPauseForABreakingGoldDoor : EndPause;
    }

    /// <summary>The final wave is cleared: the battle is won once, whichever of the volley's end or the last block's destruction comes first.</summary>
    public void AllBlocksWereDestroiedAndItsTheFinalWave()
    {
        if (battleData.gameState == GameState.END_GAME_WIN)
            return;
        battleData.gameState = GameState.END_GAME_WIN;
        profile.SaveData();
        StartCoroutine(ShowWinPanel(GetEndPause()));
        SendAnalyticsAfterWin();
        DesideIfAdsShouldBeShownAfterWin();
    }

    private IEnumerator ShowWinPanel(float delay)
    {
        yield return new WaitForSeconds(delay);
        GiveTheRewardsOfAWin();
        menuManager?.ChangeNumberOfSpellsThatThePlayerCanBringToBattle();
        menuManager?.UnlockSpellsifConditionsAreMet();
        Singleton<Achievements>.Instance!.CheckIfAllSpellsAreUnlocked();
        menuManager?.RefreshGoldAndGemsTopPanelWithoutAnimation();
        menuManager?.levelCompletedPanel?.SetActive(true);
        menuManager?.RefreshLevelCompletedPanel(battleData.dungeonType, battleData.currentGold);
        CountTheWinForTheAchievements();
        // The win was saved before its rewards; saving them too keeps them if the game ends while the panel is shown.
        profile.SaveData();
    }

    /// <summary>The profile's rewards of a won battle: its gold five times, the adaptive step of a flawless win, and the dungeon's progress and prize.</summary>
    private static void GiveTheRewardsOfAWin()
    {
        var gold = (long)WinGoldMultiplier * battleData.currentGold;
        profile.goldInPosession += gold;
        profile.totalGoldEarned += gold;
        if (battleData.currentHealth == battleData.startingHealth)
            profile.adaptiveDifficulty = Math.Min(MaxAdaptiveDifficulty, profile.adaptiveDifficulty + 1);
        if (battleData.dungeonType == DungeonType.TREASURE)
            CompleteTheTreasureLevel();
        else if (battleData.dungeonType == DungeonType.BASIC)
            CompleteTheBasicLevel();
    }

    private static void CompleteTheTreasureLevel()
    {
        profile.currentTreasureDungeonLevel++;
        profile.numberOfFailsAtCurrentTreasureDungeon = 0;
        profile.isCurrentTreasureDungeonUnlocked = false;
        profile.gemsInPosession += GemsForATreasureWin;
        profile.totalGemsEarned += GemsForATreasureWin;
    }

    private static void CompleteTheBasicLevel()
    {
        profile.currentBaseDungeonLevel++;
        profile.numberOfFailsAtCurrentBaseDungeon = 0;
        profile.keysInPosession += KeysForABasicWin;
    }

    private static void CountTheWinForTheAchievements()
    {
        profile.achievementProgress[BattlesWonAchievementID]++;
        profile.achievementProgress[ManyBattlesWonAchievementID]++;
        var achievements = Singleton<Achievements>.Instance!;
        achievements.CheckForAchievementWithProgress(BattlesWonAchievementID);
        achievements.CheckForAchievementWithProgress(ManyBattlesWonAchievementID);
    }
}
