namespace Vaultbreaker.Game.Audio.Synthesis;

/// <summary>Seeded white noise from -1 to 1 (xorshift), so a recipe renders the same sound every time.</summary>
public struct NoiseSource
{
    private uint state;

    public NoiseSource(int seed) => state = (uint)seed * 2654435761u | 1u;

    public float Next() => NextUnit() * 2f - 1f;

    /// <summary>A value from 0 to 1, for choices inside a recipe.</summary>
    public float NextUnit()
    {
        state ^= state << 13;
        state ^= state >> 17;
        state ^= state << 5;
        return (state >> 8) / 16777215f;
    }

    public float Range(float min, float max) => min + (max - min) * NextUnit();
}
