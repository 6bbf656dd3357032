using System.Collections;
using System.Globalization;
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Menus;

public sealed partial class MenuManager
{
    public const string KeySprite = "Textures/UI/key";
    public const string GemSprite = "Textures/UI/Gem_menu";
    public const string KeyGroupClip = "appearBySizeAndPop";
    public const int NewHighScoreAchievementID = 6;
    /// <summary>Half the width inside the result panel's inner rim, where its rows, tip and buttons keep.</summary>
    public const float PanelInnerHalfWidth = 2.7f;
    /// <summary>The tip beside the button to the upgrades takes the room left of the button, up to the inner rim.</summary>
    public const float TipBesideTheButtonWidth = 2.8f;
    public const float TipBesideTheButtonX = -PanelInnerHalfWidth + TipBesideTheButtonWidth / 2f;
    public const float TipHeight = 1.15f;
    private const float TipAcrossWidth = 2f * PanelInnerHalfWidth;

    public static readonly Color KeyRewardColor = new(248f / 255f, 225f / 255f, 92f / 255f);
    public static readonly Color GemRewardColor = new(201f / 255f, 213f / 255f, 233f / 255f);
    public static readonly Color NewHighScoreColor = new(140f / 255f, 210f / 255f, 85f / 255f);
    public static readonly Color ScoreColor = new(210f / 255f, 217f / 255f, 219f / 255f);

    public GameObject? levelCompletedPanel;
    public GameObject? goldLootValue;
    public GameObject? goldBonusValue;
    public GameObject? levelCompleteKeyGroupHolder;
    public GameObject? levelCompletedKeyIcon;
    public GameObject? levelCompletedKeyText;
    public GameObject? okButtonHolder;

    public GameObject? levelFailedPanel;
    public GameObject? failedGoldLootText;
    public GameObject? tryAgainText;
    public GameObject? failedWaveText;
    public GameObject? failedBlocksText;
    public GameObject? failedTipText;
    public GameObject? failedUpgradesButton;

    public GameObject? levelScorePanel;
    public GameObject? scoreYourScoreText;
    public GameObject? scoreGoldLootText;
    public GameObject? scoreTryAgainText;

    private static NumberChangeAnimation numberChange => Singleton<NumberChangeAnimation>.Instance!;

    /// <summary>The win panel counts the loot and then the four-fold bonus, which together are the five-fold gold of a win, and shows the key or the gems.</summary>
    public void RefreshLevelCompletedPanel(DungeonType dungeonType, int goldEarned)
    {
        HideTheBattleBehindAResultPanel();
        levelCompleteKeyGroupHolder?.SetActive(false);
        ShowTheRewardOf(dungeonType);
        numberChange.ChangeTextForThisTextObjectFromTo(goldLootValue, 0, goldEarned, 0.3f, 0.4f, true, out var lootTime);
        numberChange.ChangeTextForThisTextObjectFromTo(goldBonusValue, 0, 4 * goldEarned, 0.3f + lootTime + 0.5f, 0.4f, true, out _);
        StartCoroutine(ShowTheKeyGroupAfterDelay(1.5f));
        StartCoroutine(SetTriggerAfterDelay(okButtonHolder, AnimatorNames.PressMe, 1.7f));
    }

    /// <summary>
    /// The lost panel counts the battle's gold and shows what it achieved (the wave reached, the blocks broken) and a
    /// tip: the affordable upgrade that helps most, with the way to the upgrades, or a tip about aiming.
    /// </summary>
    public void RefreshLevelFailedPanel(int goldEarned)
    {
        HideTheBattleBehindAResultPanel();
        var battle = Singleton<BattleData>.Instance!;
        SetText(failedWaveText, battle.currentStage.ToString(CultureInfo.InvariantCulture) + "/" + battle.numberOfStagesForThisLevel.ToString(CultureInfo.InvariantCulture));
        numberChange.ChangeTextForThisTextObjectFromTo(failedBlocksText, 0, Singleton<BattleScript>.Instance!.blocksBrokenInThisBattle, 0.3f, 0.5f, true, out _);
        numberChange.ChangeTextForThisTextObjectFromTo(failedGoldLootText, 0, goldEarned, 0.3f, 0.5f, true, out _);
        var advice = UpgradeAdvice.MostHelpfulAffordable(Singleton<GameData>.Instance!);
        SetText(failedTipText, Singleton<TranslationData>.Instance!.GetTextBasedOnTextID(UpgradeAdvice.TipTextId(advice)));
        var upgradeHelps = advice != UpgradeAdvice.Upgrade.None;
        failedUpgradesButton?.SetActive(upgradeHelps);
        PlaceTheTip(upgradeHelps);
        RestartAndCallAttentionTo(tryAgainText);
    }

