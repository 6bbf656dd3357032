/*
 * Looks up artifact prices in two parallel tables indexed by artifact id, where 0 means not sold
 * for that currency. Each public query checks the id first; one outside the slots is logged and
 * answered with 0 or false.
 */
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Progress;

/// <summary>How each of the 30 artifact slots is bought and for how much; ids 0 to 6 are offered.</summary>
public class ArtifactsData : Component
{
    public const int ArtifactSlots = 30;

    /// <summary>
    /// Each offered id has a price in just one table: id 0 costs 1000 gold, id 1 costs 10 gems.
    /// </summary>
    private static readonly int[] GoldPrices = [1000, 0, 10000, 0, 0, 0, 30000];
    private static readonly int[] GemPrices = [0, 10, 0, 40, 20, 15, 0];

    public bool ThisArtifactIsUnlockedWithGold(int atifactID) =>
        IsValidSlot(atifactID) && PriceIn(GoldPrices, atifactID) > 0;

    public int GetArtifactUnlockPriceInGold(int spellID) => IsValidSlot(spellID) ? PriceIn(GoldPrices, spellID) : 0;

    public int GetArtifactUnlockPriceInGems(int spellID) => IsValidSlot(spellID) ? PriceIn(GemPrices, spellID) : 0;

    /// <summary>
    /// Ids 7 to 29 are valid slots beyond the tables, so they cost 0 without a log entry.
    /// </summary>
    private static int PriceIn(int[] prices, int id) => id < prices.Length ? prices[id] : 0;

    private static bool IsValidSlot(int id)
    {
        if (id < 0)
        {
            Log.Info("ERROR: spell id < 0");
            return false;
        }
        if (id >= ArtifactSlots)
        {
            Log.Info("ERROR: spell id >= 30");
            return false;
        }
        return true;
    }
}
