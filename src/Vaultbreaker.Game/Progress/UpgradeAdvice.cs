using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Progress;

/// <summary>
/// The tip a lost battle ends with: the upgrade the player can afford now that adds the most strength for its gold
/// (the share it adds to ball damage, to the balls of a volley, or half the share it adds to the base's health, since
/// health only buys time), or a tip about aiming when none is affordable.
/// </summary>
public static class UpgradeAdvice
{
    public enum Upgrade
    {
        None,
        Damage,
        Balls,
        Health,
    }

    private const float HealthWeight = 0.5f;

    public static Upgrade MostHelpfulAffordable(GameData profile)
    {
        var best = Upgrade.None;
        var bestValue = 0f;
        Consider(Upgrade.Damage, profile.ballBaseDamageLevel, UpgradesData.maxDamageLevel, UpgradesData.GetDamageUpgradePriceFromThisLevelToNext(profile.ballBaseDamageLevel),
            1f / UpgradesData.GetDamageValueFromDamageLevel(profile.ballBaseDamageLevel));
        Consider(Upgrade.Balls, profile.ballQuantityLevel, UpgradesData.maxBallsNumberLevel, UpgradesData.GetBallCountUpgradePriceFromThisLevelToNext(profile.ballQuantityLevel),
            1f / UpgradesData.GetBallsCountFromBallsCountLevel(profile.ballQuantityLevel));
        Consider(Upgrade.Health, profile.bottomHealthLevel, UpgradesData.maxBaseHealthLevel, UpgradesData.GetHealthUpgradePriceFromThisLevelToNext(profile.bottomHealthLevel),
            HealthWeight / UpgradesData.GetHealthValeuFromHealthLevel(profile.bottomHealthLevel));
        return best;

        void Consider(Upgrade upgrade, int level, int maxLevel, int price, float share)
        {
            if (level >= maxLevel || price <= 0 || price > profile.goldInPosession)
                return;
            var value = share / price;
            if (value > bestValue)
                (best, bestValue) = (upgrade, value);
        }
    }

    public static string TipTextId(Upgrade upgrade) => upgrade switch
    {
        Upgrade.Damage => TextIds.Battle.TipUpgradeDamage,
        Upgrade.Balls => TextIds.Battle.TipUpgradeBalls,
        Upgrade.Health => TextIds.Battle.TipUpgradeHealth,
        _ => TextIds.Battle.TipBankShots,
    };
}
