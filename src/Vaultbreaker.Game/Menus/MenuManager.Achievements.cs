using System.Globalization;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Menus;

// The achievements screen: a check box per achievement and, while one with a target is not reached, its progress.
public sealed partial class MenuManager
{
    public GameObject?[] achievementCheckboxes = new GameObject?[TextIds.Achievements.Count];
    public GameObject?[] achievementNumbers = new GameObject?[TextIds.Achievements.Count];

    /// <summary>Whether the achievement counts towards a target, so that its progress can be shown.</summary>
    public static bool AchievementHasProgress(int achievementID) => Achievements.TargetsOfTheUsedAchievements[achievementID] != 0;

    public void ShowAchievements()
    {
        Log.Info("showing achievements");
        var profile = Singleton<GameData>.Instance!;
        var targets = Singleton<Achievements>.Instance!.achievementTargetValue;
        for (var id = 0; id < TextIds.Achievements.Count; id++)
        {
            var reached = profile.achievementUnlocked[id];
            MenuCheckBox.Show(achievementCheckboxes[id], reached);
            var showsProgress = targets[id] != 0 && !reached;
            achievementNumbers[id]?.SetActive(showsProgress);
            if (showsProgress)
                SetText(achievementNumbers[id], profile.achievementProgress[id].ToString(CultureInfo.InvariantCulture) + "/" + targets[id].ToString(CultureInfo.InvariantCulture));
        }
    }
}
