using System.Numerics;

namespace Vaultbreaker.Engine;

/// <summary>A text drawn in the world. One line is fontSize × characterSize / 10 world units high; the font follows the language.</summary>
[Poolable]
public sealed class TextMesh : Renderer
{
    public string text { get; set; } = string.Empty;

    public int fontSize { get; set; } = 40;

    public float characterSize { get; set; } = 0.1f;

    public TextAnchor anchor { get; set; } = TextAnchor.MiddleCenter;

    public TextAlignment alignment { get; set; } = TextAlignment.Center;

    public bool bold { get; set; }

    /// <summary>Width in world units of the text's box, at which lines wrap; 0 keeps each line whole and sets no box.</summary>
    public float maxWidth { get; set; }

    /// <summary>A dark outline around the glyphs, as a fraction of the font size; 0 draws none.</summary>
    public float outline { get; set; }

    /// <summary>Height in world units of the text's box; 0 sets no height.</summary>
    public float maxHeight { get; set; }

    /// <summary>
    /// A text designed for one line never wraps: its letters get smaller until it fits its box. Otherwise it wraps
    /// between words inside the box and gets smaller only if it would still overflow.
    /// </summary>
    public bool singleLine { get; set; }

    /// <summary>The smallest fraction of its font size a text gets to fit its box.</summary>
    public float minimumScale { get; set; } = 0.5f;

    /// <summary>The language whose font draws this text, as a BCP 47 tag; null uses the scene's.</summary>
    public string? languageTag { get; set; }

    /// <summary>
    /// The world rectangle (lower left, upper right) of the text's box when it was last drawn; set by the host's
    /// renderer once it has laid the text out, null before it was ever drawn.
    /// </summary>
    public (Vector2 min, Vector2 max)? renderedBounds { get; set; }

    /// <summary>Height of one line in world units.</summary>
    public float lineHeight => fontSize * characterSize / 10f;
}
