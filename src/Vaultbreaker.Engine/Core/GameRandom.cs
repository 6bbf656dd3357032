namespace Vaultbreaker.Engine;

/// <summary>The one shared seedable random generator (xorshift128): integer range [a, b), float range inclusive, value in [0, 1].</summary>
public sealed class GameRandom
{
    private uint x;
    private uint y;
    private uint z;
    private uint w;

    public GameRandom(int seed = 0) => InitState(seed);

    /// <summary>The current scene's shared generator.</summary>
    public static GameRandom Shared => Scene.Current.Random;

    public void InitState(int seed)
    {
        // Spread the seed over four words the way a Mersenne Twister seeds its state.
        x = (uint)seed;
        y = unchecked(1812433253u * x + 1u);
        z = unchecked(1812433253u * y + 1u);
        w = unchecked(1812433253u * z + 1u);
    }

    /// <summary>An integer in [minInclusive, maxExclusive); returns minInclusive when the range is empty.</summary>
    public int Range(int minInclusive, int maxExclusive)
    {
        if (minInclusive == maxExclusive)
            return minInclusive;
        if (minInclusive > maxExclusive)
        {
            var span = (ulong)((long)minInclusive - maxExclusive);
            return (int)((long)minInclusive - (long)(NextUInt() % span));
        }

        var range = (ulong)((long)maxExclusive - minInclusive);
        return (int)((long)minInclusive + (long)(NextUInt() % range));
    }

    /// <summary>A float between the two bounds, both included.</summary>
    public float Range(float minInclusive, float maxInclusive) => minInclusive + (maxInclusive - minInclusive) * value;

    /// <summary>A float in [0, 1], both ends included.</summary>
    public float value => (NextUInt() & 0x7FFFFF) / 8388607f;

    private uint NextUInt()
    {
        var t = x ^ (x << 11);
        x = y;
        y = z;
        z = w;
        w = w ^ (w >> 19) ^ t ^ (t >> 8);
        return w;
    }
}
