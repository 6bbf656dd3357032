/*
 * Shows a rating panel once the player is past a level threshold, and reports the display and each
 * answer to analytics. A stored flag, 0 for not yet shown and 1 for shown, keeps the panel from
 * coming back.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;

namespace Vaultbreaker.Game.Menus;

public sealed partial class MenuManager
{
    public const string RatingPromptShownKey = "rateMyAppWasShownBoolPref";
    public const int LastLevelWithoutTheRatingPrompt = 10;

    public GameObject? rateTheGamePanel;

    /// <summary>Asks for a rating at most once per installation, after a win above level 10.</summary>
    public void ShowRateGameIfConditionsAreMet()
    {
        var preferences = platformServices.Preferences;
        if (!preferences.HasKey(RatingPromptShownKey))
        {
            preferences.SetInt(RatingPromptShownKey, 0);
            preferences.Save();
        }
        else if (preferences.GetInt(RatingPromptShownKey) == 1)
        {
            return;
        }

        // The flag stays 0 on this exit, so a later call tests again; level 10 still returns here
        // and 11 goes on.
        if (Singleton<BattleData>.Instance!.currentLevel <= LastLevelWithoutTheRatingPrompt)
            return;
        platformServices.Analytics.CustomEvent("PleaseRateWindowShown");
        // Set on display, not on an answer, so quitting with the panel open also counts as shown.
        preferences.SetInt(RatingPromptShownKey, 1);
        preferences.Save();
        rateTheGamePanel?.SetActive(true);
    }

    public void RatePanelYesButton()
    {
        platformServices.Analytics.CustomEvent("PleaseRateYesClick");
        creditsRateTheApp();
        rateTheGamePanel?.SetActive(false);
    }

    public void RatePanelNoButton()
    {
        platformServices.Analytics.CustomEvent("PleaseRateNoClick");
        rateTheGamePanel?.SetActive(false);
    }
}
