namespace Vaultbreaker.Game.Audio.Synthesis;

/// <summary>A plucked string (Karplus-Strong): a burst of noise circulating in a delay line one period long, softened a little on every pass.</summary>
public static class PluckedString
{
    /// <param name="brightness">0 gives a dull nylon pluck, 1 a bright steel one.</param>
    /// <param name="sustain">Seconds for the string to fall by e.</param>
    public static void Play(Signal into, float start, float seconds, float frequency, float gain, float brightness, float sustain, int seed)
    {
        var period = Math.Max(2, (int)MathF.Round(Signal.Rate / frequency - 0.5f));
        var line = new float[period];
        var noise = new NoiseSource(seed);
        var soft = new OnePoleFilter(600f + 6000f * brightness);
        for (var i = 0; i < period; i++)
            line[i] = soft.Low(noise.Next());
        // Loss per pass chosen so that the string falls by e after `sustain` seconds.
        var loss = MathF.Exp(-1f / (sustain * frequency));
        var begin = Signal.IndexOf(start);
        var count = Signal.LengthOf(seconds);
        var fadeFrom = count - Math.Min(count, Signal.LengthOf(0.03f));
        var at = 0;
        for (var i = 0; i < count; i++)
        {
            var next = (at + 1) % period;
            var value = line[at];
            line[at] = loss * 0.5f * (value + line[next]);
            at = next;
            var fade = i < fadeFrom ? 1f : (float)(count - i) / (count - fadeFrom);
            into.Add(begin + i, gain * value * fade);
        }
    }
}
