namespace Vaultbreaker.Game.Presentation;

/// <summary>The kind of floor tile a cell gets; <see cref="TILE_SMALL"/> is never chosen.</summary>
public enum TileType
{
    NULL = 0,
    TILE_DARK = 1,
    TILE_LIGHT = 2,
    TILE_LIGHT_CRACKED = 3,
    TILE_SMALL = 4,
}
