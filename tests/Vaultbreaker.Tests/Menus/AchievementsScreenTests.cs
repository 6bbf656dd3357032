/*
 * Sets the progress and the reached flag of one achievement in the test profile, opens the screen
 * and checks its box sprite and progress number.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Menus;

/// <summary>The achievements screen ticks the reached ones and shows the progress of those with a target that are not reached yet.</summary>
public sealed class AchievementsScreenTests
{
    /// <summary>
    /// Achievements 2 and 7 have targets, 100 and 500, and 0 shows no number either way. At id 2
    /// the reached flag hides the number.
    /// </summary>
    [Theory]
    [InlineData(2, 37, false, true, "37/100")]
    [InlineData(2, 100, true, false, null)]
    [InlineData(0, 5, false, false, null)]
    [InlineData(0, 0, true, false, null)]
    [InlineData(7, 499, false, true, "499/500")]
    public void EachAchievementShowsItsBoxAndWhileUnreachedItsProgress(int id, int progress, bool reached, bool numberShown, string? number)
    {
        using var bed = new BattleTestBed();
        // Written before the screen is opened, so that opening it has the values to show.
        BattleTestBed.Profile.achievementProgress[id] = progress;
        BattleTestBed.Profile.achievementUnlocked[id] = reached;

        bed.OpenScreen("achievements");

        Assert.Equal(reached ? MenuCheckBox.FullSprite : MenuCheckBox.EmptySprite, bed.Menu.achievementCheckboxes[id]!.GetComponent<SpriteRenderer>()!.sprite!.path);
        Assert.Equal(numberShown, bed.Menu.achievementNumbers[id]!.activeSelf);
        if (number is not null)
            Assert.Equal(number, bed.Menu.achievementNumbers[id]!.GetComponent<TextMesh>()!.text);
    }
}
