/*
 * Checks that the battle screen's content is complete. Paths the battle code asks for must load as
 * templates or sprites, battle sprites and their recipes must match in both directions, and the
 * battle's animator controllers must name clips that exist. Each test calls
 * GameContent.RegisterAll first, because the Resources lookups read what it registers.
 */
using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content;
using Vaultbreaker.Game.Content.Battle;
using Vaultbreaker.Game.Content.Clips;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Spells;

namespace Vaultbreaker.Tests.Presentation;

public sealed class BattleContentCoverageTests
{
    /// <summary>
    /// These are matched as prefixes. The last two have no closing slash, so they cover sprites
    /// whose names start that way and not a folder.
    /// </summary>
    private static readonly string[] BattleScreenSpriteFolders =
    [
        "Textures/Battle/Tiles/", "Textures/Battle/Field/", "Textures/Battle/BattleUI/", "Textures/Battle/Spells/", "Textures/Battle/Effects/",
        "Textures/Battle/Ball", "Textures/Battle/FirstBallMark",
    ];

    public static TheoryData<string> CataloguePaths()
    {
        var paths = new List<string>(PrefabsAndTextures.fixedAssetPaths);
        // Templates and pictures are derived from the enum, so a new SpellType is checked without
        // a change here.
        paths.AddRange(Enum.GetValues<SpellType>().Select(PrefabsAndTextures.SpellTemplatePath));
        paths.AddRange(Enum.GetValues<SpellType>().Select(PrefabsAndTextures.SpellPicturePath));
        // TileSubType.NULL is left out, so no sprite is demanded for it.
        paths.AddRange(Enum.GetValues<TileSubType>().Where(t => t != TileSubType.NULL).Select(t => TILES.tileSpritesPath + t));
        paths.AddRange([CreateFieldObjects.tilePrefabPath, CreateFieldObjects.greyBottomPanelPath, CreateFieldObjects.tilesBackgroundPath, BallContent.BallTemplatePath]);
        return new TheoryData<string>(paths);
    }

    [Theory]
    [MemberData(nameof(CataloguePaths))]
    public void EveryPathTheBattleAsksForIsContent(string path)
    {
        GameContent.RegisterAll();

        // The path decides the lookup: "Prefabs/" means a template and anything else a sprite.
        var found = path.StartsWith("Prefabs/", StringComparison.Ordinal) ? Resources.LoadTemplate(path) is not null : Resources.LoadSprite(path) is not null;

        Assert.True(found, path + " is not registered by any content set");
    }

    [Fact]
    public void EveryBattleScreenSpriteHasARecipeAndEveryRecipeOfTheBattleScreenIsAskedFor()
    {
        GameContent.RegisterAll();
        var book = SpriteRecipeBook.CreateWithAllRecipes();

        var battleSprites = Resources.SpritePaths.Where(path => BattleScreenSpriteFolders.Any(path.StartsWith)).ToList();

        // Without this, an empty list would let both checks below pass without testing anything.
        Assert.NotEmpty(battleSprites);
        Assert.DoesNotContain(battleSprites, path => !book.Has(path));
        // This is the reverse direction: a path the book expands to under the battle prefixes must
        // also be a registered sprite. Except leaves the unregistered ones, which the failure then
        // lists.
        Assert.Empty(book.ExpandedPaths(battleSprites).Where(path => BattleScreenSpriteFolders.Any(path.StartsWith)).Except(battleSprites));
    }

    [Fact]
    public void EveryAnimatorTriggerAndClipOfTheBattleScreenExists()
    {
        GameContent.RegisterAll();
        foreach (var name in new[] { BattleAnimations.TextController, BattleAnimations.ButtonController, BattleAnimations.InfoOverlayController, BattleAnimations.BottomPanelController, BattleAnimations.TileController, BattleAnimations.BattleScreenController })
        {
            var controller = Resources.LoadController(name);
            Assert.NotNull(controller);
            // A state may have no clip, and such states are skipped.
            Assert.All(controller.States.Where(s => s.clip is not null), s => Assert.NotNull(Resources.LoadClip(s.clip!)));
        }

        Assert.All(new[] { "StartingPointShow", "StartingPointHide", "StartingPointWhenNothingHappens", "BallFade", "GreenArrowBob" }, clip => Assert.NotNull(Resources.LoadClip(clip)));
    }
}
