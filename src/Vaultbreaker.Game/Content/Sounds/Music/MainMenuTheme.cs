namespace Vaultbreaker.Game.Content.Sounds.Music;

/// <summary>The main menu: a slow, calm D minor by torchlight, a harp arpeggio under a pad with a celesta melody, a soft heartbeat drum and a shaker.</summary>
public sealed class MainMenuTheme : MusicTrackRecipe
{
    protected override float Tempo => 76f;

    protected override int Key => 38;

    protected override int[] Scale => [0, 2, 3, 5, 7, 8, 10];

    protected override MusicSection[] Sections =>
    [
        new(4, [0, 5], MusicLayers.Pad | MusicLayers.Arpeggio, 0),
        new(8, [0, 5, 3, 4], MusicLayers.Pad | MusicLayers.Arpeggio | MusicLayers.Bass | MusicLayers.Melody | MusicLayers.Drums, 3,
            Kick: "x.......o.......", Hat: "..o...o...o...o."),
        new(8, [5, 3, 0, 6], MusicLayers.Pad | MusicLayers.Arpeggio | MusicLayers.Bass | MusicLayers.Bells | MusicLayers.Melody | MusicLayers.Drums, 8,
            Kick: "x.......o...o...", Hat: "..o...o...o...o."),
        new(4, [0, 5, 3, 4], MusicLayers.Pad | MusicLayers.Arpeggio | MusicLayers.Bass | MusicLayers.Bells, 0),
    ];

    protected override string ArpeggioPattern => "01232101";

    protected override Timbre MelodyTimbre => Timbre.Bell;

    protected override string BassPattern => "r-------";

    protected override float PadBrightness => 0.15f;

    protected override float RoomSize => 0.85f;

    protected override float RoomWet => 0.4f;
}
