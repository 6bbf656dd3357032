namespace Vaultbreaker.Game.Audio.Synthesis;

/// <summary>
/// Takes a finished sound's offset from zero and its inaudible lowest end away: two one-pole high-passes. A loop is
/// filtered from the state its own end leaves, so its join stays seamless.
/// </summary>
public static class Centring
{
    private const float Cutoff = 20f;

    public static void Apply(Signal signal)
    {
        var (first, second) = (new OnePoleFilter(Cutoff), new OnePoleFilter(Cutoff));
        var samples = signal.Samples;
        if (signal.Loops)
        {
            foreach (var sample in samples)
                second.High(first.High(sample));
        }
        for (var i = 0; i < samples.Length; i++)
            samples[i] = second.High(first.High(samples[i]));
    }
}
