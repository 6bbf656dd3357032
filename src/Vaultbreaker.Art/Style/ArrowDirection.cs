namespace Vaultbreaker.Art.Style;

/// <summary>Where an arrow points, in quarter turns clockwise from up.</summary>
public enum ArrowDirection
{
    Up,
    Right,
    Down,
    Left,
}
