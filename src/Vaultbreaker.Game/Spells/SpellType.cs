namespace Vaultbreaker.Game.Spells;

/// <summary>The thirteen spells by id, as the profile's spell arrays and the cards count them.</summary>
public enum SpellType
{
    Laser = 0,
    SetballsOnFire = 1,
    IncreasingDamage = 2,
    IncreaseBurningBallsStrength = 3,
    IgnoreNegativeEffects = 4,
    HitFromRight = 5,
    Bounce2 = 6,
    HitFromLeft = 7,
    Explosion = 8,
    BlocksToBombs = 9,
    IncreaseExplosionStrength = 10,
    LiftBlocksUp = 11,
    Earthquake = 12,
}
