using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Spells;

namespace Vaultbreaker.Tools.Autoplay.Shopping;

/// <summary>
/// How the autoplayer spends between battles, as a thrifty player would. Gems unlock the cheapest locked spell while a
/// battle could take one more, else buy the cheapest gem artifact. Gold buys, one at a time, the affordable purchase
/// that raises most per gold what it improves, as a share of its present value: volley damage for the damage and
/// ball-count upgrades, base health for the health upgrade, an equipped spell's strength (or turns) at a quarter,
/// since a card acts once a battle and a volley every turn, and a tenth for a gold artifact. The battle takes the
/// unlocked spells of the highest levels (lowest id among equals). The first ten keys open the endless dungeon for
/// good, and every five after it the next treasure level; an open treasure level is played next, the endless dungeon
/// every tenth battle of the career once open, otherwise the profile's next basic level.
/// </summary>
public static class ShoppingRule
{
    public const float SpellShare = 0.25f;
    public const float ArtifactShare = 0.1f;
    public const int EndlessEvery = 10;

    private static readonly int[] GoldArtifacts = [0, 2, 6];
    private static readonly int[] GemArtifacts = [1, 5, 4, 3];

    /// <summary>The next purchase, gems first; null when nothing worth buying is affordable.</summary>
    public static Purchase? Next(GameData profile, SpellData spells, ArtifactsData artifacts) =>
        GemPurchase(profile, spells, artifacts) ?? GoldPurchase(profile, spells, artifacts);

    /// <summary>Which spells the battle should take: as many as it may, the highest levels first, lowest id among equals.</summary>
    public static bool[] SpellsToEquip(GameData profile)
    {
        var wanted = new bool[SpellData.NumberOfSpells];
        var best = Enumerable.Range(0, SpellData.NumberOfSpells)
            .Where(id => profile.thisSpellUnlocked[id])
            .OrderByDescending(id => profile.spellLevels[id])
            .ThenBy(id => id)
            .Take(profile.numberOfSpellsThatPlayerCanTakeToBattle);
        foreach (var id in best)
            wanted[id] = true;
        return wanted;
    }

    /// <summary>True when the keys are spent on the endless dungeon: the first ten, which open it for good.</summary>
    public static bool OpensTheEndlessDungeon(GameData profile) => !profile.endlessDungeonIsUnlocked && profile.keysInPosession >= MenuManager.EndlessUnlockPrice;

    /// <summary>True when five keys open the next treasure level: once the endless dungeon is open, and while no treasure level is.</summary>
    public static bool OpensTheTreasureLevel(GameData profile) =>
        profile.endlessDungeonIsUnlocked && !profile.isCurrentTreasureDungeonUnlocked && profile.keysInPosession >= MenuManager.TreasureUnlockPrice;

    /// <summary>The dungeon of the career's next battle, counted from 1.</summary>
    public static DungeonType NextDungeon(GameData profile, int nextBattle)
    {
        if (profile.isCurrentTreasureDungeonUnlocked)
            return DungeonType.TREASURE;
        return profile.endlessDungeonIsUnlocked && nextBattle % EndlessEvery == 0 ? DungeonType.ENDLESS : DungeonType.BASIC;
    }

    private static Purchase? GemPurchase(GameData profile, SpellData spells, ArtifactsData artifacts)
    {
        var gems = profile.gemsInPosession;
        var unlocked = profile.thisSpellUnlocked.Take(SpellData.NumberOfSpells).Count(u => u);
        if (unlocked < profile.numberOfSpellsThatPlayerCanTakeToBattle)
        {
            var spell = Enumerable.Range(0, SpellData.NumberOfSpells)
                .Where(id => !profile.thisSpellUnlocked[id] && spells.GetPriceInGemsToUnlockThisSpell(id) <= gems)
                .OrderBy(id => spells.GetPriceInGemsToUnlockThisSpell(id)).ThenBy(id => id)
                .Select(id => (int?)id).FirstOrDefault();
            if (spell is { } id)
                return new Purchase(PurchaseKind.SpellUnlock, id, spells.GetPriceInGemsToUnlockThisSpell(id));
        }

        foreach (var id in GemArtifacts.OrderBy(artifacts.GetArtifactUnlockPriceInGems))
        {
            if (!profile.thisArtifactUnlocked[id] && artifacts.GetArtifactUnlockPriceInGems(id) <= gems)
                return new Purchase(PurchaseKind.Artifact, id, artifacts.GetArtifactUnlockPriceInGems(id));
        }

        return null;
    }

    private static Purchase? GoldPurchase(GameData profile, SpellData spells, ArtifactsData artifacts)
    {
        Purchase? best = null;
        var bestWorth = 0f;
        foreach (var (purchase, share) in GoldCandidates(profile, spells, artifacts))
        {
            var worth = share / purchase.price;
            if (purchase.price <= profile.goldInPosession && worth > bestWorth)
            {
                best = purchase;
                bestWorth = worth;
            }
        }

        return best;
    }

    // Each candidate with the share of its present value it adds; those at their highest level are left out.
    private static IEnumerable<(Purchase purchase, float share)> GoldCandidates(GameData profile, SpellData spells, ArtifactsData artifacts)
    {
        if (profile.ballBaseDamageLevel < UpgradesData.maxDamageLevel)
            yield return (new Purchase(PurchaseKind.DamageUpgrade, 0, UpgradesData.GetDamageUpgradePriceFromThisLevelToNext(profile.ballBaseDamageLevel)),
                Growth(UpgradesData.GetDamageValueFromDamageLevel, profile.ballBaseDamageLevel));
        if (profile.ballQuantityLevel < UpgradesData.maxBallsNumberLevel)
            yield return (new Purchase(PurchaseKind.BallsUpgrade, 0, UpgradesData.GetBallCountUpgradePriceFromThisLevelToNext(profile.ballQuantityLevel)),
                Growth(UpgradesData.GetBallsCountFromBallsCountLevel, profile.ballQuantityLevel));
        if (profile.bottomHealthLevel < UpgradesData.maxBaseHealthLevel)
            yield return (new Purchase(PurchaseKind.HealthUpgrade, 0, UpgradesData.GetHealthUpgradePriceFromThisLevelToNext(profile.bottomHealthLevel)),
                Growth(UpgradesData.GetHealthValeuFromHealthLevel, profile.bottomHealthLevel));
        for (var id = 0; id < SpellData.NumberOfSpells; id++)
        {
            var level = profile.spellLevels[id];
            if (profile.thisSpellUnlocked[id] && profile.thisSpellSelected[id] && level < spells.GetMaxLevelForThisSpell(id))
                yield return (new Purchase(PurchaseKind.SpellLevel, id, spells.GetUpgradePriceForThisSpellAndSpellLevel(id, level)),
                    SpellShare * Growth(l => spells.GetSpellStrengthBasedOnLevel(id, l), level));
        }

        foreach (var id in GoldArtifacts)
        {
            if (!profile.thisArtifactUnlocked[id])
                yield return (new Purchase(PurchaseKind.Artifact, id, artifacts.GetArtifactUnlockPriceInGold(id)), ArtifactShare);
        }
    }

    private static float Growth(Func<int, int> value, int level) => (value(level + 1) - value(level)) / (float)Math.Max(1, value(level));
}
