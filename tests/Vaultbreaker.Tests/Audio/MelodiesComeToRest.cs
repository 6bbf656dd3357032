/*
 * Reads the melodies from the music recipes as notes, without synthesising anything, and checks
 * two rules of composition. Each phrase has to end on a note of the chord beneath it, and more
 * than half of the moves between notes have to be small.
 */
using Vaultbreaker.Game.Content.Sounds;
using Vaultbreaker.Game.Content.Sounds.Music;

namespace Vaultbreaker.Tests.Audio;

public sealed class MelodiesComeToRest
{
    private const int EighthsPerPhrase = 32;

    public static TheoryData<string> Tracks => new(SoundCatalogue.Music.Select(entry => entry.objectName));

    [Theory]
    [MemberData(nameof(Tracks))]
    public void EveryPhraseEndsOnANoteOfItsBarsChordAndTheLineMovesMostlyByStep(string objectName)
    {
        var recipe = (MusicTrackRecipe)SoundCatalogue.Music.Single(entry => entry.objectName == objectName).recipe;
        var (moves, steps) = (0, 0);

        foreach (var (section, notes) in recipe.Melodies())
        {
            // Whole division sorts the notes into phrases: a start of 31 belongs to phrase 0 and
            // 32 to phrase 1.
            foreach (var phrase in notes.GroupBy(note => note.Start / EighthsPerPhrase))
            {
                var last = phrase.Last();
                // A bar has eight eighths, and the chords start over when a section has more bars
                // than chords.
                var chord = section.Chords[last.Start / 8 % section.Chords.Length];
                // Counts scale steps above the chord's root, within one octave of seven, and
                // accepts root, third and fifth. Adding 7 mends a negative remainder: degree 1
                // over chord 4 gives -3, then 4, the fifth.
                Assert.Contains(((last.Degree - chord) % 7 + 7) % 7, new[] { 0, 2, 4 });
            }
            moves += notes.Count - 1;
            // A repeated note counts as a step too, since its difference is 0.
            steps += notes.Zip(notes.Skip(1), (a, b) => Math.Abs(b.Degree - a.Degree) <= 1).Count(step => step);
        }

        Assert.True(moves > 40, $"{objectName} has a melody of {moves + 1} notes");
        Assert.True(steps * 2 > moves, $"{objectName} moves by step in {steps} of {moves} moves");
    }
}
