namespace Vaultbreaker.Game.Audio.Synthesis;

/// <summary>The gentlest filter: one pole, 6 dB per octave; the high-pass output is what the low-pass takes away.</summary>
public struct OnePoleFilter
{
    private readonly float keep;
    private float state;

    public OnePoleFilter(float cutoff) => keep = MathF.Exp(-MathF.Tau * cutoff / Signal.Rate);

    public float Low(float input) => state = (1f - keep) * input + keep * state;

    public float High(float input) => input - Low(input);
}
