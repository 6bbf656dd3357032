/*
 * Runs the layout builders one after another so that the menu manager ends up with references to
 * the objects it shows and hides. Screens come first, then the panels and overlays, of which those
 * that take gameManager receive it as a further argument. Run it once per menu manager: a second
 * run would create a second set of objects and overwrite the references to the first.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Menus;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>Builds every menu screen and the panels and overlays shared by all screens, each by its own layout.</summary>
public static class MenuScreensLayout
{
    public static void Build(MenuManager menu, GameObject gameManager)
    {
        MenuBackgroundLayout.Build(menu);
        MainMenuLayout.Build(menu);
        SelectDungeonLayout.Build(menu);
        UpgradesLayout.Build(menu);
        ArtifactsLayout.Build(menu);
        SpellsLayout.Build(menu);
        SpellsTableLayout.Build(menu);
        PreferencesLayout.Build(menu);
        LanguagesLayout.Build(menu);
        CreditsLayout.Build(menu);
        AchievementsLayout.Build(menu);
        LanternfallLayout.Build(menu);
        LogoLayout.Build(menu);
        SelectDungeonTestLayout.Build(menu);
        TopPanelLayout.Build(menu, gameManager);
        // The quit and message panels hang under gameManager, while the hint arrow is built with
        // no parent at all.
        QuitGamePanelLayout.Build(menu, gameManager);
        StorePanelLayout.Build(menu, gameManager);
        MessagePanelLayout.Build(menu, gameManager);
        HintArrowLayout.Build(menu);
        TransitionOverlayLayout.Build(menu, gameManager);
    }
}
