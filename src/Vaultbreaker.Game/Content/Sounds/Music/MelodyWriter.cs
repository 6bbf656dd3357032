using Vaultbreaker.Game.Audio.Synthesis;

namespace Vaultbreaker.Game.Content.Sounds.Music;

/// <summary>
/// Writes a section's melody in four-bar phrases: a rhythm motif stated, varied and stated again, with a long note
/// closing the phrase; strong beats and the note that ends a phrase land on the bar's chord tones, so each phrase
/// comes to rest, and the notes between move mostly by step.
/// </summary>
public sealed class MelodyWriter
{
    private const int EighthsPerBar = 8;

    // Rhythms of one bar as (start, length) in eighths.
    private static readonly (int Start, int Length)[][] Rhythms =
    [
        [(0, 2), (2, 1), (3, 1), (4, 3), (7, 1)],
        [(0, 3), (3, 1), (4, 2), (6, 2)],
        [(0, 1), (1, 1), (2, 2), (4, 4)],
        [(0, 2), (2, 2), (4, 2), (6, 2)],
        [(1, 1), (2, 1), (3, 1), (4, 2), (6, 2)],
    ];

    private static readonly (int Start, int Length)[] Closing = [(0, 2), (2, 6)];

    private NoiseSource random;
    private int previous;

    public MelodyWriter(int seed)
    {
        random = new NoiseSource(seed);
        previous = 7;
    }

    public List<MelodyNote> Write(int bars, Func<int, int> chordOfBar)
    {
        var notes = new List<MelodyNote>();
        var first = Pick(Rhythms.Length);
        var motif = Rhythms[first];
        var answer = Rhythms[(first + 1 + Pick(Rhythms.Length - 1)) % Rhythms.Length];
        for (var bar = 0; bar < bars; bar++)
        {
            var rhythm = (bar % 4) switch
            {
                0 or 2 => motif,
                1 => answer,
                _ => bar == bars - 1 || Pick(3) == 0 ? Closing : answer,
            };
            var closesPhrase = bar % 4 == 3 || bar == bars - 1;
            for (var n = 0; n < rhythm.Length; n++)
            {
                var (start, length) = rhythm[n];
                var closing = closesPhrase && n == rhythm.Length - 1;
                var degree = closing ? PhraseEnding(chordOfBar(bar)) : NextDegree(chordOfBar(bar), start % 4 == 0);
                notes.Add(new MelodyNote(bar * EighthsPerBar + start, length, degree));
            }
        }
        return notes;
    }

    // A phrase ends on the chord tone nearest the line, which may be the note it is on.
    private int PhraseEnding(int chord)
    {
        previous = NearestChordTone(chord, mayStay: true);
        return previous;
    }

    private int NextDegree(int chord, bool strongBeat)
    {
        if (strongBeat)
        {
            previous = NearestChordTone(chord, mayStay: false);
            return previous;
        }
        int[] steps = [-2, -1, -1, 1, 1, 2, 3, -3];
        var step = steps[Pick(steps.Length)];
        // At the edges of the range the line turns back instead of sticking to one note.
        previous += previous + step is < 2 or > 12 ? -step : step;
        return previous;
    }

    private int NearestChordTone(int chord, bool mayStay)
    {
        var best = previous;
        var bestDistance = int.MaxValue;
        for (var octave = 0; octave <= 14; octave += 7)
        {
            foreach (var tone in new[] { chord, chord + 2, chord + 4 })
            {
                var degree = tone % 7 + octave;
                var distance = Math.Abs(degree - previous) + (degree < 2 || degree > 12 ? 20 : 0) + (Pick(4) == 0 ? 1 : 0);
                if (distance < bestDistance && (mayStay || degree != previous))
                    (best, bestDistance) = (degree, distance);
            }
        }
        return best;
    }

    private int Pick(int count) => Math.Min(count - 1, (int)(random.NextUnit() * count));
}
