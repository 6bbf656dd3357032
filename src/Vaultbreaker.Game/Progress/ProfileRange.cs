namespace Vaultbreaker.Game.Progress;

/// <summary>
/// The values one member of a loaded profile may hold, from <paramref name="lowest"/> to <paramref name="highest"/>;
/// a value outside becomes the nearer end, or <paramref name="outside"/> when the member has one value that stands
/// for every unknown one.
/// </summary>
public sealed record ProfileRange(string member, long lowest, long highest, Func<GameData, long> read, Action<GameData, long> write, long? outside = null)
{
    public bool Holds(long value) => value >= lowest && value <= highest;

    public long Corrected(long value) => Holds(value) ? value : outside ?? Math.Clamp(value, lowest, highest);
}
