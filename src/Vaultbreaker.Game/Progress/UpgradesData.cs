/*
 * Holds the rules for the damage, ball count and base health upgrades. A battle value is the
 * level, cut at its maximum, plus a fixed starting amount. A price comes from a table indexed by
 * the level the player has now, read through PriceAt, which keeps the index inside the table. The
 * damage table is long, so it is stored as runs that ExpandRuns unrolls once, when the class is
 * initialized.
 */
namespace Vaultbreaker.Game.Progress;

/// <summary>Turns the profile's three upgrade levels into battle values and the gold price of the next level.</summary>
public static class UpgradesData
{
    /// <summary>
    /// Each maximum equals the length of its price table, 990, 25 and 15 entries, as there is one
    /// price per step. Changing a maximum means changing its table as well.
    /// </summary>
    public const int maxDamageLevel = 990;
    public const int maxBallsNumberLevel = 25;
    public const int maxBaseHealthLevel = 15;

    /// <summary>
    /// Entry i is the price of going from level i to i + 1: the first ball upgrade costs 500 and
    /// the last, from 24 to 25, costs 32000.
    /// </summary>
    public static readonly int[] ballUpgradePrices =
    [
        500, 700, 1400, 2000, 3000, 4000, 5000, 7000, 9000, 11000, 14000, 17000, 21000, 22000, 23000, 24000, 25000,
        27000, 27000, 29000, 29000, 29000, 30000, 31000, 32000,
    ];

    /// <summary>
    /// Indexed in the same way: level 0 to 1 costs 1200, and 14 to 15 costs 30000.
    /// </summary>
    public static readonly int[] healthUpgradePrices =
    [
        1200, 2000, 3000, 4000, 4000, 4000, 5000, 5000, 6000, 7000, 9000, 15000, 20000, 20000, 30000,
    ];

    // Runs of equal prices as (price, count); the dip from 960 to 900 at level 114 belongs to the table.
    public static readonly int[] damageUpgradePrices = ExpandRuns(
        (250, 1), (300, 1), (320, 1), (330, 1), (340, 1), (350, 1), (360, 1), (370, 1), (380, 1), (390, 6), (400, 4),
        (410, 6), (420, 5), (460, 6), (500, 1), (510, 2), (530, 7), (540, 3), (560, 2), (580, 6), (620, 6), (630, 2),
        (650, 4), (670, 3), (690, 2), (700, 5), (720, 1), (740, 1), (750, 3), (760, 1), (770, 2), (800, 6), (840, 5),
        (850, 1), (880, 6), (910, 2), (930, 1), (940, 4), (960, 2), (900, 8), (1000, 12), (1100, 12), (1300, 10),
        (1400, 12), (1500, 9), (1600, 11), (1700, 10), (1800, 9), (1900, 6), (2000, 12), (2100, 4), (2200, 8),
        (2400, 9), (2500, 9), (2600, 13), (2700, 6), (2800, 6), (2900, 7), (3000, 6), (3200, 8), (3300, 3), (3400, 5),
        (3500, 9), (3600, 6), (3700, 4), (3800, 5), (4000, 6), (4100, 6), (4200, 3), (4300, 12), (4400, 3), (4500, 3),
        (4600, 3), (4700, 6), (4800, 2), (4900, 4), (5000, 4), (5100, 10), (5300, 2), (5400, 5), (5500, 3), (5600, 6),
        (5700, 3), (5800, 3), (6000, 6), (6100, 5), (6200, 8), (6300, 3), (6500, 5), (6600, 3), (6700, 1), (6800, 5),
        (6900, 6), (7100, 3), (7200, 6), (7400, 6), (7500, 4), (7700, 2), (7800, 3), (7900, 3), (8000, 3), (8100, 4),
        (8200, 6), (8300, 3), (8400, 2), (8500, 3), (8600, 3), (8800, 4), (8900, 3), (9000, 5), (9300, 3), (9400, 3),
        (9500, 6), (9600, 3), (9800, 1), (9900, 5), (10000, 4), (10100, 4), (10300, 1), (10400, 2), (10500, 5),
        (10600, 2), (10700, 1), (10800, 4), (10900, 2), (11000, 14), (12000, 27), (13000, 22), (14000, 25),
        (16000, 22), (17000, 19), (18000, 18), (19000, 15), (20000, 5), (21000, 17), (22000, 19), (23000, 15),
        (25000, 15), (26000, 18), (27000, 13), (29000, 16), (30000, 26), (32000, 13), (33000, 11), (34000, 11),
        (36000, 14), (37000, 12), (38000, 10), (40000, 12), (41000, 12), (43000, 11), (44000, 10)
    );

    /// <summary>
    /// Level 0 gives 7, level 990 gives 997, and higher levels stay at 997.
    /// </summary>
    public static int GetDamageValueFromDamageLevel(int level) => Math.Min(level, maxDamageLevel) + 7;

    /// <summary>
    /// Runs from 5 balls at level 0 to 30 at level 25 and above.
    /// </summary>
    public static int GetBallsCountFromBallsCountLevel(int level) => Math.Min(level, maxBallsNumberLevel) + 5;

    /// <summary>
    /// Runs from 3 at level 0 to 18 at level 15 and above.
    /// </summary>
    public static int GetHealthValeuFromHealthLevel(int level) => Math.Min(level, maxBaseHealthLevel) + 3;

    /// <summary>
    /// The first nine runs hold one entry each, so the six entries of 390 cover levels 9 to 14, and
    /// level 15 is the first to cost 400.
    /// </summary>
    public static int GetDamageUpgradePriceFromThisLevelToNext(int level) => PriceAt(damageUpgradePrices, level);

    /// <summary>
    /// At the maximum there is no next level, but a price still comes back: level 25 is clamped to
    /// index 24 and gives 32000. The result alone does not show that the upgrade is complete, so a
    /// caller has to compare the level with the maximum. The other two price methods behave alike.
    /// </summary>
    public static int GetBallCountUpgradePriceFromThisLevelToNext(int level) => PriceAt(ballUpgradePrices, level);

    public static int GetHealthUpgradePriceFromThisLevelToNext(int level) => PriceAt(healthUpgradePrices, level);

    // A negative level only comes from an edited save file; it is priced as level 0 instead of failing the screen.
    private static int PriceAt(int[] prices, int level) => prices[Math.Clamp(level, 0, prices.Length - 1)];

    /// <summary>
    /// A run such as (390, 6) becomes six equal entries in place. Changing one count shifts the
    /// price of every later level, and the counts of the damage runs must go on adding up to
    /// maxDamageLevel.
    /// </summary>
    private static int[] ExpandRuns(params (int Price, int Count)[] runs) =>
        runs.SelectMany(run => Enumerable.Repeat(run.Price, run.Count)).ToArray();
}
