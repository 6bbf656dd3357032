/*
 * Describes a faster track as data for the base recipe, overriding the arpeggio and room settings
 * as well as tempo, key, scale and sections. Its 4 + 12 + 8 + 8 = 32 bars last about 61 s with
 * four beats a bar.
 */
namespace Vaultbreaker.Game.Content.Sounds.Music;

/// <summary>The endless dungeon: a driving, tense E Phrygian, pulsing eighth-note bass, four-on-the-floor kick with sixteenth hats and a lead that never rests for long.</summary>
public sealed class EndlessDungeonTheme : MusicTrackRecipe
{
    protected override float Tempo => 126f;

    protected override int Key => 40;

    /// <summary>
    /// The second degree lies 1 semitone above the key, so chord 1 (degrees 1, 3, 5) is a major
    /// triad at 1, 5 and 8.
    /// </summary>
    protected override int[] Scale => [0, 1, 3, 5, 7, 8, 10];

    /// <summary>
    /// Each chord list divides its bar count evenly, such as 4 chords into 12 bars, so whole passes
    /// fit.
    /// </summary>
    protected override MusicSection[] Sections =>
    [
        new(4, [0, 1], MusicLayers.Pad | MusicLayers.Bass | MusicLayers.Drums, 0,
            Kick: "x...x...x...x...", Hat: "..o...o...o...o."),
        new(12, [0, 1, 0, 6], MusicLayers.Pad | MusicLayers.Bass | MusicLayers.Arpeggio | MusicLayers.Melody | MusicLayers.Drums, 7,
            Kick: "x...x...x...x...", Snare: "....x.......x...", Hat: "ooxoooxoooxoooxo"),
        new(8, [5, 6, 0, 0, 3, 1, 6, 1], MusicLayers.Pad | MusicLayers.Bass | MusicLayers.Arpeggio | MusicLayers.Bells | MusicLayers.Melody | MusicLayers.Drums, 19,
            Kick: "x...x...x...x.x.", Snare: "....x.......x.oo", Hat: "ooxoooxoooxoooxo"),
        new(8, [0, 1, 0, 6], MusicLayers.Pad | MusicLayers.Bass | MusicLayers.Arpeggio | MusicLayers.Melody | MusicLayers.Drums, 31,
            Kick: "x...x...x...x...", Snare: "....x.......x...", Hat: "ooxoooxoooxoooxo"),
    ];

    /// <summary>
    /// Sixteen steps, against eight in the bass pattern.
    /// </summary>
    protected override string ArpeggioPattern => "0102010201020102";

    protected override string BassPattern => "rrrrrrfr";

    protected override float PadBrightness => 0.35f;

    protected override float RoomSize => 0.55f;

    protected override float RoomWet => 0.22f;
}
