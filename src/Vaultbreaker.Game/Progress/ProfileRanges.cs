/*
 * Holds one table of ranges and one loop that applies it to a profile. The table is built when the
 * class is initialised and holds no profile: each entry carries a read and a write delegate that
 * are handed the profile, so the same entries serve every call. BringIntoRange reads each member
 * as a long, leaves it alone if its range holds it, and otherwise writes back the corrected value
 * and reports it. The profile is changed in place, and a second pass over it finds nothing left to
 * correct.
 */
using System.Globalization;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Levels;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Spells;

namespace Vaultbreaker.Game.Progress;

/// <summary>
/// The range of every profile member the game reads as a level, an id or a count, and the correction of a loaded
/// profile into them. A hand-edited or damaged save can hold any number; the screens and battles index their tables
/// with these members, so each is brought into range once, right after loading, and the change logged. Members that
/// nothing reads (the reserved ones and the statistics) keep whatever the file holds.
/// </summary>
public static class ProfileRanges
{
    /// <summary>
    /// Upper end of the range for numberOfSpellsThatPlayerCanTakeToBattle, whose lower end is 1: a
    /// saved 0 becomes 1 and a saved 9 becomes 5.
    /// </summary>
    public const int MostSpellsToTakeToBattle = 1 + 4;

    public static IReadOnlyList<ProfileRange> All { get; } = CreateAll();

    /// <summary>Corrects every member outside its range, logging one warning for each; returns how many there were.</summary>
    public static int BringIntoRange(GameData profile, Action<string> warn)
    {
        var corrections = 0;
        foreach (var range in All)
        {
            var value = range.read(profile);
            if (range.Holds(value))
                continue;
            // Normally the nearer end, so -3 keys become 0. languageID has an outside value
            // instead, so an id above the range becomes English rather than the last language.
            var corrected = range.Corrected(value);
            range.write(profile, corrected);
            // Both values are passed because the write above has already replaced the old one in
            // the profile.
            warn(CorrectionText(range, value, corrected));
            corrections++;
        }
        return corrections;
    }

    /// <summary>
    /// The invariant culture keeps the numbers in the log the same whatever the system's language.
    /// </summary>
    public static string CorrectionText(ProfileRange range, long value, long corrected) => string.Create(CultureInfo.InvariantCulture,
        $"Saved profile: {range.member} was {value}, outside {range.lowest} to {range.highest}; it is now {corrected}.");

