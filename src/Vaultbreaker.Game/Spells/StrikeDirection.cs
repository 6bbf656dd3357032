namespace Vaultbreaker.Game.Spells;

/// <summary>The wall a side strike comes from.</summary>
public enum StrikeDirection
{
    from_right = 0,
    from_left = 1,
}
