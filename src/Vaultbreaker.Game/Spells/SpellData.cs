using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Spells;

/// <summary>The questions every part asks about a spell id, answered from <see cref="SpellCatalogue"/>, with the fixed answers for an id outside it.</summary>
public sealed class SpellData : Component
{
    public const int EffectModeLasting = 0;
    public const int EffectModeInstant = 1;
    public const int EffectModeTargeted = 2;

    public const int UpgradeModeDuration = 0;
    public const int UpgradeModeDamage = 1;
    public const int UpgradeModeCount = 2;

    /// <summary>
    /// Must match the number of rows in Catalogue, because IsInCatalogue uses it as the upper bound
    /// for indexing.
    /// </summary>
    public const int NumberOfSpells = 13;

    /// <summary>The catalogue's own dungeon numbers, which are not dungeon types.</summary>
    public const int BasicDungeon = 0;

    public const int TreasureDungeon = 1;

    public int GetDungeonTypeToUnlockThisSpell(int spellID) => SpellCatalogue.OfId(spellID)?.UnlockDungeon ?? BasicDungeon;

    public int GetDungeonLevelToUnlockThisSpell(int spellID) => SpellCatalogue.OfId(spellID)?.UnlockLevel ?? 10;

    public int GetPriceInGemsToUnlockThisSpell(int spellID) => SpellCatalogue.OfId(spellID)?.UnlockPriceInGems ?? 10;

    public int GetThisSpellEffectMode(int spellID) => SpellCatalogue.OfId(spellID)?.EffectMode ?? EffectModeLasting;

    public int GetThisSpellUpgradeMode(int spellID) => SpellCatalogue.OfId(spellID)?.UpgradeMode ?? UpgradeModeDuration;

    public int GetThisSpellRenewalPriceInGems(int spellID) => SpellCatalogue.OfId(spellID)?.RenewalPriceInGems ?? 3;

    public int GetMaxLevelForThisSpell(int spellID) => MaxLevelOf(spellID);

    public static int MaxLevelOf(int spellID) => SpellCatalogue.OfId(spellID)?.MaxLevel ?? 9;

    public int GetSpellStrengthBasedOnLevel(int spellID, int spellLevel) => SpellCatalogue.OfId(spellID)?.StrengthByLevel[spellLevel] ?? 777777777;

    public int GetUpgradePriceForThisSpellAndSpellLevel(int spellID, int spellLevel) => SpellCatalogue.OfId(spellID)?.UpgradePriceByLevel[spellLevel] ?? 1700;
}
