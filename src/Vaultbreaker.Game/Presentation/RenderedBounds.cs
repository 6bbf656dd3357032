using System.Numerics;
using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Presentation;

/// <summary>The world rectangle an object is drawn over: its sprite's, or its text's as last laid out by the renderer.</summary>
public static class RenderedBounds
{
    /// <summary>Lower-left and upper-right corners; null when the object draws nothing that has been laid out.</summary>
    public static (Vector2 min, Vector2 max)? Of(GameObject obj)
    {
        if (obj.GetComponent<TextMesh>() is { } text)
            return text.renderedBounds;
        if (obj.GetComponent<SpriteRenderer>() is { sprite: { } sprite } renderer)
            return OfSprite(renderer, sprite);
        return null;
    }

    private static (Vector2 min, Vector2 max) OfSprite(SpriteRenderer renderer, Sprite sprite)
    {
        var scale = renderer.transform.lossyScale;
        var size = (renderer.drawSize ?? new Vector2(sprite.width, sprite.height)) * new Vector2(MathF.Abs(scale.X), MathF.Abs(scale.Y));
        var position = renderer.drawPosition;
        var min = new Vector2(position.X, position.Y) - sprite.pivot * size;
        return (min, min + size);
    }
}
