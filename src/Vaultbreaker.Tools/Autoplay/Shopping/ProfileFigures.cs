/*
 * Holds the figures ShoppingLedger compares: one copy taken in Open, another in Close, whose
 * differences become the purchases and amounts spent in the shop report.
 */
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Spells;

namespace Vaultbreaker.Tools.Autoplay.Shopping;

/// <summary>The parts of a profile that purchases change, copied at one moment.</summary>
public readonly record struct ProfileFigures(
    long gold,
    long gems,
    long keys,
    int damage,
    int balls,
    int health,
    int[] spellLevels,
    bool[] spellsUnlocked,
    bool[] artifacts,
    bool treasureOpen,
    bool endlessOpen)
{
    /// <summary>
    /// The arrays are copied, not shared, since an unlock written into a shared array would show in
    /// both snapshots and go unreported. Take only caps the length, so a shorter profile array
    /// gives a shorter copy.
    /// </summary>
    public static ProfileFigures Of(GameData profile) => new(
        profile.goldInPosession,
        profile.gemsInPosession,
        profile.keysInPosession,
        profile.ballBaseDamageLevel,
        profile.ballQuantityLevel,
        profile.bottomHealthLevel,
        profile.spellLevels.Take(SpellData.NumberOfSpells).ToArray(),
        profile.thisSpellUnlocked.Take(SpellData.NumberOfSpells).ToArray(),
        [.. profile.thisArtifactUnlocked],
        profile.isCurrentTreasureDungeonUnlocked,
        profile.endlessDungeonIsUnlocked);
}
