namespace Vaultbreaker.Game.Audio.Synthesis;

/// <summary>A burst of filtered noise whose cutoff glides: the grit of a knock, the crack of a break, the body of a blast or a whoosh.</summary>
public static class NoiseBurst
{
    public static void Play(Signal into, float start, FilterMode mode, float fromHz, float toHz, float resonance, float attack, float decay, float gain, int seed)
    {
        var begin = Signal.IndexOf(start);
        var seconds = attack + decay * 7f;
        var count = Signal.LengthOf(seconds);
        var noise = new NoiseSource(seed);
        var filter = new StateVariableFilter(fromHz, resonance);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Signal.Rate;
            if ((i & 15) == 0)
                filter.Tune(Envelope.Glide(t, fromHz, toHz, seconds), resonance);
            filter.Process(noise.Next());
            var value = mode switch
            {
                FilterMode.LowPass => filter.Low,
                FilterMode.BandPass => filter.Band,
                _ => filter.High,
            };
            into.Add(begin + i, gain * Envelope.Struck(t, attack, decay) * value);
        }
    }
}
