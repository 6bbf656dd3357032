namespace Vaultbreaker.Game.Content.Sounds.Music;

/// <summary>
/// A stretch of a track: its bars, one chord a bar (scale degrees from 0, repeating), the parts that play, the seed of
/// its melody, and its drums as sixteen steps a bar ('x' hit, 'o' soft hit, '.' rest).
/// </summary>
public sealed record MusicSection(int Bars, int[] Chords, MusicLayers Layers, int MelodySeed, string Kick = "", string Snare = "", string Hat = "");
