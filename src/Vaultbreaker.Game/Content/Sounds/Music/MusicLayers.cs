namespace Vaultbreaker.Game.Content.Sounds.Music;

/// <summary>The parts of the band that play in a section.</summary>
[Flags]
public enum MusicLayers
{
    None = 0,
    Pad = 1,
    Bass = 2,
    Arpeggio = 4,
    Melody = 8,
    Drums = 16,
    Bells = 32,
}
