using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Menus;

namespace Vaultbreaker.Tools.Autoplay;

/// <summary>Where a player taps to close what ends a battle: the rating prompt's answer first, since it lies on top, then the result panel's button.</summary>
public static class ResultPanels
{
    /// <summary>The world point of the button of the topmost shown panel, or null when none is shown.</summary>
    public static Vector2? ButtonToPress(MenuManager menu) =>
        ButtonOf(menu.rateTheGamePanel) ?? ButtonOf(menu.levelCompletedPanel) ?? ButtonOf(menu.levelFailedPanel) ?? ButtonOf(menu.levelScorePanel);

    /// <summary>True when a battle's result panel is shown: the battle's gold and rewards have reached the profile and its save.</summary>
    public static bool AnyShown(MenuManager menu) =>
        menu.levelCompletedPanel is { activeInHierarchy: true } || menu.levelFailedPanel is { activeInHierarchy: true } || menu.levelScorePanel is { activeInHierarchy: true };

    // A panel's root holds the backdrop that swallows stray presses; its button is a clickable further down.
    private static Vector2? ButtonOf(GameObject? panel)
    {
        if (panel is not { activeInHierarchy: true })
            return null;
        foreach (var clickable in panel.GetComponentsInChildren<Clickable>())
        {
            if (clickable.gameObject != panel && clickable.isActiveAndEnabled)
                return ClickablePoints.CentreOf(clickable);
        }

        return null;
    }
}
