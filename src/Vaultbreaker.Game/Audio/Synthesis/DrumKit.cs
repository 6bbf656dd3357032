namespace Vaultbreaker.Game.Audio.Synthesis;

/// <summary>Synthesised percussion: a kick of a falling sine, a snare of noise over a tone, closed and open hats of high noise, a soft shaker and a low tom.</summary>
public static class DrumKit
{
    public static void Kick(Signal into, float start, float gain)
    {
        ToneSweep.Play(into, start, WaveShape.Sine, 140f, 48f, 0.07f, 0.001f, 0.13f, gain);
        NoiseBurst.Play(into, start, FilterMode.LowPass, 2500f, 2500f, 0.7f, 0.0005f, 0.004f, 0.3f * gain, 1);
    }

    public static void Snare(Signal into, float start, float gain, int seed)
    {
        NoiseBurst.Play(into, start, FilterMode.BandPass, 2200f, 1500f, 0.7f, 0.001f, 0.07f, 1.1f * gain, seed);
        ToneSweep.Play(into, start, WaveShape.Triangle, 210f, 180f, 0.03f, 0.001f, 0.04f, 0.5f * gain);
    }

    public static void Hat(Signal into, float start, float gain, bool open, int seed) =>
        NoiseBurst.Play(into, start, FilterMode.HighPass, 8000f, 7000f, 0.8f, 0.0005f, open ? 0.09f : 0.018f, gain, seed);

    public static void Shaker(Signal into, float start, float gain, int seed) =>
        NoiseBurst.Play(into, start, FilterMode.BandPass, 6500f, 6000f, 0.9f, 0.008f, 0.02f, gain, seed);

    public static void Tom(Signal into, float start, float hz, float gain) =>
        ToneSweep.Play(into, start, WaveShape.Sine, hz * 1.5f, hz, 0.05f, 0.001f, 0.12f, gain);
}
