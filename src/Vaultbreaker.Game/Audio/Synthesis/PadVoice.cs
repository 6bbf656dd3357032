namespace Vaultbreaker.Game.Audio.Synthesis;

/// <summary>A warm held chord tone: three slightly detuned saws, softened by a low-pass, swelling in slowly and fading out slowly.</summary>
public static class PadVoice
{
    public static void Play(Signal into, float start, float held, float hz, float gain, float brightness)
    {
        const float attack = 0.6f;
        const float release = 1.2f;
        var begin = Signal.IndexOf(start);
        var count = Signal.LengthOf(held + release);
        var a = new Oscillator(0.1f);
        var b = new Oscillator(0.47f);
        var c = new Oscillator(0.83f);
        var (low, high) = (Pitch.Cents(hz, -8f), Pitch.Cents(hz, 7f));
        var filter = new StateVariableFilter(hz * (1.5f + 4f * brightness), 0.6f);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Signal.Rate;
            filter.Process(a.Saw(hz) + b.Saw(low) + c.Saw(high));
            into.Add(begin + i, gain * 0.33f * Envelope.Held(t, held, attack, 1f, 1f, release) * filter.Low);
        }
    }
}