    /// <summary>
    /// The casts to int lose nothing, because BringIntoRange writes only corrected values and the
    /// ranges of int members end within int. Table order is also the order of the warnings.
    /// adaptiveDifficulty is listed with generalInt1, the name it has in the save record.
    /// </summary>
    private static ProfileRange[] CreateAll() =>
    [
        new(nameof(GameData.languageID), LanguageTable.English, LanguageTable.English + MenuManager.NumberOfLanguages - 1, p => p.languageID, (p, v) => p.languageID = (int)v, outside: LanguageTable.English),
        new(nameof(GameData.ballBaseDamageLevel), 0, UpgradesData.maxDamageLevel, p => p.ballBaseDamageLevel, (p, v) => p.ballBaseDamageLevel = (int)v),
        new(nameof(GameData.ballQuantityLevel), 0, UpgradesData.maxBallsNumberLevel, p => p.ballQuantityLevel, (p, v) => p.ballQuantityLevel = (int)v),
        new(nameof(GameData.bottomHealthLevel), 0, UpgradesData.maxBaseHealthLevel, p => p.bottomHealthLevel, (p, v) => p.bottomHealthLevel = (int)v),
        new(nameof(GameData.numberOfSpellsThatPlayerCanTakeToBattle), 1, MostSpellsToTakeToBattle, p => p.numberOfSpellsThatPlayerCanTakeToBattle, (p, v) => p.numberOfSpellsThatPlayerCanTakeToBattle = (int)v),
        new(nameof(GameData.thisSpellIsActiveInSpellsScreen), 0, SpellData.NumberOfSpells - 1, p => p.thisSpellIsActiveInSpellsScreen, (p, v) => p.thisSpellIsActiveInSpellsScreen = (int)v),
        .. Enumerable.Range(0, SpellData.NumberOfSpells).Select(SpellLevel),
        new(nameof(GameData.lastArtifactShownInTheMenuID), 0, MenuManager.LastArtifactOnTheScreen, p => p.lastArtifactShownInTheMenuID, (p, v) => p.lastArtifactShownInTheMenuID = (int)v),
        .. Enumerable.Range(0, GameData.AchievementSlots).Select(AchievementProgress),
        Count(nameof(GameData.goldInPosession), p => p.goldInPosession, (p, v) => p.goldInPosession = v),
        Count(nameof(GameData.totalGoldEarned), p => p.totalGoldEarned, (p, v) => p.totalGoldEarned = v),
        Count(nameof(GameData.gemsInPosession), p => p.gemsInPosession, (p, v) => p.gemsInPosession = v),
        Count(nameof(GameData.totalGemsEarned), p => p.totalGemsEarned, (p, v) => p.totalGemsEarned = v),
        Count(nameof(GameData.keysInPosession), p => p.keysInPosession, (p, v) => p.keysInPosession = v),
        Count(nameof(GameData.totalKeysEarned), p => p.totalKeysEarned, (p, v) => p.totalKeysEarned = v),
        new(nameof(GameData.currentBaseDungeonLevel), 0, LevelsData.LastLevelOf(DungeonType.BASIC), p => p.currentBaseDungeonLevel, (p, v) => p.currentBaseDungeonLevel = (int)v),
        new(nameof(GameData.currentTreasureDungeonLevel), 0, LevelsData.LastLevelOf(DungeonType.TREASURE), p => p.currentTreasureDungeonLevel, (p, v) => p.currentTreasureDungeonLevel = (int)v),
        Count(nameof(GameData.numberOfFailsAtCurrentBaseDungeon), p => p.numberOfFailsAtCurrentBaseDungeon, (p, v) => p.numberOfFailsAtCurrentBaseDungeon = (int)v, int.MaxValue),
        Count(nameof(GameData.numberOfFailsAtCurrentTreasureDungeon), p => p.numberOfFailsAtCurrentTreasureDungeon, (p, v) => p.numberOfFailsAtCurrentTreasureDungeon = (int)v, int.MaxValue),
        Count(nameof(GameData.endlessDungeonHighScore), p => p.endlessDungeonHighScore, (p, v) => p.endlessDungeonHighScore = (int)v, int.MaxValue),
        new("generalInt1 (" + nameof(GameData.adaptiveDifficulty) + ")", 0, BattleScript.MaxAdaptiveDifficulty, p => p.adaptiveDifficulty, (p, v) => p.adaptiveDifficulty = (int)v),
    ];

    /// <summary>
    /// Indexes spellLevels directly, so the array needs at least NumberOfSpells elements;
    /// ProfileRecordMapping.TakeOver pads shorter saved arrays to a new profile's length. Elements
    /// beyond that count are not checked.
    /// </summary>
    private static ProfileRange SpellLevel(int spellID) => new(
        $"{nameof(GameData.spellLevels)}[{spellID}]", 0, SpellData.MaxLevelOf(spellID), p => p.spellLevels[spellID], (p, v) => p.spellLevels[spellID] = (int)v);

    /// <summary>
    /// The slot number is captured by both delegates, giving each slot its own range and warning.
    /// </summary>
    private static ProfileRange AchievementProgress(int achievementID) => Count(
        $"{nameof(GameData.achievementProgress)}[{achievementID}]", p => p.achievementProgress[achievementID], (p, v) => p.achievementProgress[achievementID] = (int)v, int.MaxValue);

    /// <summary>
    /// A range starting at 0 with no outside value, so a negative count becomes 0. Int members pass
    /// int.MaxValue so that the warning names a limit they can really hold.
    /// </summary>
    private static ProfileRange Count(string member, Func<GameData, long> read, Action<GameData, long> write, long highest = long.MaxValue) =>
        new(member, 0, highest, read, write);
}
