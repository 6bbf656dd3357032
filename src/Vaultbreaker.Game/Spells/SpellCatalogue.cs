namespace Vaultbreaker.Game.Spells;

/// <summary>The one table of spells: a spell is one row of <see cref="Describe"/>, which the compiler checks for every <see cref="SpellType"/>.</summary>
public static class SpellCatalogue
{
    private const int Basic = SpellData.BasicDungeon;
    private const int Treasure = SpellData.TreasureDungeon;
    private const int Lasting = SpellData.EffectModeLasting;
    private const int Instant = SpellData.EffectModeInstant;
    private const int Targeted = SpellData.EffectModeTargeted;
    private const int Turns = SpellData.UpgradeModeDuration;
    private const int Percent = SpellData.UpgradeModeDamage;
    private const int Count = SpellData.UpgradeModeCount;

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

    private static readonly SpellDescriptor[] ById = Enum.GetValues<SpellType>().Select(Describe).ToArray();

    /// <summary>The spells by id, lowest first.</summary>
    public static IReadOnlyList<SpellDescriptor> All => ById;

    public static SpellDescriptor Of(SpellType type) => ById[(int)type];

    /// <summary>The spell of an id, or null for an id outside the catalogue.</summary>
    public static SpellDescriptor? OfId(int spellID) => spellID >= 0 && spellID < ById.Length ? ById[spellID] : null;

    // Only named spells reach here, so a spell missing from the switch is the one thing the compiler reports.
#pragma warning disable CS8524
    private static SpellDescriptor Describe(SpellType type) => type switch
    {
        // class, animation time, unlock dungeon, level, gems, effect mode, upgrade mode, max level, renewal gems,
        // strength, prices, template, picture
        SpellType.Laser => new(typeof(LaserSpell), 0.6f, Basic, 1, 2, Instant, Percent, 9, 3, LaserStrength, LaserPrices, "laserSpell_prefab", "LaserSpell"),
        SpellType.SetballsOnFire => new(typeof(Spell), 0.3f, Treasure, 1, 5, Lasting, Turns, 9, 3, TurnsStrength, LastingPrices, "SetballsOnFire_prefab", "SetballsOnFire"),
        SpellType.IncreasingDamage => new(typeof(Spell), 0.3f, Basic, 3, 5, Lasting, Turns, 9, 3, TurnsStrength, LastingPrices, "IncreasingDamage_prefab", "IncreasingDamage"),
        SpellType.IncreaseBurningBallsStrength => new(typeof(Spell), 0.3f, Treasure, 7, 10, Lasting, Turns, 9, 5, TurnsStrength, LastingPrices, "IncreaseBurningBallsStrength_prefab", "IncreaseBurningBallsStrength"),
        SpellType.IgnoreNegativeEffects => new(typeof(Spell), 0.3f, Basic, 20, 20, Lasting, Turns, 9, 5, TurnsStrength, LastingPrices, "IgnoreNegativeEffects_prefab", "IgnoreNegativeEffects"),
        SpellType.HitFromRight => new(typeof(HitColumn), 0.8f, Treasure, 3, 20, Instant, Percent, 9, 5, StrikeStrength, StrikePrices, "HitFromRight_prefab", "HitFromRight"),
        SpellType.Bounce2 => new(typeof(BounceSpell), 0.3f, Basic, 40, 20, Lasting, Turns, 9, 3, TurnsStrength, BouncePrices, "Bounce2_prefab", "Bounce2"),
        SpellType.HitFromLeft => new(typeof(HitColumn), 0.8f, Basic, 60, 30, Instant, Percent, 9, 5, StrikeStrength, StrikePrices, "HitFromLeft_prefab", "HitFromLeft"),
        SpellType.Explosion => new(typeof(ExplosionSpell), 0.7f, Basic, 100, 30, Targeted, Percent, 9, 5, ExplosionStrength, ExplosionPrices, "Explosion_prefab", "Explosion"),
        SpellType.BlocksToBombs => new(typeof(ChangeBlocksToBombs), 0.9f, Basic, 150, 30, Instant, Count, 3, 5, BombsStrength, BombsPrices, "BlocksToBombs_prefab", "BlocksToBombs"),
        SpellType.IncreaseExplosionStrength => new(typeof(Spell), 0.3f, Treasure, 25, 30, Lasting, Turns, 9, 5, TurnsStrength, LastingPrices, "IncreaseExplosionStrength_prefab", "IncreaseExplosionStrength"),
        SpellType.LiftBlocksUp => new(typeof(SpellShiftBlocksUp), 0.7f, Basic, 200, 40, Instant, Count, 2, 10, LiftStrength, LiftPrices, "LiftBlocksUp_prefab", "LiftBlocksUp"),
        SpellType.Earthquake => new(typeof(SpellEarthquake), 2.6f, Basic, 300, 40, Instant, Percent, 9, 10, StrikeStrength, LastingPrices, "Earthquake_prefab", "Earthquake"),
    };
#pragma warning restore CS8524
}
