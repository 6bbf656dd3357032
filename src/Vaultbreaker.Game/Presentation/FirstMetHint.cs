namespace Vaultbreaker.Game.Presentation;

/// <summary>The things of the field the tutorial does not explain, each with the one-line hint shown the first time a player meets it.</summary>
public enum FirstMetHint
{
    ShieldSign,
    DownSign,
    AttackBadge,
    Bomb,
    Laser,
    Chest,
    Healing,
    Boss,
    Directional,
}
