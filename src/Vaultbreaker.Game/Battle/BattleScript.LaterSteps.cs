using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Battle;

// The turn loop's calls into the steps built later. Each declaration is the seam where its step plugs in by
// implementing the partial method in a file of its own; until then the compiler drops the call and the turn
// goes on as a battle without that feature.
public sealed partial class BattleScript
{
    /// <summary>Tutorial: shows panel 1 and reports whether a panel is now open.</summary>
    partial void ShowFirstTutorialPanel(ref bool tutorialShown);

    /// <summary>Victory: the final wave is cleared.</summary>
    partial void AllBlocksWereDestroiedAndItsTheFinalWave();

    /// <summary>Defeat: the base's health reached zero.</summary>
    partial void BaseHealthEqualsZero();

    /// <summary>Sounds: the sound of a ball leaving the start point.</summary>
    partial void PlayBallCreationSound();
}
