/*
 * Tests the three upgrades, damage, balls and health, from the price shown to the effect in
 * battle. Gold is put into the profile before the upgrades screen opens, since the buttons are
 * enabled from it at that moment. A purchase then has to change the profile's level and gold, the
 * texts, the button state, the sound and the animation together. The last tests follow the bought
 * levels into a battle and the way to the artifacts screen.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Menus;

/// <summary>Each upgrade shows its value now and after the next level and its price, and sells one level per click while the gold suffices.</summary>
public sealed class UpgradePurchaseTests
{
    [Fact]
    public void ANewPlayerSeesTheFirstLevelOfEachUpgradeAndItsPrice()
    {
        using var bed = new BattleTestBed();
        bed.OpenScreen("upgrades");

        Assert.Equal(("7 → 8", "250"), (TextOf(bed.Menu.UpgradeNumbersBeforeAfter1), TextOf(bed.Menu.UpgradePrice1)));
        Assert.Equal(("5 → 6", "500"), (TextOf(bed.Menu.UpgradeNumbersBeforeAfter2), TextOf(bed.Menu.UpgradePrice2)));
        Assert.Equal(("3 → 4", "1,200"), (TextOf(bed.Menu.UpgradeNumbersBeforeAfter3), TextOf(bed.Menu.UpgradePrice3)));
    }

    /// <summary>
    /// The prices are 250, 500 and 1,200. The rows hold one gold less than the cheapest price and
    /// then exactly each price, so a price that is just reached has to be enough.
    /// </summary>
    [Theory]
    [InlineData(249, false, false, false)]
    [InlineData(250, true, false, false)]
    [InlineData(500, true, true, false)]
    [InlineData(1200, true, true, true)]
    public void AButtonIsPressableExactlyWhenTheGoldReachesItsPrice(long gold, bool damage, bool balls, bool health)
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.goldInPosession = gold;
        bed.OpenScreen("upgrades");

        Assert.Equal((damage, balls, health), (Pressable(bed.Menu.UpgradeButtonBackground1), Pressable(bed.Menu.UpgradeButtonBackground2), Pressable(bed.Menu.UpgradeButtonBackground3)));
        // The sprite has to follow the same condition as the Clickable, so the button looks the
        // way it behaves.
        Assert.Equal(damage ? MenuManager.UnlockButtonActiveSprite : MenuManager.UnlockButtonDisabledSprite,
            bed.Menu.UpgradeButtonBackground1!.GetComponent<SpriteRenderer>()!.sprite!.path);
    }

    [Fact]
    public void ExactlyTheDamagePriceBuysOneLevelAndLeavesNoGold()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.goldInPosession = 250;
        bed.OpenScreen("upgrades");

        bed.ClickOn(bed.Menu.UpgradeButtonBackground1!);

        Assert.Equal((1, 0L), (BattleTestBed.Profile.ballBaseDamageLevel, BattleTestBed.Profile.goldInPosession));
        // The second level costs 300, so with no gold left the button is disabled again even
        // though the values have moved on.
        Assert.Equal("8 → 9", TextOf(bed.Menu.UpgradeNumbersBeforeAfter1));
        Assert.Equal("300", TextOf(bed.Menu.UpgradePrice1));
        Assert.Equal("0", TextOf(bed.Menu.menuGoldText));
        Assert.False(Pressable(bed.Menu.UpgradeButtonBackground1));
    }

    [Fact]
    public void APurchaseAnswersWithTheCoinsSoundAndAPopOfTheValuesItChanged()
    {
        using var bed = new BattleTestBed();
        var sounds = new List<string>();
        // Subscribed before the clicks, so each sound request is recorded by name.
        Singleton<Vaultbreaker.Game.Audio.Sounds>.Instance!.SoundRequested += sounds.Add;
        BattleTestBed.Profile.goldInPosession = 250;
        bed.OpenScreen("upgrades");

        bed.ClickOn(bed.Menu.UpgradeButtonBackground1!);
        // The first click spends all 250 gold, so the second must buy nothing. That is why a
        // single sound is expected below.
        bed.ClickOn(bed.Menu.UpgradeButtonBackground1!);
        bed.Host.StepSeconds(0.05f);

        Assert.Equal(["PlayPurchaseSound"], sounds);
        Assert.True(bed.Menu.UpgradeNumbersBeforeAfter1!.GetComponent<Animator>()!.IsInState("pop"));
        // The balls upgrade was not bought, so its values must not pop along with those of the
        // damage upgrade.
        Assert.False(bed.Menu.UpgradeNumbersBeforeAfter2!.GetComponent<Animator>()!.IsInState("pop"));
    }

    [Fact]
    public void APressWithTooLittleGoldChangesNothing()
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.goldInPosession = 1199;
        bed.OpenScreen("upgrades");

        // The handler is called directly with 1199 gold, one short of the price, so it has to
        // check the gold itself and cannot rely on the disabled button.
        bed.Menu.UpgradeClickOnHealthUpgradeButton();

        Assert.Equal((0, 1199L), (BattleTestBed.Profile.bottomHealthLevel, BattleTestBed.Profile.goldInPosession));
    }

    /// <summary>
    /// Each row puts one upgrade at its highest level and leaves the other at 0. The label replaces
    /// the pair of values, while the price text keeps the last price paid.
    /// </summary>
    [Theory]
    [InlineData(UpgradesData.maxBallsNumberLevel, 0, "upgradeBalls")]
    [InlineData(0, UpgradesData.maxBaseHealthLevel, "upgradeHealth")]
    public void AtTheHighestLevelTheValueShowsTheMaxLevelLabelAndTheLastPrice(int ballLevel, int healthLevel, string upgrade)
    {
        using var bed = new BattleTestBed();
        BattleTestBed.Profile.ballQuantityLevel = ballLevel;
        BattleTestBed.Profile.bottomHealthLevel = healthLevel;
        bed.OpenScreen("upgrades");

        // The string picks the texts to read: the second group belongs to the balls, the third to
        // the health.
        var (values, price, lastPrice) = upgrade == "upgradeBalls"
            ? (bed.Menu.UpgradeNumbersBeforeAfter2, bed.Menu.UpgradePrice2, "32,000")
            : (bed.Menu.UpgradeNumbersBeforeAfter3, bed.Menu.UpgradePrice3, "30,000");
        Assert.Equal("Max level", TextOf(values));
        Assert.Equal(lastPrice, TextOf(price));
    }

    [Fact]
    public void TheNextBattleStartsWithTheBoughtLevels()
    {
        using var bed = new BattleTestBed();
        // The sum of the three first prices, 1950, so each click can be paid and nothing remains.
        BattleTestBed.Profile.goldInPosession = 250 + 500 + 1200;
        bed.OpenScreen("upgrades");
        bed.ClickOn(bed.Menu.UpgradeButtonBackground1!);
        bed.ClickOn(bed.Menu.UpgradeButtonBackground2!);
        bed.ClickOn(bed.Menu.UpgradeButtonBackground3!);

        bed.OpenAndWaitForThePlayer(DungeonType.BASIC, 0);

        // Each number is one above the starting values of 7, 5 and 3, and so equals the right-hand
        // value the screen showed before the purchase.
        Assert.Equal((8, 6, 4), (BattleTestBed.Data.ballBasicDamage, BattleTestBed.Data.currentNumberOfBallsInASeries, BattleTestBed.Data.currentHealth));
        Assert.Equal(0L, BattleTestBed.Profile.goldInPosession);
    }

    [Fact]
    public void TheArtifactsButtonOpensTheArtifactsAtOnce()
    {
        using var bed = new BattleTestBed();
        bed.OpenScreen("upgrades");

        bed.Menu.UpgradesClickOnArtifacts();

        Assert.Same(bed.Menu.artifactsScreen, bed.Menu.activeScreen);
        Assert.True(bed.Menu.artifactsScreen!.activeSelf);
    }

    private static string TextOf(GameObject? text) => text!.GetComponent<TextMesh>()!.text;

    private static bool Pressable(GameObject? button) => button!.GetComponent<Clickable>()!.enabled;
}
