using System.Globalization;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Platform;

namespace Vaultbreaker.Game.Battle;

public sealed partial class BattleScript
{
    public const int LastLevelWithoutAdsAfterAWin = 7;
    public const int LevelWhereAWinAlwaysTakesTheAdSlot = 15;
    public const float ChanceOfTheAdSlotAfterAWin = 0.33f;
    public const int EndlessScoreThatDrawsForTheAdSlot = 50;
    public const string AdSlotLogText = "advert slot taken: the advertising platform's hook shows nothing";

    /// <summary>The levels, counted from 0, whose win and loss are reported to analytics.</summary>
    public static readonly IReadOnlyList<int> LevelsReportedToAnalytics = [0, 1, 2, 3, 4, 11, 21, 41, 101, 301];

    public void SendAnalyticsAfterWin() => SendLevelEvent("_win");

    public void SendAnalyticsAfterDefeate() => SendLevelEvent("_loose");

    /// <summary>After a win either the advert slot is taken or the rating prompt is offered; the early levels always offer the prompt.</summary>
    public void DesideIfAdsShouldBeShownAfterWin()
    {
        var chance = battleData.currentLevel <= LastLevelWithoutAdsAfterAWin ? 0f
            : battleData.currentLevel == LevelWhereAWinAlwaysTakesTheAdSlot ? 1f
            : ChanceOfTheAdSlotAfterAWin;
        if (GameRandom.Shared.value < chance)
            ShowAds();
        else
            menuManager?.ShowRateGameIfConditionsAreMet();
    }

    /// <summary>A run worth 50 gold or more draws for the advert slot, which shows nothing.</summary>
    public void DesideIfAdsShouldBeShownAfterEndlessDungeon(int score)
    {
        // The advert slot's draw is made even though no advert follows, so the shared generator moves on as it
        // does wherever an advertising platform decides on the value.
        if (score >= EndlessScoreThatDrawsForTheAdSlot)
            _ = GameRandom.Shared.value;
    }

    /// <summary>Where the advertising platform would show an advert; the game shows none.</summary>
    public void ShowAds() => Log.Info(AdSlotLogText);

    private void SendLevelEvent(string suffix)
    {
        var level = battleData.currentLevel;
        if (LevelsReportedToAnalytics.Contains(level))
            PlatformServices.Of(gameObject.scene).Analytics.CustomEvent("Level_" + level.ToString(CultureInfo.InvariantCulture) + suffix);
    }
}
