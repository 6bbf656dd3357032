namespace Vaultbreaker.Art.Text;

/// <summary>How the lines of a wrapped text line up with each other.</summary>
public enum TextAlignment
{
    Left,
    Center,
    Right,
}
