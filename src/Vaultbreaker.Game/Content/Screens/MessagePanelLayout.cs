/*
 * Builds the hidden message panel as two nested objects: the outer one holds the resting place and
 * the MessagePanel component, the inner one the animator, the plate and the text. The component
 * and the animation holder are linked to each other's objects, and the panel is stored on the menu
 * manager.
 */
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Ui;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Content.Screens;

/// <summary>The notice that slides down from the top over whatever screen is shown: a tinted plate and its wrapped text.</summary>
public static class MessagePanelLayout
{
    public const float RestY = 4.95f;

    public static void Build(MenuManager menu, GameObject parent)
    {
        var panel = SceneParts.Child("messagePanel", parent, new Vector3(0f, RestY, -40f));
        // Starts at zero inside the panel, so its animated movement is relative to RestY.
        var slider = SceneParts.Child("objectForAnimation", panel, Vector3.Zero);
        SceneParts.AddAnimator(slider, MenuContent.MessageController);
        var background = SceneParts.SpriteObject("darkBackground", slider, MenuContent.MessageSprite, Vector3.Zero, UiLook.MessageOrder);
        var text = MenuLabel.Plain("text", slider, "", new Vector3(0f, 0.02f, -0.1f), 0.38f, TextAnchor.MiddleCenter, UiLook.TextLight, UiLook.MessageOrder + 1);
        // The box leaves a margin of 0.3 at each side of the plate and 0.08 above and below.
        MenuLabel.InBox(text, new Vector2(MenuContent.MessageWidth - 0.6f, MenuContent.MessageHeight - 0.16f));
        var component = panel.AddComponent<MessagePanel>();
        component.darkBackground = background;
        component.text = text;
        component.objectForAnimation = slider;
        component.menuManager = menu;
        slider.AddComponent<MessageAnimationHolder>().messagePanel = panel;
        panel.SetActive(false);
        menu.messagePanel = panel;
    }
}
