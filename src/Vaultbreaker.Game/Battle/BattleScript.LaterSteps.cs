using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Battle;

// The turn loop's calls into the steps built later. Each declaration is the seam where its step plugs in by
// implementing the partial method in a file of its own; until then the compiler drops the call and the turn
// goes on as a battle without that feature.
public sealed partial class BattleScript
{
    /// <summary>Tutorial: shows panel 1 and reports whether a panel is now open.</summary>
    partial void ShowFirstTutorialPanel(ref bool tutorialShown);

    /// <summary>Spell cards: whether the card holds the spell of that id in its activated, waiting-for-steps state.</summary>
    partial void IsThisCardAnActivatedSpell(GameObject card, int spellID, ref bool active);

    /// <summary>Spell cards: whether the card's spell was used up and waits to be renewed.</summary>
    partial void IsThisCardWaitingForRenewal(GameObject card, ref bool waiting);

    /// <summary>Spell cards: the card's spell becomes usable again, as when it was laid out.</summary>
    partial void RenewThisSpellCard(GameObject card);

    /// <summary>Spell cards: a finished movement counts down the card's lasting turns.</summary>
    partial void UpdateNumberOfStatesRemainingForThisSpell(GameObject card);

    /// <summary>Spell cards: the first card waiting for player input executes at the finger once the field is touched.</summary>
    partial void FindPendingSpellAndFinishIt();
}
