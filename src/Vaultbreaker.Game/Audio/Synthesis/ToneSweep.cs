/*
 * Renders a gliding tone into a signal sample by sample: Glide gives the frequency, Sample the
 * waveform and Struck the loudness.
 */
namespace Vaultbreaker.Game.Audio.Synthesis;

/// <summary>A struck tone whose pitch glides from one frequency to another: knocks, zaps, launches and thumps.</summary>
public static class ToneSweep
{
    public static void Play(Signal into, float start, WaveShape shape, float fromHz, float toHz, float glide, float attack, float decay, float gain)
    {
        var begin = Signal.IndexOf(start);
        // Seven decays bring the level to about 0.001 of its peak, so the cut is faint; a kick
        // lasts 0.001 + 0.13 * 7 = 0.911 s.
        var count = Signal.LengthOf(attack + decay * 7f);
        var oscillator = new Oscillator(0.25f * (shape == WaveShape.Sine ? 0 : 1));
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Signal.Rate;
            var hz = Envelope.Glide(t, fromHz, toHz, glide);
            into.Add(begin + i, gain * Envelope.Struck(t, attack, decay) * Sample(ref oscillator, shape, hz));
        }
    }

    /// <summary>
    /// Oscillator is a struct, so without ref each call would advance a copy and the phase would
    /// never move.
    /// </summary>
    public static float Sample(ref Oscillator oscillator, WaveShape shape, float hz) => shape switch
    {
        WaveShape.Sine => oscillator.Sine(hz),
        WaveShape.Triangle => oscillator.Triangle(hz),
        WaveShape.Saw => oscillator.Saw(hz),
        WaveShape.Square => oscillator.Square(hz),
        _ => 0f,
    };
}
