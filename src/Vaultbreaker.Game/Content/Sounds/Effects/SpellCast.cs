/*
 * Layers a noise sweep, three sustained notes and seven short sparkles into one signal, with
 * Shimmer adding each note sample by sample. The reverb must come last, because it works on what
 * the signal already holds.
 */
using Vaultbreaker.Game.Audio.Synthesis;

namespace Vaultbreaker.Game.Content.Sounds.Effects;

/// <summary>A spell card cast: a whoosh of noise sweeping upward under a shimmering, slowly rising major chord, with sparkles.</summary>
public sealed class SpellCast : SoundRecipe
{
    /// <summary>
    /// Steps of 4 and 3 semitones make a major triad.
    /// </summary>
    private static readonly int[] Chord = [81, 85, 88];

    public override float Length => 0.9f;

    protected override void Render(Signal signal)
    {
        NoiseBurst.Play(signal, 0f, FilterMode.BandPass, 300f, 4200f, 1.6f, 0.18f, 0.12f, 0.9f, 173);
        foreach (var note in Chord)
            Shimmer(signal, Pitch.Hz(note));
        var sparkles = new NoiseSource(179);
        for (var k = 0; k < 7; k++)
            StruckModes.Play(signal, 0.1f + 0.45f * sparkles.NextUnit(), sparkles.Range(3000f, 6000f), [1f], [1f], [0.05f], 0.1f);
        new Reverb(0.55f, 0.3f).Apply(signal, 0.35f);
    }

    private static void Shimmer(Signal signal, float hz)
    {
        // Kept outside the loop because the pitch changes per sample and the wave must run on
        // unbroken.
        var oscillator = new Oscillator(0f);
        var count = signal.Length;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Signal.Rate;
            var vibrato = 1f + 0.006f * MathF.Sin(MathF.Tau * 6f * t);
            var level = Envelope.Held(t, 0.35f, 0.12f, 0.3f, 0.6f, 0.4f);
            // The glide raises the pitch 6% over 0.5 s, with the vibrato swinging 0.6% around it.
            signal.Add(i, 0.16f * level * oscillator.Triangle(hz * vibrato * Envelope.Glide(t, 1f, 1.06f, 0.5f)));
        }
    }
}
