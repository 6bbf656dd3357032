using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Spells;

/// <summary>The fixed spell catalogue: unlocking, prices, strength by level, maximum level and how a card acts when tapped.</summary>
public sealed class SpellData : Component
{
    public const int EffectModeLasting = 0;
    public const int EffectModeInstant = 1;
    public const int EffectModeTargeted = 2;

    public const int NumberOfSpells = 13;

    /// <summary>The catalogue's own dungeon numbers, which are not dungeon types.</summary>
    public const int BasicDungeon = 0;

    public const int TreasureDungeon = 1;

    // One row per spell id: unlock dungeon, unlock level, unlock price, effect mode, upgrade mode, renewal price.
    private static readonly int[,] Catalogue =
    {
        { 0, 1, 2, 1, 1, 3 },
        { 1, 1, 5, 0, 0, 3 },
        { 0, 3, 5, 0, 0, 3 },
        { 1, 7, 10, 0, 0, 5 },
        { 0, 20, 20, 0, 0, 5 },
        { 1, 3, 20, 1, 1, 5 },
        { 0, 40, 20, 0, 0, 3 },
        { 0, 60, 30, 1, 1, 5 },
        { 0, 100, 30, 2, 1, 5 },
        { 0, 150, 30, 1, 2, 5 },
        { 1, 25, 30, 0, 0, 5 },
        { 0, 200, 40, 1, 2, 10 },
        { 0, 300, 40, 1, 1, 10 },
    };

    private static readonly int[] LaserStrength = [10, 15, 20, 25, 30, 35, 40, 45, 50, 55];
    private static readonly int[] TurnsStrength = [1, 2, 3, 4, 5, 6, 7, 8, 9, 10];
    private static readonly int[] StrikeStrength = [20, 30, 40, 50, 60, 70, 80, 90, 100, 110];
    private static readonly int[] ExplosionStrength = [40, 60, 80, 100, 120, 140, 160, 180, 200, 220];
    private static readonly int[] BombsStrength = [1, 2, 3, 4];
    private static readonly int[] LiftStrength = [1, 2, 3];

    private static readonly int[] LaserPrices = [50, 100, 100, 100, 100, 500, 1000, 2000, 3000, 5000];
    private static readonly int[] LastingPrices = [200, 300, 500, 900, 1500, 2000, 3000, 4000, 5000, 5000];
    private static readonly int[] StrikePrices = [400, 500, 1000, 2000, 2500, 3000, 3500, 4000, 5000, 15000];
    private static readonly int[] BouncePrices = [500, 1000, 2000, 3000, 3500, 4000, 5000, 7000, 9000, 15000];
    private static readonly int[] ExplosionPrices = [400, 500, 1000, 2000, 2500, 3000, 3500, 4000, 9000, 15000];
    private static readonly int[] BombsPrices = [2000, 3000, 7000, 10000];
    private static readonly int[] LiftPrices = [3000, 5000, 10000, 10000];

    public int GetDungeonTypeToUnlockThisSpell(int spellID) => spellID is >= 1 and <= 10 ? Catalogue[spellID, 0] : BasicDungeon;

    public int GetDungeonLevelToUnlockThisSpell(int spellID) => IsInCatalogue(spellID) ? Catalogue[spellID, 1] : 10;

    public int GetPriceInGemsToUnlockThisSpell(int spellID) => IsInCatalogue(spellID) ? Catalogue[spellID, 2] : 10;

    public int GetThisSpellEffectMode(int spellID) => IsInCatalogue(spellID) ? Catalogue[spellID, 3] : 0;

    public int GetThisSpellUpgradeMode(int spellID) => IsInCatalogue(spellID) ? Catalogue[spellID, 4] : 0;

    public int GetThisSpellRenewalPriceInGems(int spellID) => spellID is >= 3 and <= 12 ? Catalogue[spellID, 5] : 3;

    public int GetMaxLevelForThisSpell(int spellID) => MaxLevelOf(spellID);

    public static int MaxLevelOf(int spellID) => (SpellType)spellID switch
    {
        SpellType.LiftBlocksUp => 2,
        SpellType.BlocksToBombs => 3,
        _ => 9,
    };

    public int GetSpellStrengthBasedOnLevel(int spellID, int spellLevel) => StrengthRow(spellID)?[spellLevel] ?? 777777777;

    public int GetUpgradePriceForThisSpellAndSpellLevel(int spellID, int spellLevel) => PriceRow(spellID)?[spellLevel] ?? 1700;

    private static bool IsInCatalogue(int spellID) => spellID is >= 0 and < NumberOfSpells;

    private static int[]? StrengthRow(int spellID) => spellID switch
    {
        0 => LaserStrength,
        1 or 2 or 3 or 4 or 6 or 10 => TurnsStrength,
        5 or 7 or 12 => StrikeStrength,
        8 => ExplosionStrength,
        9 => BombsStrength,
        11 => LiftStrength,
        _ => null,
    };

    private static int[]? PriceRow(int spellID) => spellID switch
    {
        0 => LaserPrices,
        1 or 2 or 3 or 4 or 10 or 12 => LastingPrices,
        5 or 7 => StrikePrices,
        6 => BouncePrices,
        8 => ExplosionPrices,
        9 => BombsPrices,
        11 => LiftPrices,
        _ => null,
    };
}