    // Beside the button to the upgrades when there is one, else across the panel.
    private void PlaceTheTip(bool besideTheButton)
    {
        if (failedTipText?.GetComponent<TextMesh>() is not { } tip)
            return;
        tip.transform.localPosition = tip.transform.localPosition with { X = besideTheButton ? TipBesideTheButtonX : 0f };
        tip.maxWidth = besideTheButton ? TipBesideTheButtonWidth : TipAcrossWidth;
    }

    public void LevelFailedGoToUpgrades() => SwitchScreenToThis(UpgradesScreen, true);

    /// <summary>The end of an endless run: its gold is its score, recorded when it beats the high score.</summary>
    public void RefreshLevelScorePanel(int goldEarned)
    {
        HideTheBattleBehindAResultPanel();
        var profile = Singleton<GameData>.Instance!;
        var newRecord = goldEarned > profile.endlessDungeonHighScore;
        SetText(scoreYourScoreText, Singleton<TranslationData>.Instance!.GetTextBasedOnTextID(newRecord ? TextIds.Battle.NewHighScore : TextIds.Battle.YourScore));
        if (scoreYourScoreText?.GetComponent<TextMesh>() is { } title)
            title.color = newRecord ? NewHighScoreColor : ScoreColor;
        if (newRecord)
            RecordTheHighScore(profile, goldEarned);
        numberChange.ChangeTextForThisTextObjectFromTo(scoreGoldLootText, 0, goldEarned, 0.3f, 0.5f, true, out _);
        SetTrigger(scoreTryAgainText, AnimatorNames.PressMe2);
    }

    /// <summary>After a win the next level follows; a treasure level that is locked again gives way to the basic dungeon.</summary>
    public void LevelCompletedPlayNextBattle()
    {
        var profile = Singleton<GameData>.Instance!;
        var next = Singleton<BattleData>.Instance!.dungeonType == DungeonType.TREASURE && profile.isCurrentTreasureDungeonUnlocked
            ? DungeonType.TREASURE
            : DungeonType.BASIC;
        StartTheNextBattleOf(next);
    }

    /// <summary>The same dungeon again: the level that was lost, or a new endless run.</summary>
    public void LevelFailedTryAgain() => StartTheNextBattleOf(Singleton<BattleData>.Instance!.dungeonType);

    public void LevelCompletedOkButton() => BackToMainMenu();

    public void LevelFailedGoToMenu() => BackToMainMenu();

    public void HideResultPanels()
    {
        levelCompletedPanel?.SetActive(false);
        levelFailedPanel?.SetActive(false);
        levelScorePanel?.SetActive(false);
        rateTheGamePanel?.SetActive(false);
    }

    // The next battle follows at once, without the black transition, so that the panel's button answers in the same frame.
    private void StartTheNextBattleOf(DungeonType dungeonType)
    {
        dungeonTypeToStart = dungeonType;
        SwitchScreenToThis(battleScreen, false);
    }

    // The hint arrow stands above every screen, so it is put away with the battle it pointed into.
    private void HideTheBattleBehindAResultPanel()
    {
        HideGreenArrow();
        battleScreen?.SetActive(false);
        battleInfoPanel?.SetActive(false);
    }

    private void ShowTheRewardOf(DungeonType dungeonType)
    {
        var basic = dungeonType == DungeonType.BASIC;
        if (levelCompletedKeyIcon is not null)
        {
            var scale = basic ? 0.8f : 1.2f;
            levelCompletedKeyIcon.transform.localScale = new Vector3(scale, scale, 1f);
            if (levelCompletedKeyIcon.GetComponent<SpriteRenderer>() is { } icon)
                icon.sprite = Resources.LoadSprite(basic ? KeySprite : GemSprite);
        }

        SetText(levelCompletedKeyText, basic ? "1" : "5");
        if (levelCompletedKeyText?.GetComponent<TextMesh>() is { } text)
            text.color = basic ? KeyRewardColor : GemRewardColor;
    }

    private static void RecordTheHighScore(GameData profile, int score)
    {
        profile.endlessDungeonHighScore = score;
        profile.achievementProgress[NewHighScoreAchievementID] = score;
        Singleton<Achievements>.Instance!.CheckForAchievementWithProgress(NewHighScoreAchievementID);
    }

    // Switching the text off and on restarts its appearing animation before it is asked to call for a press.
    private static void RestartAndCallAttentionTo(GameObject? text)
    {
        text?.SetActive(false);
        text?.SetActive(true);
        SetTrigger(text, AnimatorNames.PressMe2);
    }

    private IEnumerator ShowTheKeyGroupAfterDelay(float delay)
    {
        yield return new WaitForSeconds(delay);
        levelCompleteKeyGroupHolder?.SetActive(true);
        levelCompleteKeyGroupHolder?.GetComponent<LegacyAnimation>()?.Play(KeyGroupClip);
    }

    private static IEnumerator SetTriggerAfterDelay(GameObject? obj, string trigger, float delay)
    {
        yield return new WaitForSeconds(delay);
        SetTrigger(obj, trigger);
    }
}
