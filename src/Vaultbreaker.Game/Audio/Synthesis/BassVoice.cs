namespace Vaultbreaker.Game.Audio.Synthesis;

/// <summary>
/// A round synth bass: a saw over a sine at its pitch, its low-pass opening at each note and closing again, like a
/// plucked bass string. The sine stays at the note instead of an octave under it, where 27 to 40 Hz would carry much
/// of a track's energy, boom in small speakers' and rooms' resonances and make the low chords louder than the rest.
/// </summary>
public static class BassVoice
{
    public static void Play(Signal into, float start, float held, float hz, float gain, float brightness)
    {
        var begin = Signal.IndexOf(start);
        var count = Signal.LengthOf(held + 0.08f);
        var saw = new Oscillator(0f);
        var sub = new Oscillator(0f);
        var filter = new StateVariableFilter(hz * 4f, 1.1f);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Signal.Rate;
            if ((i & 31) == 0)
                filter.Tune(hz * (1.5f + (2f + 8f * brightness) * MathF.Exp(-t / 0.12f)), 1.1f);
            filter.Process(saw.Saw(hz));
            var level = Envelope.Held(t, held, 0.005f, 0.3f, 0.7f, 0.08f);
            into.Add(begin + i, gain * level * (0.6f * filter.Low + 0.5f * sub.Sine(hz)));
        }
    }
}
