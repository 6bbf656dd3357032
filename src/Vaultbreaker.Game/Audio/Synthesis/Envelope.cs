namespace Vaultbreaker.Game.Audio.Synthesis;

/// <summary>Loudness over time: a struck shape (quick rise, exponential fall) and a held note's attack, decay, sustain and release.</summary>
public static class Envelope
{
    /// <summary>Rises linearly over <paramref name="attack"/>, then falls by e every <paramref name="decay"/> seconds.</summary>
    public static float Struck(float t, float attack, float decay)
    {
        if (t < 0f)
            return 0f;
        if (t < attack)
            return t / attack;
        return MathF.Exp(-(t - attack) / decay);
    }

    /// <summary>A note held for <paramref name="held"/> seconds, then released to silence over <paramref name="release"/>.</summary>
    public static float Held(float t, float held, float attack, float decay, float sustain, float release)
    {
        if (t < 0f)
            return 0f;
        var level = t < attack ? t / attack : sustain >= 1f ? 1f : sustain + (1f - sustain) * MathF.Exp(-(t - attack) / decay);
        if (t <= held)
            return level;
        var after = (t - held) / release;
        return after >= 1f ? 0f : level * (1f - after) * (1f - after);
    }

    /// <summary>A frequency gliding exponentially from <paramref name="from"/> to <paramref name="to"/> over <paramref name="seconds"/>.</summary>
    public static float Glide(float t, float from, float to, float seconds) =>
        t >= seconds ? to : from * MathF.Pow(to / from, MathF.Max(0f, t) / seconds);
}
