namespace Vaultbreaker.Game.Audio.Synthesis;

/// <summary>Note numbers (60 is middle C, 69 the A of 440 Hz) to frequencies.</summary>
public static class Pitch
{
    public static float Hz(int note) => 440f * MathF.Pow(2f, (note - 69) / 12f);

    public static float Cents(float hz, float cents) => hz * MathF.Pow(2f, cents / 1200f);
}
