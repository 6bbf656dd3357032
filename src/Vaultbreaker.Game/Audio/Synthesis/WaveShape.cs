namespace Vaultbreaker.Game.Audio.Synthesis;

/// <summary>The waveform a tone is made of.</summary>
public enum WaveShape
{
    Sine,
    Triangle,
    Saw,
    Square,
}
