/*
 * Supplies the tempo, key, sections and patterns from which MusicTrackRecipe renders a looping
 * track of 32 bars (4 + 12 + 8 + 8), about 68.6 seconds at 112 beats a minute. It holds settings
 * alone; the base class does the playing.
 */
namespace Vaultbreaker.Game.Content.Sounds.Music;

/// <summary>The treasure dungeon: a bright, playful F major with glittering bell arpeggios in sixteenths, a bouncing bass and a plucked tune.</summary>
public sealed class TreasureDungeonTheme : MusicTrackRecipe
{
    protected override float Tempo => 112f;

    protected override int Key => 41;

    protected override int[] Scale => [0, 2, 4, 5, 7, 9, 11];

    /// <summary>
    /// The bar counts also set the clip's length, so changing a section changes the loop. Chords
    /// repeat by the bar: twelve bars go three times through four chords.
    /// </summary>
    protected override MusicSection[] Sections =>
    [
        new(4, [0, 3], MusicLayers.Pad | MusicLayers.Arpeggio | MusicLayers.Drums, 0,
            Hat: "..o...o...o...o."),
        new(12, [0, 5, 3, 4], MusicLayers.Pad | MusicLayers.Arpeggio | MusicLayers.Bass | MusicLayers.Melody | MusicLayers.Drums, 5,
            Kick: "x.......x.......", Snare: "....x.......x...", Hat: "..o...o...o...o."),
        new(8, [3, 4, 2, 5, 1, 4, 0, 4], MusicLayers.Pad | MusicLayers.Arpeggio | MusicLayers.Bass | MusicLayers.Bells | MusicLayers.Melody | MusicLayers.Drums, 13,
            Kick: "x.....x.x.......", Snare: "....x.......x...", Hat: "o.o.o.o.o.o.o.o."),
        new(8, [0, 5, 3, 4], MusicLayers.Pad | MusicLayers.Arpeggio | MusicLayers.Bass | MusicLayers.Bells | MusicLayers.Melody | MusicLayers.Drums, 29,
            Kick: "x.......x.......", Snare: "....x.......x...", Hat: "o.o.o.o.o.o.o.o."),
    ];

    protected override string ArpeggioPattern => "0123210101232101";

    protected override Timbre ArpeggioTimbre => Timbre.Bell;

    protected override Timbre MelodyTimbre => Timbre.Pluck;

    /// <summary>
    /// Needs eight characters, since PlayBass reads steps 0 to 7. With no '-' in it, each note
    /// sounds for 0.92 of one eighth.
    /// </summary>
    protected override string BassPattern => "r.f.o.f.";

    protected override float PadBrightness => 0.4f;

    protected override float RoomWet => 0.25f;
}
