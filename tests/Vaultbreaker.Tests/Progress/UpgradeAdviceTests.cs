/*
 * Checks which upgrade UpgradeAdvice.MostHelpfulAffordable names for a given purse and set of
 * levels. Both tests write gold and levels into the shared GameData singleton, then pass that same
 * object in. xUnit builds a new BlockField for each case and disposes it afterwards.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Tests.Blocks;

namespace Vaultbreaker.Tests.Progress;

public sealed class UpgradeAdviceTests : IDisposable
{
    private readonly BlockField bed = new();

    public void Dispose() => bed.Dispose();

    /// <summary>
    /// With a million gold the rows max out one upgrade after another, so the tip moves from damage
    /// to balls to health and ends at None; the first row reaches None through an empty purse
    /// instead.
    /// </summary>
    [Theory]
    [InlineData(0L, 0, 0, 0, UpgradeAdvice.Upgrade.None)]
    [InlineData(1_000_000L, 0, 0, 0, UpgradeAdvice.Upgrade.Damage)]
    [InlineData(1_000_000L, UpgradesData.maxDamageLevel, 0, 0, UpgradeAdvice.Upgrade.Balls)]
    [InlineData(1_000_000L, UpgradesData.maxDamageLevel, UpgradesData.maxBallsNumberLevel, 0, UpgradeAdvice.Upgrade.Health)]
    [InlineData(1_000_000L, UpgradesData.maxDamageLevel, UpgradesData.maxBallsNumberLevel, UpgradesData.maxBaseHealthLevel, UpgradeAdvice.Upgrade.None)]
    public void TheTipNamesTheAffordableUpgradeThatAddsMostForItsGold(long gold, int damage, int balls, int health, UpgradeAdvice.Upgrade expected)
    {
        var profile = Singleton<GameData>.Instance!;
        (profile.goldInPosession, profile.ballBaseDamageLevel, profile.ballQuantityLevel, profile.bottomHealthLevel) = (gold, damage, balls, health);

        Assert.Equal(expected, UpgradeAdvice.MostHelpfulAffordable(profile));
    }

    [Fact]
    public void OnlyAnUpgradeThePlayerCanPayForIsNamed()
    {
        var profile = Singleton<GameData>.Instance!;
        (profile.ballBaseDamageLevel, profile.ballQuantityLevel, profile.bottomHealthLevel) = (0, 0, 0);
        // Gold equal to the lowest of the three first prices reaches that upgrade alone, as long
        // as no other shares the price.
        var cheapest = new[]
        {
            (UpgradeAdvice.Upgrade.Damage, UpgradesData.GetDamageUpgradePriceFromThisLevelToNext(0)),
            (UpgradeAdvice.Upgrade.Balls, UpgradesData.GetBallCountUpgradePriceFromThisLevelToNext(0)),
            (UpgradeAdvice.Upgrade.Health, UpgradesData.GetHealthUpgradePriceFromThisLevelToNext(0)),
        }.MinBy(p => p.Item2);
        profile.goldInPosession = cheapest.Item2;

        Assert.Equal(cheapest.Item1, UpgradeAdvice.MostHelpfulAffordable(profile));
        // One gold below the lowest price puts all three out of reach.
        profile.goldInPosession = cheapest.Item2 - 1;
        Assert.Equal(UpgradeAdvice.Upgrade.None, UpgradeAdvice.MostHelpfulAffordable(profile));
    }
}
