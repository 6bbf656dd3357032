using Vaultbreaker.Game.Audio.Synthesis;

namespace Vaultbreaker.Game.Content.Sounds.Music;

/// <summary>
/// A looping track composed by code: sections of chords a bar each, played by a pad, a bass, an arpeggio, a written
/// melody, bells and drums, all in one key and tempo, then put in a room. Everything that rings past the end wraps
/// to the start, so the loop joins without a seam.
/// </summary>
public abstract class MusicTrackRecipe : SoundRecipe
{
    protected const int BeatsPerBar = 4;

    public override bool Loops => true;

    // Music sits well under the effects.
    public override float Peak => 0.5f;

    public override float Length => Bars * BarSeconds;

    public int Bars => Sections.Sum(section => section.Bars);

    /// <summary>Beats per minute.</summary>
    protected abstract float Tempo { get; }

    /// <summary>Note number of the key's tonic in the bass's octave.</summary>
    protected abstract int Key { get; }

    /// <summary>The seven semitone offsets of the mode from the tonic.</summary>
    protected abstract int[] Scale { get; }

    protected abstract MusicSection[] Sections { get; }

    /// <summary>Chord tones of the arpeggio, one a step (0 root, 1 third, 2 fifth, 3 root an octave up).</summary>
    protected virtual string ArpeggioPattern => "01210121";

    protected virtual Timbre ArpeggioTimbre => Timbre.Pluck;

    protected virtual Timbre MelodyTimbre => Timbre.Lead;

    /// <summary>Eight eighths of the bass a bar: 'r' root, 'f' fifth, 'o' octave, '-' hold, '.' rest.</summary>
    protected virtual string BassPattern => "r---r-f-";

    protected virtual float PadBrightness => 0.3f;

    protected virtual float RoomSize => 0.7f;

    protected virtual float RoomWet => 0.3f;

    public float BarSeconds => BeatsPerBar * 60f / Tempo;

    /// <summary>Every bar of the track in order, with the section it belongs to and its chord.</summary>
    public IEnumerable<(int section, int chord)> BarPlan() =>
        Sections.SelectMany((section, index) => Enumerable.Range(0, section.Bars).Select(b => (index, section.Chords[b % section.Chords.Length])));

    protected override void Render(Signal signal)
    {
        var bar = 0;
        foreach (var section in Sections)
        {
            PlaySection(signal, section, bar);
            bar += section.Bars;
        }
        new Reverb(RoomSize, 0.45f).Apply(signal, RoomWet);
        Warm(signal, 9000f);
    }

    /// <summary>The note number of a scale degree (0 the tonic, 7 the tonic an octave up) in an octave above the key.</summary>
    protected int NoteOf(int degree, int octave)
    {
        var wrapped = ((degree % 7) + 7) % 7;
        return Key + 12 * (octave + (degree - wrapped) / 7) + Scale[wrapped];
    }

    // A gentle low-pass over the whole mix takes the fizz off the hats and plucks; it starts from the state the
    // loop's end leaves, so the join stays seamless.
    private static void Warm(Signal signal, float cutoff)
    {
        var filter = new OnePoleFilter(cutoff);
        var samples = signal.Samples;
        for (var i = Math.Max(0, samples.Length - 4096); i < samples.Length; i++)
            filter.Low(samples[i]);
        for (var i = 0; i < samples.Length; i++)
            samples[i] = filter.Low(samples[i]);
    }

    private void PlaySection(Signal signal, MusicSection section, int firstBar)
    {
        for (var b = 0; b < section.Bars; b++)
        {
            var start = (firstBar + b) * BarSeconds;
            var chord = section.Chords[b % section.Chords.Length];
            if (section.Layers.HasFlag(MusicLayers.Pad))
                PlayPad(signal, start, chord);
            if (section.Layers.HasFlag(MusicLayers.Bass))
                PlayBass(signal, start, chord);
            if (section.Layers.HasFlag(MusicLayers.Arpeggio))
                PlayArpeggio(signal, start, chord, firstBar + b);
            if (section.Layers.HasFlag(MusicLayers.Bells))
                BellVoice.Play(signal, start, Pitch.Hz(Voiced(NoteOf(chord + 4, 3), 3)), 0.1f, 0.9f, 1.4f, 1.2f);
            if (section.Layers.HasFlag(MusicLayers.Drums))
                PlayDrums(signal, start, section, firstBar + b);
        }
        if (section.Layers.HasFlag(MusicLayers.Melody))
            PlayMelody(signal, section, firstBar);
    }

