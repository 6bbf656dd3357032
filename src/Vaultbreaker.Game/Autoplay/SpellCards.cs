using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Spells;

namespace Vaultbreaker.Game.Autoplay;

/// <summary>What the autoplayer reads of the spell cards beside the field.</summary>
public static class SpellCards
{
    /// <summary>Fills the list (cleared first) with the cards of the running battle, lowest spell id first; none before the field is built.</summary>
    public static void OnTheField(List<Spell> into)
    {
        into.Clear();
        var cards = Singleton<BattleScript>.Instance!.spellsOnAField;
        if (cards is null)
            return;
        foreach (var card in cards)
        {
            if (SpellOf(card) is { } spell)
                into.Add(spell);
        }
    }

    /// <summary>The box of the first card a tap would cast now: shown, ready, and allowed by its spell; null when there is none.</summary>
    public static Clickable? FirstReady()
    {
        var cards = Singleton<BattleScript>.Instance!.spellsOnAField;
        if (cards is null)
            return null;
        foreach (var card in cards)
        {
            if (SpellOf(card) is { spellState: SpellState.WaitingForActivation } spell && spell.SpellCanBeCalled()
                && spell.GetComponent<Clickable>() is { isActiveAndEnabled: true } box)
                return box;
        }

        return null;
    }

    private static Spell? SpellOf(GameObject? card) => card is { Exists: true } ? card.GetComponent<Spell>() : null;
}
