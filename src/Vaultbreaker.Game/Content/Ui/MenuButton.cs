using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Content.Ui;

/// <summary>Buttons of the menus: a pill with a translated label, or a round icon; each presses in when clicked and calls its operation.</summary>
public static class MenuButton
{
    public const string PressTrigger = AnimatorNames.ButtonPress;
    public const string LabelName = "label";

    /// <summary>The width of a labelled button's one line of text: the pill less its rounded ends.</summary>
    public static float LabelWidth(float buttonWidth) => buttonWidth - 0.5f;

    public static GameObject Labelled(string name, GameObject parent, string spritePath, Vector2 size, Vector3 position, string textID, Action clicked, int sortingOrder, float lineHeight = 0.4f)
    {
        var button = Round(name, parent, spritePath, size, position, clicked, sortingOrder);
        MenuLabel.Translated(LabelName, button, textID, new Vector3(0f, 0.03f, -0.1f), lineHeight, TextAnchor.MiddleCenter, UiLook.TextLight, sortingOrder + 1, LabelWidth(size.X));
        return button;
    }

    /// <summary>A button without a label of its own: a round icon, or a pill whose panel writes its label in its own looks.</summary>
    /// <param name="controller">The animator that presses the button in; a panel with looks of its own may give its own, or none for a button that does not press in.</param>
    public static GameObject Round(string name, GameObject parent, string spritePath, Vector2 size, Vector3 position, Action clicked, int sortingOrder,
        string? controller = MenuContent.ButtonController)
    {
        var button = SceneParts.SpriteObject(name, parent, spritePath, position, sortingOrder);
        var animator = controller is null ? null : SceneParts.AddAnimator(button, controller);
        var clickable = SceneParts.AddClickable(button, size, sortingOrder);
        if (animator is not null)
            clickable.Clicked += () => animator.SetTrigger(PressTrigger);
        clickable.Clicked += clicked;
        return button;
    }
}
