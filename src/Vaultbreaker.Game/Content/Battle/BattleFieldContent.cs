/*
 * Registers the sprites and templates of the field's floor, bottom panel and background. Template
 * paths come from CreateFieldObjects and the tile sprite prefix from TILES, so registration shares
 * its keys with those classes. Tile and panel get animators whose controllers are named in
 * BattleAnimations, while the tiles' background is a plain sprite object.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content.Clips;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Content.Battle;

/// <summary>The field's own furniture: floor tiles, the grey panel at the foot of the field and the background under the tiles.</summary>
public sealed class BattleFieldContent : IContentSet
{
    public const string GreyBottomPanelSprite = "Textures/Battle/Field/GreyBottomPanel";
    public const string TilesBackgroundSprite = "Textures/Battle/Field/TilesBackground";
    public const string BattleBackgroundSprite = "Textures/Battle/Field/BattleBackground";

    // A hair over one unit, so that neighbouring tiles overlap and no seam shows between them.
    private const float TileSize = 1.02f;

    public void Register()
    {
        // The sprite path is the prefix plus the enum member's name, so renaming a TileSubType
        // member also changes its path, and a new member is registered without an edit here. NULL
        // gets no sprite.
        foreach (var subType in Enum.GetValues<TileSubType>().Where(t => t != TileSubType.NULL))
            SceneParts.RegisterSprite(TILES.tileSpritesPath + subType, TileSize, TileSize);
        SceneParts.RegisterSprite(GreyBottomPanelSprite, 6.3f, 1.0f);
        SceneParts.RegisterSprite(TilesBackgroundSprite, 6.45f, 9.45f);
        SceneParts.RegisterSprite(BattleBackgroundSprite, 9.5f, 16f);

        SceneParts.RegisterFieldObject(CreateFieldObjects.tilePrefabPath, BuildTile);
        SceneParts.RegisterFieldObject(CreateFieldObjects.greyBottomPanelPath, BuildGreyBottomPanel);
        SceneParts.RegisterFieldObject(CreateFieldObjects.tilesBackgroundPath, () => SceneParts.SpriteObject("TilesBackground", null, TilesBackgroundSprite, default));
    }

    private static GameObject BuildTile()
    {
        // The renderer is left without a sprite, because one template serves all subtypes; the
        // sprite has to be set on the built tile.
        var tile = new GameObject("TileObject");
        tile.AddComponent<SpriteRenderer>();
        SceneParts.AddAnimator(tile, BattleAnimations.TileController);
        return tile;
    }

    private static GameObject BuildGreyBottomPanel()
    {
        var panel = SceneParts.SpriteObject("GreyBottomPanel", null, GreyBottomPanelSprite, default);
        SceneParts.AddAnimator(panel, BattleAnimations.BottomPanelController);
        return panel;
    }
}
