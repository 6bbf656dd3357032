using Vaultbreaker.Game.Audio.Synthesis;

namespace Vaultbreaker.Game.Content.Sounds.Effects;

/// <summary>Gold: two quick coin clinks, bright inharmonic metal ringing a few tenths of a second, the second a little higher.</summary>
public sealed class GoldCoins : SoundRecipe
{
    private static readonly float[] Ratios = [1f, 1.51f, 2.03f, 2.76f, 3.63f];
    private static readonly float[] Levels = [1f, 0.6f, 0.45f, 0.3f, 0.18f];
    private static readonly float[] Decays = [0.22f, 0.16f, 0.11f, 0.07f, 0.045f];

    public override float Length => 0.5f;

    protected override void Render(Signal signal)
    {
        Clink(signal, 0f, 1975f, 1f, 31);
        Clink(signal, 0.065f, 2350f, 0.7f, 37);
    }

    private static void Clink(Signal signal, float start, float hz, float gain, int seed)
    {
        StruckModes.Play(signal, start, hz, Ratios, Levels, Decays, 0.35f * gain);
        NoiseBurst.Play(signal, start, FilterMode.HighPass, 6000f, 6000f, 0.7f, 0.0003f, 0.003f, 0.5f * gain, seed);
    }
}
