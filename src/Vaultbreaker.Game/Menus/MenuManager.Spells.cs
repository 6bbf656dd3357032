using Vaultbreaker.Engine;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Spells;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Menus;

public sealed partial class MenuManager
{
    /// <summary>Completed levels from which one more spell may be equipped: 11 allow two, 51 three, 201 four, 501 five.</summary>
    public static readonly IReadOnlyList<int> CompletedLevelsForEachMoreSpell = [11, 51, 201, 501];

    public static int GetNumberOfCompletedLevels()
    {
        var profile = Singleton<GameData>.Instance!;
        return profile.currentBaseDungeonLevel + profile.currentTreasureDungeonLevel;
    }

    public void ChangeNumberOfSpellsThatThePlayerCanBringToBattle()
    {
        var completed = GetNumberOfCompletedLevels();
        Singleton<GameData>.Instance!.numberOfSpellsThatPlayerCanTakeToBattle = 1 + CompletedLevelsForEachMoreSpell.Count(levels => completed >= levels);
    }

    /// <summary>Unlocks every spell whose dungeon now has enough completed levels, each with its own message.</summary>
    public void UnlockSpellsifConditionsAreMet()
    {
        var profile = Singleton<GameData>.Instance!;
        var catalogue = Singleton<SpellData>.Instance!;
        for (var spellID = 0; spellID < SpellData.NumberOfSpells; spellID++)
        {
            var completed = catalogue.GetDungeonTypeToUnlockThisSpell(spellID) == SpellData.TreasureDungeon
                ? profile.currentTreasureDungeonLevel
                : profile.currentBaseDungeonLevel;
            if (completed < catalogue.GetDungeonLevelToUnlockThisSpell(spellID) || profile.thisSpellUnlocked[spellID])
                continue;
            profile.thisSpellUnlocked[spellID] = true;
            var text = Singleton<TranslationData>.Instance!.GetTextBasedOnTextID(TextIds.Spells.SpellUnlocked);
            Singleton<Messages>.Instance!.ShowMessage(new MessageData(text, MessageType.SpellUnlock));
        }
    }
}
