namespace Vaultbreaker.Game.Audio.Synthesis;

/// <summary>
/// A struck body as a sum of its ringing modes: each partial a sine at a ratio of the base frequency with its own
/// loudness and decay. Wood rings low and briefly, gold and glass ring high with inharmonic partials.
/// </summary>
public static class StruckModes
{
    public static void Play(Signal into, float start, float baseHz, ReadOnlySpan<float> ratios, ReadOnlySpan<float> levels, ReadOnlySpan<float> decays, float gain)
    {
        var begin = Signal.IndexOf(start);
        for (var m = 0; m < ratios.Length; m++)
        {
            var hz = baseHz * ratios[m];
            if (hz >= Signal.Rate * 0.45f)
                continue;
            var count = Signal.LengthOf(decays[m] * 7f);
            // Rotating a unit vector is a sine without a sine call per sample.
            var step = MathF.Tau * hz / Signal.Rate;
            var (cos, sin) = (MathF.Cos(step), MathF.Sin(step));
            var fall = MathF.Exp(-1f / (decays[m] * Signal.Rate));
            float x = 0f, y = 1f, level = gain * levels[m];
            for (var i = 0; i < count; i++)
            {
                var attack = i < 64 ? i / 64f : 1f;
                into.Add(begin + i, level * x * attack);
                (x, y) = (x * cos + y * sin, y * cos - x * sin);
                level *= fall;
            }
        }
    }
}
