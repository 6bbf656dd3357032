using Vaultbreaker.Game.Spells;

namespace Vaultbreaker.Tools.Autoplay;

/// <summary>
/// Counts the spells cast in a battle by watching the cards after each frame: a card that leaves the ready state or
/// the wait for a point on the field for the active or the used state has cast its spell. A renewed card counts again.
/// </summary>
public sealed class SpellCastCounter
{
    private readonly Dictionary<Spell, SpellState> lastStates = new();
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
            if (lastStates.TryGetValue(card, out var before) && IsCast(before, card.spellState))
                casts[card.typeOfThisSpell] = casts.GetValueOrDefault(card.typeOfThisSpell) + 1;
            lastStates[card] = card.spellState;
        }
    }

    /// <summary>The casts so far by spell, lowest spell id first, as a copy the next battle leaves alone.</summary>
    public IReadOnlyDictionary<SpellType, int> Snapshot() => new SortedDictionary<SpellType, int>(casts);

    private static bool IsCast(SpellState before, SpellState now) =>
        before is SpellState.WaitingForActivation or SpellState.ActivatedAndWaitingForPlayerInput
        && now is SpellState.ActivatedAndWaitingForStepsToFinish or SpellState.DisabledAndWaitingForRenewal;
}
