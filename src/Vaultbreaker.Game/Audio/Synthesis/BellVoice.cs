namespace Vaultbreaker.Game.Audio.Synthesis;

/// <summary>A struck bell or celesta by frequency modulation: a sine carrier bent by a sine at <c>ratio</c> times its frequency, the bending dying faster than the tone.</summary>
public static class BellVoice
{
    public static void Play(Signal into, float start, float hz, float gain, float decay, float ratio = 3.5f, float index = 2f)
    {
        var begin = Signal.IndexOf(start);
        var count = Signal.LengthOf(decay * 6f);
        var carrier = 0f;
        var modulator = 0f;
        var carrierStep = hz / Signal.Rate;
        var modulatorStep = hz * ratio / Signal.Rate;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Signal.Rate;
            var bend = index * Envelope.Struck(t, 0.002f, decay * 0.3f) * Waveform.Sine(modulator);
            var phase = carrier + bend / MathF.Tau;
            into.Add(begin + i, gain * Envelope.Struck(t, 0.003f, decay) * Waveform.Sine(phase - MathF.Floor(phase)));
            carrier += carrierStep;
            carrier -= MathF.Floor(carrier);
            modulator += modulatorStep;
            modulator -= MathF.Floor(modulator);
        }
    }
}
