using Vaultbreaker.Game.Audio.Synthesis;

namespace Vaultbreaker.Game.Content.Sounds.Effects;

/// <summary>The evil laser striking the base: a low, growling beam of two beating saws with a shaking pitch, a whine rising above it, through a resonant filter.</summary>
public sealed class EvilLaser : SoundRecipe
{
    public override float Length => 0.8f;

    protected override void Render(Signal signal)
    {
        Beam(signal);
        ToneSweep.Play(signal, 0f, WaveShape.Triangle, 520f, 1700f, 0.55f, 0.05f, 0.12f, 0.12f);
        NoiseBurst.Play(signal, 0f, FilterMode.LowPass, 1800f, 300f, 0.8f, 0.002f, 0.08f, 0.5f, 53);
    }

    private static void Beam(Signal signal)
    {
        var low = new Oscillator(0f);
        var high = new Oscillator(0.3f);
        var filter = new StateVariableFilter(1400f, 3f);
        var count = signal.Length;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Signal.Rate;
            var wobble = 1f + 0.06f * MathF.Sin(MathF.Tau * 13f * t);
            var hz = Envelope.Glide(t, 120f, 70f, 0.6f) * wobble;
            if ((i & 15) == 0)
                filter.Tune(Envelope.Glide(t, 2400f, 500f, 0.7f), 3f);
            filter.Process(low.Saw(hz) + high.Saw(hz * 1.06f));
            signal.Add(i, 0.5f * Envelope.Held(t, 0.45f, 0.015f, 0.2f, 0.7f, 0.3f) * filter.Low);
        }
    }
}
