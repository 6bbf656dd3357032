using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Spells;

/// <summary>The fixed catalogue of the spells: which dungeon and how many of its completed levels unlock each one.</summary>
public sealed class SpellData : Component
{
    /// <summary>The catalogue's own dungeon numbers, which are not dungeon types.</summary>
    public const int BasicDungeon = 0;

    public const int TreasureDungeon = 1;
    public const int DefaultUnlockLevel = 10;
    public const int NumberOfSpells = 13;

    private static readonly (int dungeon, int level)[] Unlocks =
    [
        (BasicDungeon, 1), (TreasureDungeon, 1), (BasicDungeon, 3), (TreasureDungeon, 7), (BasicDungeon, 20),
        (TreasureDungeon, 3), (BasicDungeon, 40), (BasicDungeon, 60), (BasicDungeon, 100), (BasicDungeon, 150),
        (TreasureDungeon, 25), (BasicDungeon, 200), (BasicDungeon, 300),
    ];

    /// <summary>The unlock dungeon; ids outside 1 to 10 give the basic dungeon, which is right for 0, 11 and 12 as well.</summary>
    public int GetDungeonTypeToUnlockThisSpell(int spellID) => spellID is >= 1 and <= 10 ? Unlocks[spellID].dungeon : BasicDungeon;

    public int GetDungeonLevelToUnlockThisSpell(int spellID) => IsInTheCatalogue(spellID) ? Unlocks[spellID].level : DefaultUnlockLevel;

    private static bool IsInTheCatalogue(int spellID) => spellID >= 0 && spellID < Unlocks.Length;
}
