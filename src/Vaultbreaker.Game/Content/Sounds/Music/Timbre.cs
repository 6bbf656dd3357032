namespace Vaultbreaker.Game.Content.Sounds.Music;

/// <summary>The instrument a track gives its arpeggio or its melody.</summary>
public enum Timbre
{
    Pluck,
    Bell,
    Lead,
}
