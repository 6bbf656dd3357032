using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Spells;

namespace Vaultbreaker.Tools.Autoplay;

/// <summary>What the autoplayer reads of the spell cards beside the field.</summary>
public static class SpellCards
{
    /// <summary>
    /// Fills the list (cleared first) with the cards of the running battle, lowest spell id first; none before the field
    /// is built. <paramref name="seen"/> keeps each card's spell from one frame to the next.
    /// </summary>
    public static void OnTheField(List<Spell> into, ref ComponentOnObject<Spell>[] seen)
    {
        into.Clear();
        var cards = Singleton<BattleScript>.Instance!.spellsOnAField;
        if (cards is null)
            return;
        if (seen.Length != cards.Length)
            seen = new ComponentOnObject<Spell>[cards.Length];
        for (var i = 0; i < cards.Length; i++)
        {
            if (seen[i].Of(cards[i]) is { } spell)
                into.Add(spell);
        }
    }

    /// <summary>The box of the first card a tap would cast now: shown, ready, and allowed by its spell; null when there is none.</summary>
    public static Clickable? FirstReady() =>
        FirstCard(spell => spell.spellState == SpellState.WaitingForActivation && spell.SpellCanBeCalled() && spell.GetComponent<Clickable>() is { isActiveAndEnabled: true })
            ?.GetComponent<Clickable>();

    /// <summary>The card whose spell waits for a point on the field, or null when none does.</summary>
    public static Spell? WaitingForItsPoint() => FirstCard(spell => spell.spellState == SpellState.ActivatedAndWaitingForPlayerInput);

    private static Spell? FirstCard(Func<Spell, bool> test)
    {
        var cards = Singleton<BattleScript>.Instance!.spellsOnAField;
        if (cards is null)
            return null;
        foreach (var card in cards)
        {
            if (SpellOf(card) is { } spell && test(spell))
                return spell;
        }

        return null;
    }

    private static Spell? SpellOf(GameObject? card) => card is { Exists: true } ? card.GetComponent<Spell>() : null;
}
