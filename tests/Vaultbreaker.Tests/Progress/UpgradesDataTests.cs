using Vaultbreaker.Game.Progress;

namespace Vaultbreaker.Tests.Progress;

public class UpgradesDataTests
{
    [Theory]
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

    [Theory]
    [InlineData(0, 5, 500)]
    [InlineData(24, 29, 32000)]
    [InlineData(25, 30, 32000)]
    [InlineData(26, 30, 32000)]
    public void BallCountLevelGivesCountAndPrice(int level, int count, int price)
    {
        Assert.Equal(count, UpgradesData.GetBallsCountFromBallsCountLevel(level));
        Assert.Equal(price, UpgradesData.GetBallCountUpgradePriceFromThisLevelToNext(level));
    }

    [Theory]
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

    [Fact]
    public void DamagePricesOnlyDipOnceFrom960To900()
    {
        int[] prices = UpgradesData.damageUpgradePrices;
        var dips = Enumerable.Range(1, prices.Length - 1).Where(index => prices[index] < prices[index - 1]).ToArray();

        Assert.Equal([114], dips);
        Assert.Equal(Enumerable.Repeat(900, 8), prices[114..122]);
    }
}
