using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Battle;

// The turn loop's calls into the steps built later. Each declaration is the seam where its step plugs in by
// implementing the partial method in a file of its own; until then the compiler drops the call and the turn
// goes on as a battle without that feature.
public sealed partial class BattleScript
{
    /// <summary>Tutorial: shows panel 1 and reports whether a panel is now open.</summary>
    partial void ShowFirstTutorialPanel(ref bool tutorialShown);

    /// <summary>Chests: opens every chest that waits and reports that the opening began; 1.1 s later it sets BALLS_MOVING and calls AllBallsDied again.</summary>
    partial void OpenAllChests(ref bool openingStarted);

    /// <summary>Artifacts: the checks of the end of a volley, which may delay the next row to 0.5 s.</summary>
    partial void CheckConditionsForArtifacts(ref float delayBeforePopulatingNewRow);

    /// <summary>Artifacts: the lowest-row strike right after a shift; adds 1 s when it strikes.</summary>
    partial void DealArtifactDamageToBlocksAfterMovement(ref float timeBeforeChangingState);

    /// <summary>End-of-turn effect: healing bosses heal a wounded block.</summary>
    partial void HealingBossBlockHealsRandomBlocks();

    /// <summary>End-of-turn effect: burning blocks lose a fifth of their maximum health.</summary>
    partial void DamageToBurningBlocks(ref float blockEffectTimer);

    /// <summary>End-of-turn effect: evil lasers fire at the base.</summary>
    partial void FireEvilLasers(ref float blockEffectTimer);

    /// <summary>End-of-turn effect: green generators grow crystals into free neighbouring cells.</summary>
    partial void CreateGreenCrystalsIfGreenGeneratorsAreOnTheMap(ref float blockEffectTimer);

    /// <summary>Spell cards: whether the card holds the spell of that id in its activated, waiting-for-steps state.</summary>
    partial void IsThisCardAnActivatedSpell(GameObject card, int spellID, ref bool active);

    /// <summary>Spell cards: a finished movement counts down the card's lasting turns.</summary>
    partial void UpdateNumberOfStatesRemainingForThisSpell(GameObject card);

    /// <summary>Spell cards: the first card waiting for player input executes at the finger once the field is touched.</summary>
    partial void FindPendingSpellAndFinishIt();

    /// <summary>Sounds: the sound of a ball leaving the start point.</summary>
    partial void PlayBallCreationSound();
}
