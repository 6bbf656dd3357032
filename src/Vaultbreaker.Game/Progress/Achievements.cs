using System.Diagnostics.CodeAnalysis;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Progress;

/// <summary>The targets of the achievements and the checks that mark one as reached and announce it once.</summary>
public class Achievements : Component
{
    public const int AllSpellsUnlockedAchievementID = 5;
    /// <summary>
    /// Last index, not a count: spells 0 to 11 make twelve.
    /// </summary>
    public const int LastSpellCountedForAllSpells = 11;
    public const string AnnouncementTextID = "achievementUnlocked";

    /// <summary>The targets of the eight achievements in use; 0 marks one without progress.</summary>
    public static readonly IReadOnlyList<int> TargetsOfTheUsedAchievements = [0, 0, 100, 20, 50, 0, 300, 500];

    public int[] achievementTargetValue = [];

    protected override void Awake()
    {
        // Ids past the used targets keep a target of 0, which a progress of 0 already meets, so
        // they do not belong in the check with progress.
        achievementTargetValue = new int[GameData.AchievementSlots];
        TargetsOfTheUsedAchievements.ToArray().CopyTo(achievementTargetValue, 0);
    }

    public void CheckForAchievementWithoutProgress(int achievementID)
    {
        if (IsStillOpen(achievementID, out GameData? profile))
        {
            Unlock(profile, achievementID);
        }
    }

    public void CheckForAchievementWithProgress(int achievementID)
    {
        // IsStillOpen comes first because it supplies the profile and proves the index valid. Id 2
        // has target 100: progress 99 leaves it open, 100 unlocks it.
        if (IsStillOpen(achievementID, out GameData? profile) && ProgressOf(profile, achievementID) >= achievementTargetValue[achievementID])
        {
            Unlock(profile, achievementID);
        }
    }

    public void CheckIfAllSpellsAreUnlocked()
    {
        bool[]? unlocked = Singleton<GameData>.Instance?.thisSpellUnlocked;
        // The length test must precede the slice, which would throw on an array of fewer than 12
        // flags. Later spells are not looked at.
        if (unlocked is null || unlocked.Length <= LastSpellCountedForAllSpells || !unlocked[..(LastSpellCountedForAllSpells + 1)].All(flag => flag))
        {
            return;
        }
        CheckForAchievementWithoutProgress(AllSpellsUnlockedAchievementID);
    }

    private bool IsStillOpen(int achievementID, [NotNullWhen(true)] out GameData? profile)
    {
        profile = Singleton<GameData>.Instance;
        return profile is not null && HasSlot(profile.achievementUnlocked, achievementID) && !profile.achievementUnlocked[achievementID];
    }

    /// <summary>
    /// A progress array too short for the id counts as 0. Negative ids were already rejected by
    /// IsStillOpen.
    /// </summary>
    private static int ProgressOf(GameData profile, int achievementID) =>
        achievementID < profile.achievementProgress.Length ? profile.achievementProgress[achievementID] : 0;

    private static void Unlock(GameData profile, int achievementID)
    {
        profile.achievementUnlocked[achievementID] = true;
        Singleton<Messages>.Instance?.ShowMessage(new MessageData(AnnouncementText(achievementID), MessageType.AchievementUnlock));
    }

    /// <summary>The announcement with the achievement's name on a line of its own, so the player sees which one it was.</summary>
    public static string AnnouncementText(int achievementID)
    {
        var texts = Singleton<TranslationData>.Instance;
        if (texts is null)
            return "";
        var name = texts.GetTextBasedOnTextID(TextIds.Achievements.Name(achievementID));
        var announcement = texts.GetTextBasedOnTextID(AnnouncementTextID);
        return string.IsNullOrEmpty(name) ? announcement : announcement + "\n" + name;
    }

    // An id outside the target table or the profile's arrays names no achievement; checking it changes nothing.
    private bool HasSlot(Array values, int id) => id >= 0 && id < values.Length && id < achievementTargetValue.Length;
}
