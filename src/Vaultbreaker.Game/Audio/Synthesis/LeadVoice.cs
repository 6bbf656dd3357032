namespace Vaultbreaker.Game.Audio.Synthesis;

/// <summary>A singing lead like a soft reed: a narrow pulse blended with a triangle, a gentle low-pass and a vibrato that comes in as the note is held.</summary>
public static class LeadVoice
{
    public static void Play(Signal into, float start, float held, float hz, float gain, float brightness)
    {
        var begin = Signal.IndexOf(start);
        var count = Signal.LengthOf(held + 0.2f);
        var pulse = new Oscillator(0f);
        var body = new Oscillator(0.25f);
        var filter = new StateVariableFilter(MathF.Min(hz * (2f + 4f * brightness), 6000f), 0.7f);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Signal.Rate;
            var depth = 0.005f * MathF.Min(1f, t / 0.4f);
            var bent = hz * (1f + depth * Waveform.Sine(5.2f * t % 1f));
            filter.Process(0.5f * pulse.Square(bent, 0.3f) + body.Triangle(bent));
            into.Add(begin + i, gain * Envelope.Held(t, held, 0.025f, 0.3f, 0.8f, 0.2f) * filter.Low);
        }
    }
}
