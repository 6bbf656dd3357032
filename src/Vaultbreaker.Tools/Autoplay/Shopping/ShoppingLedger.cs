using Vaultbreaker.Engine;
using Vaultbreaker.Game.Progress;
using Vaultbreaker.Game.Spells;

namespace Vaultbreaker.Tools.Autoplay.Shopping;

/// <summary>
/// Tells what a visit to the menus bought by comparing the profile before it with the profile as the next battle
/// begins; battles alone give gold, gems, keys and spells, so every change in between was paid for on a screen.
/// </summary>
public sealed class ShoppingLedger
{
    private ProfileFigures before;

    /// <summary>Notes the profile as the visit begins, after the last battle's rewards.</summary>
    public void Open() => before = ProfileFigures.Of(Singleton<GameData>.Instance!);

    /// <summary>What changed since <see cref="Open"/>, as the next battle begins.</summary>
    public ShoppingReport Close()
    {
        var profile = Singleton<GameData>.Instance!;
        var now = ProfileFigures.Of(profile);
        var bought = new List<string>();
        Repeat(bought, "damage", now.damage - before.damage);
        Repeat(bought, "balls", now.balls - before.balls);
        Repeat(bought, "health", now.health - before.health);
        for (var id = 0; id < SpellData.NumberOfSpells; id++)
        {
            if (now.spellsUnlocked[id] && !before.spellsUnlocked[id])
                bought.Add("unlock " + (SpellType)id);
            Repeat(bought, "level " + (SpellType)id, now.spellLevels[id] - before.spellLevels[id]);
        }

        for (var id = 0; id < now.artifacts.Length; id++)
        {
            if (now.artifacts[id] && !before.artifacts[id])
                bought.Add("artifact " + id);
        }

        if (now.treasureOpen && !before.treasureOpen)
            bought.Add("treasure level");
        if (now.endlessOpen && !before.endlessOpen)
            bought.Add("endless dungeon");
        var equipped = Enumerable.Range(0, SpellData.NumberOfSpells).Where(id => profile.thisSpellSelected[id]).Select(id => ((SpellType)id).ToString()).ToList();
        return new ShoppingReport(bought, before.gold - now.gold, before.gems - now.gems, before.keys - now.keys, now.gold, now.gems, now.keys,
            now.damage, now.balls, now.health, profile.adaptiveDifficulty, equipped);
    }

    private static void Repeat(List<string> into, string name, int times)
    {
        for (var i = 0; i < times; i++)
            into.Add(name);
    }
}
