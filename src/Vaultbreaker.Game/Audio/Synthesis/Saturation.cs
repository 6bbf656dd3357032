namespace Vaultbreaker.Game.Audio.Synthesis;

/// <summary>Soft clipping: loud peaks are rounded off instead of cut, which also thickens a bass or a blast.</summary>
public static class Saturation
{
    public static void Apply(Signal signal, float drive)
    {
        var samples = signal.Samples;
        var norm = 1f / MathF.Tanh(drive);
        for (var i = 0; i < samples.Length; i++)
            samples[i] = MathF.Tanh(samples[i] * drive) * norm;
    }
}
