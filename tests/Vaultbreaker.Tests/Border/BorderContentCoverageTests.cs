/*
 * Checks that the sprites under the border and sign texture folders have drawing recipes, and that
 * the clips named below load, once the game content is registered.
 */
using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content;
using Vaultbreaker.Game.Content.Border;

namespace Vaultbreaker.Tests.Border;

public sealed class BorderContentCoverageTests
{
    [Fact]
    public void EveryBorderAndSignSpriteHasARecipe()
    {
        GameContent.RegisterAll();
        var book = SpriteRecipeBook.CreateWithAllRecipes();

        var sprites = Resources.SpritePaths.Where(path => path.StartsWith(BorderContent.TexturesPath, StringComparison.Ordinal)
            || path.StartsWith("Textures/Battle/Signs/", StringComparison.Ordinal)).ToList();

        // The fixed total of 20 keeps the next check from passing on an empty or shortened list,
        // so adding or removing a sprite means changing this sum too.
        Assert.Equal(4 + 5 + 3 + 6 + 2, sprites.Count);
        Assert.DoesNotContain(sprites, path => !book.Has(path));
    }

    [Fact]
    public void EverySignAndBorderClipExists()
    {
        GameContent.RegisterAll();

        Assert.All(new[] { "hitFromLeft", "hitFromRight", "hitFromBottom", "BlockSpriteShow", "BallFade", "appearFromLeft", "appearFromRight", "appearFromTop", "appearBySize" }, clip => Assert.NotNull(Resources.LoadClip(clip)));
    }
}
