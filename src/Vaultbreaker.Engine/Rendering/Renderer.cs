using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>Base of everything drawn: a colour and a sorting order; drawn by sorting order, then world z far first, then creation.</summary>
public abstract class Renderer : Component
{
    public Color color { get; set; } = Color.white;

    public int sortingOrder { get; set; }

    /// <summary>When set, nothing of this renderer shows outside this world rectangle; unset, it draws wherever it reaches.</summary>
    public WorldRect? clipRect { get; set; }

    private (Color color, int sortingOrder, WorldRect? clipRect) built;

    // The own record is taken first, so that a field copy taken below keeps it as well.
    protected internal override void RememberBuiltState()
    {
        built = (color, sortingOrder, clipRect);
        base.RememberBuiltState();
    }

    protected internal override void RestoreBuiltState()
    {
        base.RestoreBuiltState();
        (color, sortingOrder, clipRect) = built;
    }

    /// <summary>World position to draw at: the transform's, moved between fixed steps for interpolated objects.</summary>
    public Vector3 drawPosition => transform.position + FixedStepInterpolator.DrawOffsetOf(gameObject);
}