    // The pad, the arpeggio and the bells voice each chord inside one octave around the tonic of their register,
    // so they neither climb nor brighten from chord to chord and every bar of a section sits at one level.
    private void PlayPad(Signal signal, float start, int chord)
    {
        foreach (var tone in new[] { chord, chord + 2, chord + 4 })
            PadVoice.Play(signal, start, BarSeconds, Pitch.Hz(Voiced(NoteOf(tone, 1), 1)), 0.22f, PadBrightness);
    }

    /// <summary>The note moved by octaves into the octave from a fifth under the key's tonic in that octave to a fourth over it.</summary>
    private int Voiced(int note, int octave)
    {
        var low = Key + 12 * octave - 7;
        return low + ((note - low) % 12 + 12) % 12;
    }

    private void PlayBass(Signal signal, float start, int chord)
    {
        var eighth = BarSeconds / 8f;
        var root = NoteOf(chord, 0) - 12 * (((chord % 7) + 7) % 7 >= 5 ? 1 : 0);
        for (var step = 0; step < 8; step++)
        {
            var code = BassPattern[step];
            if (code is '-' or '.')
                continue;
            var held = 1;
            while (step + held < 8 && BassPattern[step + held] == '-')
                held++;
            var interval = code switch { 'f' => NoteOf(chord + 4, 0) - NoteOf(chord, 0), 'o' => 12, _ => 0 };
            var hz = Pitch.Hz(root + interval);
            // Low notes get a little more level, as the ear needs, so that a chord on a low root is not the quiet bar.
            BassVoice.Play(signal, start + step * eighth, held * eighth * 0.92f, hz, 0.5f * MathF.Pow(Pitch.Hz(Key) / hz, 0.4f), 0.3f);
        }
    }

    private void PlayArpeggio(Signal signal, float start, int chord, int bar)
    {
        var step = BarSeconds / ArpeggioPattern.Length;
        var root = NoteOf(chord, 2);
        var shift = Voiced(root, 2) - root;
        for (var s = 0; s < ArpeggioPattern.Length; s++)
        {
            var degree = chord + (ArpeggioPattern[s] - '0') switch { 0 => 0, 1 => 2, 2 => 4, _ => 7 };
            var hz = Pitch.Hz(NoteOf(degree, 2) + shift);
            var at = start + s * step;
            if (ArpeggioTimbre == Timbre.Bell)
                BellVoice.Play(signal, at, hz, 0.09f, 0.35f, 2f, 1.5f);
            else
                PluckedString.Play(signal, at, step * 3f, hz, 0.16f, 0.45f, 0.5f, bar * 16 + s);
        }
    }

    /// <summary>The melody of each section that has one, as its writer wrote it.</summary>
    public IEnumerable<(MusicSection section, List<MelodyNote> notes)> Melodies() =>
        Sections.Where(section => section.Layers.HasFlag(MusicLayers.Melody)).Select(section => (section, MelodyOf(section)));

    private static List<MelodyNote> MelodyOf(MusicSection section) =>
        new MelodyWriter(section.MelodySeed).Write(section.Bars, b => section.Chords[b % section.Chords.Length]);

    private void PlayMelody(Signal signal, MusicSection section, int firstBar)
    {
        var eighth = BarSeconds / 8f;
        var notes = MelodyOf(section);
        var origin = firstBar * BarSeconds;
        foreach (var note in notes)
        {
            var at = origin + note.Start * eighth;
            var hz = Pitch.Hz(NoteOf(note.Degree, 2));
            var held = note.Length * eighth * 0.9f;
            switch (MelodyTimbre)
            {
                case Timbre.Bell:
                    BellVoice.Play(signal, at, hz, 0.16f, 0.5f + 0.1f * note.Length, 1f, 1.8f);
                    break;
                case Timbre.Pluck:
                    PluckedString.Play(signal, at, held + 0.4f, hz, 0.3f, 0.7f, 0.7f, note.Start);
                    break;
                default:
                    LeadVoice.Play(signal, at, held, hz, 0.17f, 0.35f);
                    break;
            }
        }
    }

    private void PlayDrums(Signal signal, float start, MusicSection section, int bar)
    {
        var sixteenth = BarSeconds / 16f;
        for (var s = 0; s < 16; s++)
        {
            var at = start + s * sixteenth;
            if (Hit(section.Kick, s) is > 0f and var kick)
                DrumKit.Kick(signal, at, 0.5f * kick);
            if (Hit(section.Snare, s) is > 0f and var snare)
                DrumKit.Snare(signal, at, 0.28f * snare, bar * 16 + s);
            if (Hit(section.Hat, s) is > 0f and var hat)
                DrumKit.Hat(signal, at, 0.1f * hat, s % 8 == 6 && hat > 0.9f, bar * 32 + s);
        }
    }

    private static float Hit(string pattern, int step) =>
        pattern.Length == 0 ? 0f : pattern[step % pattern.Length] switch { 'x' => 1f, 'o' => 0.55f, _ => 0f };
}
