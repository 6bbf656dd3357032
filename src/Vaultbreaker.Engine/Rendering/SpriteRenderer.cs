using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>Draws a sprite at the object's transform, tinted by its colour.</summary>
public sealed class SpriteRenderer : Renderer
{
    public Sprite? sprite { get; set; }

    public bool flipX { get; set; }

    public bool flipY { get; set; }

    /// <summary>When set, the sprite is stretched to this size in world units instead of its own.</summary>
    public Vector2? drawSize { get; set; }

    private (Sprite? sprite, bool flipX, bool flipY, Vector2? drawSize) builtPicture;

    protected internal override bool canBeReused => true;

    protected internal override void RememberBuiltState()
    {
        builtPicture = (sprite, flipX, flipY, drawSize);
        base.RememberBuiltState();
    }

    protected internal override void RestoreBuiltState()
    {
        base.RestoreBuiltState();
        (sprite, flipX, flipY, drawSize) = builtPicture;
    }
}
