using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Content.Ui;

/// <summary>A rounded panel over a dark veil that keeps presses from reaching the screen behind it; hidden until opened.</summary>
public static class MenuPanel
{
    public static (GameObject root, GameObject body) Build(string name, GameObject parent, string panelSprite, Vector3 bodyPosition, int sortingOrder)
    {
        var root = SceneParts.Child(name, parent, new Vector3(0f, 0f, -30f));
        SceneParts.SpriteObject("veil", root, MenuContent.VeilSprite, new Vector3(0f, 0f, 1f), sortingOrder - 1);
        SceneParts.AddClickable(root, new Vector2(20f, 20f), sortingOrder - 1);
        var body = SceneParts.SpriteObject("panel", root, panelSprite, bodyPosition, sortingOrder);
        root.SetActive(false);
        return (root, body);
    }
}
