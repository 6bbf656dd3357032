using Vaultbreaker.Game.Spells;

namespace Vaultbreaker.Tools.Autoplay;

/// <summary>
/// Counts the spells cast in a battle by watching the cards after each frame: a card that leaves the ready state or
/// the wait for a point on the field for the active or the used state has cast its spell. A renewed card counts again.
/// </summary>
public sealed class SpellCastCounter
{
    // A battle has a handful of cards, so their last states are found by going along a list.
    private readonly List<(Spell card, SpellState state)> lastStates = new();
    private readonly SortedDictionary<SpellType, int> casts = new();

    /// <summary>Forgets the cards and counts of the battle before.</summary>
    public void Clear()
    {
        lastStates.Clear();
        casts.Clear();
    }

    public void Watch(List<Spell> cards)
    {
        foreach (var card in cards)
        {
            var at = IndexOf(card);
            if (at >= 0 && IsCast(lastStates[at].state, card.spellState))
                casts[card.typeOfThisSpell] = casts.GetValueOrDefault(card.typeOfThisSpell) + 1;
            if (at >= 0)
                lastStates[at] = (card, card.spellState);
            else
                lastStates.Add((card, card.spellState));
        }
    }

    private int IndexOf(Spell card)
    {
        for (var i = 0; i < lastStates.Count; i++)
        {
            if (ReferenceEquals(lastStates[i].card, card))
                return i;
        }

        return -1;
    }

    /// <summary>The casts so far by spell, lowest spell id first, as a copy the next battle leaves alone.</summary>
    public IReadOnlyDictionary<SpellType, int> Snapshot() => new SortedDictionary<SpellType, int>(casts);

    private static bool IsCast(SpellState before, SpellState now) =>
        before is SpellState.WaitingForActivation or SpellState.ActivatedAndWaitingForPlayerInput
        && now is SpellState.ActivatedAndWaitingForStepsToFinish or SpellState.DisabledAndWaitingForRenewal;
}
