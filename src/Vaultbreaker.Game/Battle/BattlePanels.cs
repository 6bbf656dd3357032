using Vaultbreaker.Engine;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Battle;

/// <summary>The panels that can open over a running battle: quitting, block info, repurchase, store, rating and the tutorial's.</summary>
public sealed class BattlePanels
{
    private readonly GameObject?[] panels;
    private readonly TutorialManager? tutorial;

    public BattlePanels(MenuManager menu, Scene scene)
    {
        panels = [menu.battleScreenQuitToMenuPanel, menu.battleInfoPanel, menu.repurchasePanel, menu.storePanel, menu.rateTheGamePanel];
        tutorial = scene.FindObjectOfType<TutorialManager>();
    }

    public bool IsAnyShown()
    {
        foreach (var panel in panels)
        {
            if (panel is { activeSelf: true })
                return true;
        }

        return tutorial?.tutorialPanel is { Exists: true, activeSelf: true };
    }
}
