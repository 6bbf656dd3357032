namespace Vaultbreaker.Game.Audio.Synthesis;

/// <summary>A running phase that gives one sample of a waveform per call at a frequency that may change from sample to sample.</summary>
public struct Oscillator
{
    private float phase;

    public Oscillator(float startPhase) => phase = startPhase - MathF.Floor(startPhase);

    public float Sine(float frequency) => Waveform.Sine(Advance(frequency));

    public float Triangle(float frequency) => Waveform.Triangle(Advance(frequency));

    public float Saw(float frequency) => Waveform.Saw(Advance(frequency), Step(frequency));

    public float Square(float frequency, float duty = 0.5f) => Waveform.Square(Advance(frequency), Step(frequency), duty);

    private static float Step(float frequency) => MathF.Min(0.5f, MathF.Abs(frequency) / Signal.Rate);

    private float Advance(float frequency)
    {
        var now = phase;
        phase += frequency / Signal.Rate;
        phase -= MathF.Floor(phase);
        return now;
    }
}
