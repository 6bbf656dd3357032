using Vaultbreaker.Game.Battle;

namespace Vaultbreaker.Tools.Autoplay;

/// <summary>What to autoplay: the dungeon, a fixed level (counted from 0) or the profile's next, how many battles, the seed and the limits.</summary>
public sealed record AutoplaySettings(DungeonType dungeon = DungeonType.BASIC, int? level = null, int battles = 1, int seed = 0)
{
    public const int DefaultTurnLimit = 2000;
    public const float DefaultStallSeconds = 600f;

    /// <summary>Turns after which a battle still running is cut off.</summary>
    public int turnLimit { get; init; } = DefaultTurnLimit;

    /// <summary>Between battles the autoplayer goes through the menus, spends and picks the next battle itself.</summary>
    public bool shop { get; init; }

    /// <summary>Simulated seconds without a change of the battle's state after which it counts as stalled.</summary>
    public float stallSeconds { get; init; } = DefaultStallSeconds;
}
