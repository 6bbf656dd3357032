/*
 * Checks how the PrefabsAndTextures catalogue finds templates and sprites for spell ids and block
 * types, and what it answers when one is missing. Each test starts its own HeadlessHost, registers
 * what it needs in Resources and asks the catalogue singleton. The caching tests register the
 * missing item between two equal lookups: an unchanged answer proves that the first result was
 * kept.
 */
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Content;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Tests.Presentation;

public sealed class PrefabsAndTexturesTests
{
    // A type no content registers, and sprite folders of each test's own (a sprite path is registered once), so that
    // only the catalogue's caching is tested.
    private const Block.BlockType UnknownType = (Block.BlockType)99;
    private const string BottomFolder = "Textures/CatalogueTests/";
    private const string TopFolder = "Textures/CatalogueTests/Top/";
    private const string UnknownStateFolder = "Textures/CatalogueTests/UnknownState/";

    /// <summary>
    /// Id 0 is the laser itself. Ids -1 and 13 lie just outside the range on either side and give
    /// the same template and sprite, while 12 still gives its own.
    /// </summary>
    [Theory]
    [InlineData(0, "Prefabs/Spells/laserSpell_prefab", "Textures/Battle/Spells/LaserSpell")]
    [InlineData(13, "Prefabs/Spells/laserSpell_prefab", "Textures/Battle/Spells/LaserSpell")]
    [InlineData(-1, "Prefabs/Spells/laserSpell_prefab", "Textures/Battle/Spells/LaserSpell")]
    [InlineData(6, "Prefabs/Spells/Bounce2_prefab", "Textures/Battle/Spells/Bounce2")]
    [InlineData(12, "Prefabs/Spells/Earthquake_prefab", "Textures/Battle/Spells/Earthquake")]
    public void SpellIdsOutsideTheCatalogueGiveTheLaser(int spellID, string prefabPath, string spritePath)
    {
        using var host = new HeadlessHost();
        GameContent.RegisterAll();
        var catalogue = Singleton<PrefabsAndTextures>.Instance!;

        Assert.NotNull(catalogue.GetSpellPrefabByiD(spellID));
        Assert.Same(Resources.LoadTemplate(prefabPath), catalogue.GetSpellPrefabByiD(spellID));
        Assert.Same(Resources.LoadSprite(spritePath), catalogue.GetSpellSpriteByiD(spellID));
    }

    [Fact]
    public void MissingDamageStatesLookLikeStateZeroAndAreNotLoadedAgain()
    {
        using var host = new HeadlessHost();
        var bottom = new Sprite(BottomFolder + "99_0", 1f, 1f);
        var top = new Sprite(TopFolder + "99_0_Top", 1f, 1f);
        Resources.RegisterSprite(bottom);
        Resources.RegisterSprite(top);
        var catalogue = CatalogueWithTestFolders();

        // Only state 0 is registered, so asking for state 2 must give the state 0 sprites for both
        // bottom and top.
        Assert.Equal(new BlockSprites(bottom, top), catalogue.GetBlockSprites(UnknownType, 2));
        // A fresh search would now find 99_2 and return another bottom sprite. The single list
        // entry also shows that the lookups reuse the entry added by the helper.
        Resources.RegisterSprite(new Sprite(BottomFolder + "99_2", 1f, 1f));
        Assert.Equal(new BlockSprites(bottom, top), catalogue.GetBlockSprites(UnknownType, 2));
        Assert.Single(catalogue.blockTextureStructureList);
    }

    [Fact]
    public void AnUnknownDamageStateIsReportedAndShowsStateZero()
    {
        using var host = new HeadlessHost();
        using var log = Log.Capture();
        var bottom = new Sprite(UnknownStateFolder + "99_0", 1f, 1f);
        Resources.RegisterSprite(bottom);

        // State 3 differs from a state whose sprite is merely missing: it is reported in the log
        // before state 0 is shown. Only the bottom sprite is registered and compared here.
        var sprites = CatalogueWithTestFolders(UnknownStateFolder).GetBlockSprites(UnknownType, 3);

        Assert.Same(bottom, sprites.bottomSprite);
        Assert.Contains("ERROR! похоже, была неправильно введена степень повреждений", log.Lines);
    }

    [Fact]
    public void AMissingBlockTemplateIsNotLookedUpAgain()
    {
        using var host = new HeadlessHost();
        var catalogue = Singleton<PrefabsAndTextures>.Instance!;
        Assert.Null(catalogue.GetPrefabForThisBlockType(UnknownType));
        // Registered only after the first lookup has failed. The second lookup still gives null
        // because the miss itself is stored, as one entry in the list.
        Resources.RegisterTemplate("Prefabs/FieldObjects/Blocks/99_Prefab", () => new GameObject("late"));

        Assert.Null(catalogue.GetPrefabForThisBlockType(UnknownType));
        Assert.Single(catalogue.blockPrefabStructureList);
    }

    /// <summary>
    /// Adds the entry for the unknown type to the singleton itself and returns it, so call this
    /// before the first GetBlockSprites. Sprite paths are the folder, the type number and the
    /// state, such as 99_2, with _Top added for the upper sprite.
    /// </summary>
    private static PrefabsAndTextures CatalogueWithTestFolders(string bottomFolder = BottomFolder)
    {
        var catalogue = Singleton<PrefabsAndTextures>.Instance!;
        catalogue.blockTextureStructureList.Add(new BlockTextureStructure { blockType = UnknownType, bottomTexturePath = bottomFolder, topTexturePath = TopFolder });
        return catalogue;
    }
}
