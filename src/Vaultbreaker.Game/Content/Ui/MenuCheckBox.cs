using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Content.Ui;

/// <summary>Check boxes of the menus: an empty box that shows the full one while its setting is on or its goal reached.</summary>
public static class MenuCheckBox
{
    public const string FullSprite = "Textures/UI/MenuBoxFull";
    public const string EmptySprite = "Textures/UI/MenuBoxEmpty";

    public static GameObject Build(string name, GameObject parent, Vector3 position, int sortingOrder) =>
        SceneParts.SpriteObject(name, parent, EmptySprite, position, sortingOrder);

    public static void Show(GameObject? box, bool on)
    {
        if (box?.GetComponent<SpriteRenderer>() is { } renderer)
            renderer.sprite = Resources.LoadSprite(on ? FullSprite : EmptySprite);
    }
}
