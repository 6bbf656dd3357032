/*
 * Supplies only data to the base recipe: tempo, key, scale, sections and patterns. The sections
 * run 4 + 8 + 8 + 8 = 28 bars, about 70 s at this tempo with four beats a bar.
 */
namespace Vaultbreaker.Game.Content.Sounds.Music;

/// <summary>The basic dungeon: a steady, adventurous A minor march, plucked arpeggios and a reed lead over a bass and a kit with kick, snare and hats.</summary>
public sealed class BasicDungeonTheme : MusicTrackRecipe
{
    protected override float Tempo => 96f;

    protected override int Key => 33;

    /// <summary>
    /// Semitones above the key. Chords count scale degrees from 0, so chord 5 stacks degrees 5, 7
    /// and 9, which are 8, 12 and 15 semitones up.
    /// </summary>
    protected override int[] Scale => [0, 2, 3, 5, 7, 8, 10];

    /// <summary>
    /// Drum strings hold 16 steps a bar; a section without the Melody layer passes 0 as its number.
    /// </summary>
    protected override MusicSection[] Sections =>
    [
        new(4, [0, 0, 5, 4], MusicLayers.Pad | MusicLayers.Bass | MusicLayers.Drums, 0,
            Kick: "x.......x.......", Hat: "o.o.o.o.o.o.o.o."),
        new(8, [0, 5, 2, 6], MusicLayers.Pad | MusicLayers.Bass | MusicLayers.Arpeggio | MusicLayers.Melody | MusicLayers.Drums, 11,
            Kick: "x.....x.x.......", Snare: "....x.......x...", Hat: "o.x.o.x.o.x.o.x."),
        new(8, [3, 4, 0, 5, 3, 4, 2, 4], MusicLayers.Pad | MusicLayers.Bass | MusicLayers.Arpeggio | MusicLayers.Melody | MusicLayers.Drums, 17,
            Kick: "x.......x.x.....", Snare: "....x.......x..o", Hat: "o.o.o.o.o.o.o.o."),
        new(8, [0, 5, 2, 6], MusicLayers.Pad | MusicLayers.Bass | MusicLayers.Arpeggio | MusicLayers.Bells | MusicLayers.Melody | MusicLayers.Drums, 23,
            Kick: "x.....x.x.......", Snare: "....x.......x...", Hat: "o.x.o.x.o.x.o.x."),
    ];

    protected override string BassPattern => "r--.r-f-";

    protected override float PadBrightness => 0.25f;
}
