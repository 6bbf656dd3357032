/*
 * Mixes a creak and a closing knock into one signal. Render runs Creak for the first 0.42 s, then
 * adds struck modes and a noise burst together at 0.43 s, leaving 0.17 s of the length for them to
 * ring out.
 */
using Vaultbreaker.Game.Audio.Synthesis;

namespace Vaultbreaker.Game.Content.Sounds.Effects;

/// <summary>A chest lid: a creaking hinge (a stick-slip train of clicks whose rate wavers, ringing in two wooden resonances), closed by the knock of the lid falling open.</summary>
public sealed class ChestCreak : SoundRecipe
{
    public override float Length => 0.6f;

    protected override void Render(Signal signal)
    {
        Creak(signal, 0.42f);
        StruckModes.Play(signal, 0.43f, 150f, [1f, 2.5f, 4.1f], [1f, 0.4f, 0.15f], [0.05f, 0.03f, 0.015f], 0.5f);
        NoiseBurst.Play(signal, 0.43f, FilterMode.BandPass, 700f, 400f, 1f, 0.0005f, 0.01f, 0.8f, 97);
    }

    private static void Creak(Signal signal, float seconds)
    {
        var body = new StateVariableFilter(720f, 9f);
        var upper = new StateVariableFilter(1550f, 7f);
        // One fixed seed per call gives each render the same uneven clicks.
        var jitter = new NoiseSource(101);
        var woody = new OnePoleFilter(2000f);
        var phase = 0f;
        var count = Signal.LengthOf(seconds);
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / Signal.Rate;
            var rate = 42f + 30f * MathF.Sin(MathF.PI * t / seconds) + 8f * MathF.Sin(MathF.Tau * 7f * t);
            // Phase counts clicks: at about 42 per second the first falls roughly 0.02 s in.
            phase += rate * (1f + 0.15f * jitter.Next()) / Signal.Rate;
            var click = 0f;
            if (phase >= 1f)
            {
                // Subtracting 1 instead of resetting to 0 keeps the overshoot, so click timing
                // does not drift.
                phase -= 1f;
                click = 1f;
            }
            var excitation = woody.Low(click);
            body.Process(excitation);
            upper.Process(excitation);
            // Holding for 0.34 s plus the last 0.08 s ends the level at 0.42 s, just before the
            // knock.
            var level = Envelope.Held(t, seconds - 0.08f, 0.04f, 0.2f, 0.8f, 0.08f);
            signal.Add(i, level * (body.Band + 0.6f * upper.Band));
        }
    }
}
