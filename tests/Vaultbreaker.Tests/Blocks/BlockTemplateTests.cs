/*
 * Checks the block content without playing a battle: the template of each block type, the drawing
 * recipes for the block sprites, and the health bar. The services have to exist before the content
 * is registered, and this order holds because the host field is initialised before the constructor
 * body runs. Every test case gets a fresh host and disposes of it at the end.
 */
using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Content;
using Vaultbreaker.Game.Content.Blocks;
using Vaultbreaker.Tests.Battle;

namespace Vaultbreaker.Tests.Blocks;

public sealed class BlockTemplateTests : IDisposable
{
    private readonly HeadlessHost host = BattleTestBed.HostWithServices();

    public BlockTemplateTests() => GameContent.RegisterAll();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Read from the enum, so a new block type is tested without a change here and fails until it
    /// has a template.
    /// </summary>
    public static TheoryData<Block.BlockType> AllTypes => new(Enum.GetValues<Block.BlockType>());

    [Theory]
    [MemberData(nameof(AllTypes))]
    public void EveryTypeHasATemplateCarryingItsTypeAndItsVisualParts(Block.BlockType type)
    {
        // The path is built from the enum name, for example
        // Prefabs/FieldObjects/Blocks/StoneA_Prefab, so renaming a type also changes the path
        // looked up.
        var template = Resources.LoadTemplate("Prefabs/FieldObjects/Blocks/" + type + "_Prefab");
        Assert.NotNull(template);

        var block = GameObject.Instantiate(template!).GetComponent<Block>();

        Assert.NotNull(block);
        Assert.Equal(type, block!.blockType);
        Assert.True(block.hasHealthBar);
        // The normal giver on the block's object must point back to this instance; a reference
        // left on the template would fail here.
        Assert.Same(block, block.GetComponent<Game.Flight.BoxNormalGiver>()!.blockScript);
        Assert.NotNull(block.GetComponent<Clickable>());
        Assert.NotNull(block.bottomSpriteRenderer?.sprite);
        Assert.NotNull(block.topSpriteRenderer?.sprite);
        Assert.All(new object?[] { block.spriteHolderAnimation, block.topSpriteAnimation, block.bottomSpriteAnimation, block.whiteAnimaton,
            block.shadowObject, block.effectHolder, block.attackNumberGroup, block.attackSwordSpriteObject, block.atttackTextObject, block.infoSprite }, Assert.NotNull);
    }

    [Fact]
    public void EveryBlockSpriteOfEveryDamageStageHasARecipe()
    {
        var book = SpriteRecipeBook.CreateWithAllRecipes();
        var paths = Resources.SpritePaths.Where(path => path.StartsWith(BlockContent.BottomSpritePath, StringComparison.Ordinal)).ToList();

        // The sum is 246. The exact count matters because the check below would pass on an empty
        // list, and it has to be changed whenever sprites are added or removed under this path.
        Assert.Equal(40 * 3 * 2 + 6, paths.Count);
        Assert.All(paths, path => Assert.True(book.Has(path), path));
    }

    /// <summary>
    /// The bar's width is 0.6 times the fraction, with the fraction kept between 0 and 1: 0.5 gives
    /// 0.3, 1.5 gives 0.6 and -1 gives 0. A value out of range also logs an error, but the bar is
    /// still drawn at the nearest limit.
    /// </summary>
    [Fact]
    public void TheHealthBarShowsTheFractionOfHealthLeft()
    {
        var bar = Resources.Instantiate(BlockContent.HealthBarPath)!.GetComponent<Game.Presentation.HealthBar>()!;
        using var log = Log.Capture();

        bar.TakeHit(0.5f);
        Assert.Equal("showHealthBar", bar.healthBarAnimatioon!.currentClip);
        Assert.Equal(0.3f, bar.barTransform!.localScale.X, 5);
        bar.TakeHit(1.5f);
        Assert.Equal(0.6f, bar.barTransform.localScale.X, 5);
        Assert.True(log.Contains("ERROR: просят показать здоровье больше 1"));
        bar.TakeHit(-1f);
        Assert.Equal(0f, bar.barTransform.localScale.X, 5);
        Assert.True(log.Contains("ERROR: просят показать здоровье меньше 0"));
        // A missing animation clip would only leave a line in the log, so the log is searched for
        // one.
        Assert.DoesNotContain(log.Lines, line => line.Contains("could not be played"));
    }
}
