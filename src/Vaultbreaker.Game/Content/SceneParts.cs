using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Content;

/// <summary>Small builders for the objects that screens and templates are made of.</summary>
public static class SceneParts
{
    /// <summary>
    /// Field objects (blocks, tiles, walls) are pooled: a destroyed one is named for a while by the delayed effects and
    /// calls of its last moments, which check that it is gone, so its tree is built anew until they have all run.
    /// </summary>
    public const float FieldObjectReuseSeconds = 3f;

    public static void RegisterFieldObject(string path, Func<GameObject> build) => Resources.RegisterPooledTemplate(path, build, FieldObjectReuseSeconds);

    public static GameObject Child(string name, GameObject? parent, Vector3 localPosition)
    {
        var obj = new GameObject(name);
        obj.SetParent(parent);
        obj.transform.localPosition = localPosition;
        return obj;
    }

    public static GameObject SpriteObject(string name, GameObject? parent, string spritePath, Vector3 localPosition, int sortingOrder = 0)
    {
        var obj = Child(name, parent, localPosition);
        var renderer = obj.AddComponent<SpriteRenderer>();
        renderer.sprite = Resources.LoadSprite(spritePath);
        renderer.sortingOrder = sortingOrder;
        return obj;
    }

    public static GameObject TextObject(string name, GameObject? parent, Vector3 localPosition, float lineHeight, TextAnchor anchor, Color color, bool bold = true)
    {
        var obj = Child(name, parent, localPosition);
        var text = obj.AddComponent<TextMesh>();
        text.fontSize = 40;
        text.characterSize = lineHeight * 10f / text.fontSize;
        text.anchor = anchor;
        text.alignment = anchor switch
        {
            TextAnchor.MiddleLeft or TextAnchor.UpperLeft or TextAnchor.LowerLeft => TextAlignment.Left,
            TextAnchor.MiddleRight or TextAnchor.UpperRight or TextAnchor.LowerRight => TextAlignment.Right,
            _ => TextAlignment.Center,
        };
        text.color = color;
        text.bold = bold;
        return obj;
    }

    public static Animator AddAnimator(GameObject obj, string controllerName)
    {
        var animator = obj.AddComponent<Animator>();
        animator.controller = Resources.LoadController(controllerName);
        return animator;
    }

    public static Clickable AddClickable(GameObject obj, Vector2 size, int sortingOrder)
    {
        var clickable = obj.AddComponent<Clickable>();
        clickable.size = size;
        clickable.sortingOrder = sortingOrder;
        return clickable;
    }

    public static void RegisterSprite(string path, float width, float height) => Resources.RegisterSprite(new Sprite(path, width, height));
}
