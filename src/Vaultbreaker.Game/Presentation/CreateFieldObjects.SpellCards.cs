using Vaultbreaker.Engine;
using Vaultbreaker.Game.Spells;

namespace Vaultbreaker.Game.Presentation;

// The field builder hands each new card to its spell, which reads its level and catalogue data and stands ready.
public sealed partial class CreateFieldObjects
{
    private static void SetThisSpellDataAtCreation(GameObject card, int spellID)
    {
        var spell = card.GetComponent<Spell>();
        if (spell is null)
        {
            Log.Info("ERROR: the card of spell " + spellID + " has no spell");
            return;
        }

        spell.SetThisSpellDataAtCreation();
    }
}
