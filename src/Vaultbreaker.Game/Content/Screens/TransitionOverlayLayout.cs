using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>The black overlay of a screen switch, over everything; while it shows, no press reaches the screens below.</summary>
public static class TransitionOverlayLayout
{
    public static void Build(MenuManager menu, GameObject gameManager)
    {
        var overlay = SceneParts.SpriteObject("cameraBlackObjectForTransitions", gameManager, MenuContent.TransitionSprite, new Vector3(0f, 0f, -60f), UiLook.TransitionOrder);
        SceneParts.AddAnimator(overlay, MenuContent.TransitionController);
        SceneParts.AddClickable(overlay, new Vector2(20f, 20f), UiLook.TransitionOrder);
        overlay.AddComponent<BlackTransition>().gameManager = gameManager;
        overlay.SetActive(false);
        menu.cameraBlackObjectForTransitions = overlay;
    }
}
