using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Battle;

// The turn loop's calls into the steps built later. Each declaration is the seam where its step plugs in by
// implementing the partial method in a file of its own; until then the compiler drops the call and the turn
// goes on as a battle without that feature.
public sealed partial class BattleScript
{
    /// <summary>Tutorial: shows panel 1 and reports whether a panel is now open.</summary>
    partial void ShowFirstTutorialPanel(ref bool tutorialShown);
}
