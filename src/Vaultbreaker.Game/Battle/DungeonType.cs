/*
 * Names the kinds of dungeon; a field left unset reads as NULL.
 */
namespace Vaultbreaker.Game.Battle;

public enum DungeonType
{
    NULL = 0,
    BASIC = 1,
    TREASURE = 2,
    ENDLESS = 3,
}
