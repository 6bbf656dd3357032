/*
 * Each dark, light and cracked tile list is cut from the enum as a run of consecutive values, and
 * each dungeon type has a set of the values it may show. The three list getters pass one master
 * list and the dungeon type to MembersOf, which keeps the values found in both.
 * GetSpriteFromThisTileSubType then turns a chosen value into its picture by using the enum name
 * as the resource name.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;

namespace Vaultbreaker.Game.Presentation;

/// <summary>The floor tile catalogue: which tile pictures each dungeon may use, as dark, light and cracked candidates.</summary>
public static class TILES
{
    public const string tileSpritesPath = "Textures/Battle/Tiles/";

    /// <summary>
    /// The run is taken by number, so the order of the members in TileSubType decides what it
    /// holds; a member inserted between the two ends joins the list.
    /// </summary>
    public static readonly IReadOnlyList<TileSubType> darkTilesList = Range(TileSubType.TileDark001, TileSubType.TileDark004);

    public static readonly IReadOnlyList<TileSubType> lightTilesList = Range(TileSubType.TileLight001, TileSubType.TileLightChess002);

    public static readonly IReadOnlyList<TileSubType> lightTilesWithCrackList = Range(TileSubType.TileLightCrack001, TileSubType.TileLightChessCrack006);

    public static readonly IReadOnlySet<TileSubType> BaseDungeonTileSubtypesList = new HashSet<TileSubType>(
        [
            TileSubType.TileDark001, TileSubType.TileDark002,
            .. Range(TileSubType.TileLight001, TileSubType.TileLight005),
            .. Range(TileSubType.TileLightCrack001, TileSubType.TileLightCrack011),
        ]);

    /// <summary>
    /// A value here reaches a caller only when a master list holds it too, so a new tile has to
    /// fall inside the right master run as well.
    /// </summary>
    public static readonly IReadOnlySet<TileSubType> TreasureDungeonTileSubtypesList = new HashSet<TileSubType>(
        [
            TileSubType.TileDark001, TileSubType.TileDark002,
            .. Range(TileSubType.TileLight003, TileSubType.TileLight005),
            .. Range(TileSubType.TileLightOrnament001, TileSubType.TileLightOrnament007),
            .. Range(TileSubType.TileLightOrnamentCrack001, TileSubType.TileLightOrnamentCrack006),
        ]);

    public static readonly IReadOnlySet<TileSubType> EndlessDungeonTileSubtypesList = new HashSet<TileSubType>(
        [
            TileSubType.TileDark003, TileSubType.TileDark004,
            TileSubType.TileLightChess001, TileSubType.TileLightChess002,
            TileSubType.TileLight006, TileSubType.TileLight007,
            .. Range(TileSubType.TileLightChessCrack001, TileSubType.TileLightChessCrack006),
        ]);

    public static List<TileSubType> GetListOfAllDarkTilesForThisDungeonType(DungeonType dungeonType) => MembersOf(darkTilesList, dungeonType);

    public static List<TileSubType> GetListOfAllLightTilesForThisDungeonType(DungeonType dungeonType) => MembersOf(lightTilesList, dungeonType);

    public static List<TileSubType> GetListOfAllCrackTilesForThisDungeonType(DungeonType dungeonType) => MembersOf(lightTilesWithCrackList, dungeonType);

    /// <summary>
    /// TileDark001 loads "Textures/Battle/Tiles/TileDark001", so renaming an enum member means
    /// renaming its resource.
    /// </summary>
    public static Sprite? GetSpriteFromThisTileSubType(TileSubType tileSubType) => Resources.LoadSprite(tileSpritesPath + tileSubType);

    /// <summary>
    /// Keeps the order of the master list. An unknown dungeon type gives an empty list, not null,
    /// and each call builds a new list that the caller may change.
    /// </summary>
    private static List<TileSubType> MembersOf(IReadOnlyList<TileSubType> masterList, DungeonType dungeonType)
    {
        IReadOnlySet<TileSubType>? dungeonList = dungeonType switch
        {
            DungeonType.BASIC => BaseDungeonTileSubtypesList,
            DungeonType.TREASURE => TreasureDungeonTileSubtypesList,
            DungeonType.ENDLESS => EndlessDungeonTileSubtypesList,
            _ => null,
        };
        return dungeonList is null ? [] : masterList.Where(dungeonList.Contains).ToList();
    }

    /// <summary>
    /// Both ends are included, hence the + 1: values 3 to 6 give a count of 4. A last value well
    /// below the first makes the count negative, which throws while the class initialises.
    /// </summary>
    private static TileSubType[] Range(TileSubType first, TileSubType last) =>
        Enumerable.Range((int)first, last - first + 1).Select(value => (TileSubType)value).ToArray();
}
