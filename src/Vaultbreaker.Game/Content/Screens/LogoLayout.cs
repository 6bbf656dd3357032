/*
 * Stacks the background, the emblem and the name under one root object, using the same name helper
 * as the main menu, and stores that root in the menu manager.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>The logo screen: the vault emblem and the game's name over the torch-lit wall.</summary>
public static class LogoLayout
{
    public static GameObject Build(MenuManager menu)
    {
        var screen = new GameObject("logoScreen");
        screen.transform.localPosition = new Vector3(0f, 0f, UiLook.ScreenZ);
        SceneParts.SpriteObject("background", screen, MenuContent.BackgroundSprite, new Vector3(0f, 0f, 10f), UiLook.BackgroundOrder);
        SceneParts.SpriteObject("logo", screen, MenuContent.LogoSprite, new Vector3(0f, 0.9f, 0f), UiLook.ScreenOrder);
        MainMenuLayout.GameNameLabel(screen, MainMenuLayout.GameName, -1f);
        // Hidden once its children are in place, so the screen stays out of sight until something
        // activates it.
        screen.SetActive(false);
        menu.logoScreen = screen;
        return screen;
    }
}
