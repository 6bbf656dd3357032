namespace Vaultbreaker.Game.Audio.Synthesis;

/// <summary>A struck bell or celesta by frequency modulation: a sine carrier bent by a sine at <c>ratio</c> times its frequency, the bending dying faster than the tone.</summary>
public static class BellVoice
{
    public static void Play(Signal into, float start, float hz, float gain, float decay, float ratio = 3.5f, float index = 2f)
    {
        var begin = Signal.IndexOf(start);
        var count = Signal.LengthOf(decay * 5f);
        var attack = Signal.LengthOf(0.003f);
        // Exponential falls as a factor per sample, instead of an exponential per sample.
        var toneFall = MathF.Exp(-1f / (decay * Signal.Rate));
        var bendFall = MathF.Exp(-1f / (decay * 0.3f * Signal.Rate));
        var (level, bend) = (gain, index / MathF.Tau);
        var (carrier, modulator) = (0f, 0f);
        var (carrierStep, modulatorStep) = (hz / Signal.Rate, hz * ratio / Signal.Rate);
        for (var i = 0; i < count; i++)
        {
            var phase = carrier + bend * Waveform.Sine(modulator);
            var rise = i < attack ? (float)i / attack : 1f;
            into.Add(begin + i, level * rise * Waveform.Sine(phase - MathF.Floor(phase)));
            level *= toneFall;
            bend *= bendFall;
            carrier += carrierStep;
            carrier -= MathF.Floor(carrier);
            modulator += modulatorStep;
            modulator -= MathF.Floor(modulator);
        }
    }
}
