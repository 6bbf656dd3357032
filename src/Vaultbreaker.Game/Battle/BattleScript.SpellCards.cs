using Vaultbreaker.Engine;
using Vaultbreaker.Game.Spells;

namespace Vaultbreaker.Game.Battle;

// The turn loop's side of the spell cards: which spells are active, which cards wait for renewal, the count of a
// lasting spell's turns and the targeted spell's point on the field.
public sealed partial class BattleScript
{
    private static void IsThisCardAnActivatedSpell(GameObject card, int spellID, ref bool active) =>
        active = card.GetComponent<Spell>() is { } spell && spell.thisSpellID == spellID && spell.spellState == SpellState.ActivatedAndWaitingForStepsToFinish;

    private static void IsThisCardWaitingForRenewal(GameObject card, ref bool waiting) =>
        waiting = card.GetComponent<Spell>() is { spellState: SpellState.DisabledAndWaitingForRenewal };

    private static void RenewThisSpellCard(GameObject card) => card.GetComponent<Spell>()?.SetThisSpellDataAtCreation();

    private static void UpdateNumberOfStatesRemainingForThisSpell(GameObject card) => card.GetComponent<Spell>()?.UpdateNumberOfStatesRemainingForThisSpell();

    /// <summary>The first card waiting for a point on the field acts at the finger once the field is touched; at most one card per frame.</summary>
    public void FindPendingSpellAndFinishIt()
    {
        if (spellsOnAField is null || !battleData.fingerPositionIsTracked)
            return;
        foreach (var card in spellsOnAField)
        {
            if (card is not { Exists: true } || card.GetComponent<Spell>() is not { spellState: SpellState.ActivatedAndWaitingForPlayerInput } spell)
                continue;
            spell.ExecuteSpell(GetFingerCurrentPosition());
            return;
        }
    }
}
