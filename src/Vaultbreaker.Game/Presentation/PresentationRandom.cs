using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Presentation;

/// <summary>
/// The random source of looks alone (when a number pops in, say): kept apart from the battle's shared generator, so
/// that showing something never changes the course of a battle.
/// </summary>
public static class PresentationRandom
{
    private const int Seed = 20261223;

    public static GameRandom Shared { get; } = new(Seed);
}
