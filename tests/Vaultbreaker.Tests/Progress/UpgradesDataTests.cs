/*
 * Checks the upgrade formulas and price tables of UpgradesData at the levels where they change or
 * reach a limit. The theories call the lookup methods with levels below, inside and beyond the
 * tables, while the later tests read the arrays directly to pin their lengths and the places where
 * prices step.
 */
using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Tests.Progress;

public class UpgradesDataTests
{
    /// <summary>
    /// Damage is the level plus 7, capped at 997 from level 990 on. It is not held at level 0, so
    /// -3 gives 4. The price uses the nearest table entry instead: -3 pays the 250 of level 0, and
    /// 990 pays the 44000 of level 989.
    /// </summary>
    [Theory]
    [InlineData(-3, 4, 250)]
    [InlineData(0, 7, 250)]
    [InlineData(9, 16, 390)]
    [InlineData(113, 120, 960)]
    [InlineData(114, 121, 900)]
    [InlineData(121, 128, 900)]
    [InlineData(122, 129, 1000)]
    [InlineData(989, 996, 44000)]
    [InlineData(990, 997, 44000)]
    [InlineData(5000, 997, 44000)]
    public void DamageLevelGivesDamageAndPrice(int level, int damage, int price)
    {
        Assert.Equal(damage, UpgradesData.GetDamageValueFromDamageLevel(level));
        Assert.Equal(price, UpgradesData.GetDamageUpgradePriceFromThisLevelToNext(level));
    }

    /// <summary>
    /// The count is the level plus 5, capped at 30 from level 25, while the price stays at the
    /// first or last entry outside the table.
    /// </summary>
    [Theory]
    [InlineData(-1, 4, 500)]
    [InlineData(0, 5, 500)]
    [InlineData(24, 29, 32000)]
    [InlineData(25, 30, 32000)]
    [InlineData(26, 30, 32000)]
    public void BallCountLevelGivesCountAndPrice(int level, int count, int price)
    {
        Assert.Equal(count, UpgradesData.GetBallsCountFromBallsCountLevel(level));
        Assert.Equal(price, UpgradesData.GetBallCountUpgradePriceFromThisLevelToNext(level));
    }

    /// <summary>
    /// Health is the level plus 3, capped at 18 from level 15; level -2 therefore gives 1 but costs
    /// the same as level 0.
    /// </summary>
    [Theory]
    [InlineData(-2, 1, 1200)]
    [InlineData(0, 3, 1200)]
    [InlineData(14, 17, 30000)]
    [InlineData(15, 18, 30000)]
    [InlineData(40, 18, 30000)]
    public void HealthLevelGivesHealthAndPrice(int level, int health, int price)
    {
        Assert.Equal(health, UpgradesData.GetHealthValeuFromHealthLevel(level));
        Assert.Equal(price, UpgradesData.GetHealthUpgradePriceFromThisLevelToNext(level));
    }

    [Fact]
    public void PriceTablesHaveOneEntryPerLevel()
    {
        Assert.Equal(
            (990, 25, 15),
            (UpgradesData.damageUpgradePrices.Length, UpgradesData.ballUpgradePrices.Length, UpgradesData.healthUpgradePrices.Length));
        Assert.Equal(UpgradesData.maxDamageLevel, UpgradesData.damageUpgradePrices.Length);
    }

    // Where a run of equal damage prices begins; a run of the wrong count anywhere before it moves the start.
    [Theory]
    [InlineData(122, 900, 1000)]
    [InlineData(213, 1900, 2000)]
    [InlineData(348, 4200, 4300)]
    [InlineData(385, 5000, 5100)]
    [InlineData(517, 8900, 9000)]
    [InlineData(568, 10900, 11000)]
    [InlineData(730, 19000, 20000)]
    [InlineData(848, 29000, 30000)]
    [InlineData(980, 43000, 44000)]
    public void DamagePriceRunStartsAtItsLevel(int level, int previousPrice, int price)
    {
        Assert.Equal((previousPrice, price), (UpgradesData.damageUpgradePrices[level - 1], UpgradesData.damageUpgradePrices[level]));
    }

    [Fact]
    public void DamagePricesOnlyDipOnceFrom960To900()
    {
        int[] prices = UpgradesData.damageUpgradePrices;
        // Starts at 1 so that each index has a predecessor. The comparison is strict, so runs of
        // equal prices do not count as dips.
        var dips = Enumerable.Range(1, prices.Length - 1).Where(index => prices[index] < prices[index - 1]).ToArray();

        Assert.Equal([114], dips);
        // The end of the range is exclusive: entries 114 to 121 are the eight at 900, and 122 is
        // already 1000.
        Assert.Equal(Enumerable.Repeat(900, 8), prices[114..122]);
    }
}
