namespace Vaultbreaker.Game.Audio.Synthesis;

/// <summary>A resonant filter with low-, band- and high-pass outputs (trapezoidal state-variable form, stable when its cutoff moves every sample).</summary>
public struct StateVariableFilter
{
    private float a1;
    private float a2;
    private float a3;
    private float damping;
    private float state1;
    private float state2;

    public StateVariableFilter(float cutoff, float resonance)
        : this() => Tune(cutoff, resonance);

    public float Low { get; private set; }

    public float Band { get; private set; }

    public float High { get; private set; }

    /// <summary>Sets the cutoff in hertz and the resonance (0.5 is soft, 5 rings).</summary>
    public void Tune(float cutoff, float resonance)
    {
        var g = MathF.Tan(MathF.PI * Math.Clamp(cutoff, 10f, Signal.Rate * 0.45f) / Signal.Rate);
        damping = 1f / MathF.Max(0.1f, resonance);
        a1 = 1f / (1f + g * (g + damping));
        a2 = g * a1;
        a3 = g * a2;
    }

    public void Process(float input)
    {
        var v3 = input - state2;
        var v1 = a1 * state1 + a2 * v3;
        var v2 = state2 + a2 * state1 + a3 * v3;
        state1 = 2f * v1 - state1;
        state2 = 2f * v2 - state2;
        Low = v2;
        Band = v1;
        High = input - damping * v1 - v2;
    }
}
