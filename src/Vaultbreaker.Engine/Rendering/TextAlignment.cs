/*
 * Gives the alignment choices for TextMesh, which starts at Center although the enum's zero value
 * is Left.
 */
namespace Vaultbreaker.Engine;

public enum TextAlignment
{
    Left,
    Center,
    Right,
}
