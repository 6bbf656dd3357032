/*
 * Checks when achievements unlock and that each unlocking is announced a single time. The
 * constructor starts a game on a ProfileTestBed; the tests then change the profile's arrays, call
 * one of the checks and look at both the unlocked flags and the queue of pending messages.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Tests.Progress;

public sealed class AchievementsTests : IDisposable
{
    private readonly ProfileTestBed bed = new();
    private readonly GameData profile;
    private readonly Achievements achievements;

    public AchievementsTests()
    {
        profile = bed.StartGame();
        // Set after the start, which chooses a language itself, because the announcement is
        // compared with its German text.
        profile.languageID = 13;
        achievements = Singleton<Achievements>.Instance!;
    }

    private List<MessageData> Queue => Singleton<Messages>.Instance!.pendingMessageList;

    public void Dispose() => bed.Dispose();

    [Fact]
    public void TargetsAreSetWhenCreated()
    {
        // The index is the achievement id: id 3 has the target 20, which the progress test relies
        // on.
        Assert.Equal([0, 0, 100, 20, 50, 0, 300, 500, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0, 0], achievements.achievementTargetValue);
    }

    [Fact]
    public void AchievementWithoutProgressIsAnnouncedOnce()
    {
        achievements.CheckForAchievementWithoutProgress(1);
        achievements.CheckForAchievementWithoutProgress(1);

        Assert.True(profile.achievementUnlocked[1]);
        var message = Assert.Single(Queue);
        Assert.Equal(("Erfolg freigeschaltet!\nSchatzjäger", MessageType.AchievementUnlock), (message.messageText, message.messageType));
    }

    [Fact]
    public void AchievementWithProgressWaitsForItsTargetAndIsAnnouncedOnce()
    {
        // One below the target of 20 leaves it locked, 20 unlocks it, and 21 must not queue a
        // second message.
        profile.achievementProgress[3] = 19;
        achievements.CheckForAchievementWithProgress(3);
        Assert.False(profile.achievementUnlocked[3]);

        profile.achievementProgress[3] = 20;
        achievements.CheckForAchievementWithProgress(3);
        profile.achievementProgress[3] = 21;
        achievements.CheckForAchievementWithProgress(3);

        Assert.True(profile.achievementUnlocked[3]);
        Assert.Single(Queue);
    }

    [Theory]
    [InlineData(12, true)]
    [InlineData(11, false)]
    [InlineData(0, false)]
    public void AllSpellsButEarthquakeAreEnough(int missingSpell, bool reached)
    {
        // Unlocks ids 0 to 12, then takes one away. Without 12 the achievement is still reached;
        // without 11 or 0 it is not.
        Array.Fill(profile.thisSpellUnlocked, true, 0, 13);
        profile.thisSpellUnlocked[missingSpell] = false;

        achievements.CheckIfAllSpellsAreUnlocked();

        Assert.Equal(reached, profile.achievementUnlocked[5]);
        Assert.Equal(reached ? 1 : 0, Queue.Count);
    }

    [Fact]
    public void ShortArraysOfAnOldFileAreFilledUpAndChecked()
    {
        // The arrays are shorter than the ids checked below, so they must be filled up to avoid an
        // index out of range. The added slots are zero or false, so achievement 3 stays below its
        // target and the spells stay incomplete.
        profile.CopyDataFromSerializedData(new SerializedData { achievementUnlocked = new bool[4], achievementProgress = [], thisSpellUnlocked = [true] });

        achievements.CheckForAchievementWithoutProgress(6);
        achievements.CheckForAchievementWithProgress(3);
        achievements.CheckIfAllSpellsAreUnlocked();

        Assert.Equal([6], Enumerable.Range(0, 20).Where(id => profile.achievementUnlocked[id]));
        Assert.Single(Queue);
    }
}
