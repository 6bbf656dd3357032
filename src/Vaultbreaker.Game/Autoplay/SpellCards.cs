using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Spells;

namespace Vaultbreaker.Game.Autoplay;

/// <summary>What the autoplayer reads of the spell cards beside the field.</summary>
public static class SpellCards
{
    /// <summary>The cards of the running battle, lowest spell id first; none before the field is built.</summary>
    public static IEnumerable<Spell> OnTheField()
    {
        var cards = Singleton<BattleScript>.Instance!.spellsOnAField;
        if (cards is null)
            yield break;
        foreach (var card in cards)
        {
            if (card is { Exists: true } && card.GetComponent<Spell>() is { } spell)
                yield return spell;
        }
    }

    /// <summary>The box of the first card a tap would cast now: shown, ready, and allowed by its spell; null when there is none.</summary>
    public static Clickable? FirstReady()
    {
        foreach (var spell in OnTheField())
        {
            if (spell.spellState == SpellState.WaitingForActivation && spell.SpellCanBeCalled()
                && spell.GetComponent<Clickable>() is { isActiveAndEnabled: true } box)
                return box;
        }

        return null;
    }
}
