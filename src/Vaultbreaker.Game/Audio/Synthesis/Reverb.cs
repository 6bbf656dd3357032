namespace Vaultbreaker.Game.Audio.Synthesis;

/// <summary>
/// A small room: four damped feedback combs in parallel, then two all-passes (the Schroeder and Freeverb shape).
/// On a looping signal it runs over the loop twice and keeps the second pass, so the echoes of the end ring on into
/// the start and the loop point stays seamless. The room hears the sound without its lowest octaves: a bass note
/// near a comb's own frequency (32 to 40 Hz) would ring on and boom, so lows stay dry.
/// </summary>
public sealed class Reverb
{
    private static readonly int[] CombLengths = [1116, 1188, 1277, 1356];
    private static readonly int[] AllPassLengths = [556, 441];
    private const float LowestEchoedHz = 150f;

    private readonly float[][] combs;
    private readonly float[] combMemory;
    private readonly float[][] allPasses;
    private readonly int[] combAt;
    private readonly int[] allPassAt;
    private readonly float feedback;
    private readonly float damping;
    private StateVariableFilter lowCut = new(LowestEchoedHz, 0.7f);

    /// <param name="size">From 0 (a closet) to 1 (a hall).</param>
    /// <param name="damping">How much of the high end each echo loses, 0 to 1.</param>
    public Reverb(float size, float damping)
    {
        feedback = 0.7f + 0.28f * Math.Clamp(size, 0f, 1f);
        this.damping = Math.Clamp(damping, 0f, 0.95f);
        combs = CombLengths.Select(length => new float[length]).ToArray();
        allPasses = AllPassLengths.Select(length => new float[length]).ToArray();
        combMemory = new float[combs.Length];
        combAt = new int[combs.Length];
        allPassAt = new int[allPasses.Length];
    }

    /// <summary>Mixes the room into the signal: <paramref name="wet"/> of echo added to the dry sound.</summary>
    public void Apply(Signal signal, float wet)
    {
        var samples = signal.Samples;
        if (signal.Loops)
        {
            foreach (var sample in samples)
                Next(sample);
        }
        for (var i = 0; i < samples.Length; i++)
            samples[i] += wet * Next(samples[i]);
    }

    private float Next(float dry)
    {
        lowCut.Process(dry);
        var input = lowCut.High;
        var sum = 0f;
        for (var c = 0; c < combs.Length; c++)
        {
            var line = combs[c];
            var output = line[combAt[c]];
            combMemory[c] = output * (1f - damping) + combMemory[c] * damping;
            line[combAt[c]] = input * 0.25f + combMemory[c] * feedback;
            combAt[c] = combAt[c] + 1 == line.Length ? 0 : combAt[c] + 1;
            sum += output;
        }
        for (var a = 0; a < allPasses.Length; a++)
        {
            var line = allPasses[a];
            var delayed = line[allPassAt[a]];
            line[allPassAt[a]] = sum + delayed * 0.5f;
            sum = delayed - sum;
            allPassAt[a] = allPassAt[a] + 1 == line.Length ? 0 : allPassAt[a] + 1;
        }
        return sum;
    }
}
