/*
 * Draws recipes through a SpriteRecipeBook and checks the pixels, the log and the choice of
 * recipe. Some tests fill the book with every recipe and hold it against the paths the game asks
 * for; the others start from an empty book and add only what they need. The log callback handed to
 * a book collects its complaints in a list, so a test can demand none or exactly one. The last
 * tests put a SpriteRasterizer over a book to check its cache, and look for recipes that nothing
 * asks for.
 */
using Vaultbreaker.Art;
using Vaultbreaker.Art.Recipes;
using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Content;

namespace Vaultbreaker.Tests.Art;

public class SpriteRecipesDraw
{
    /// <summary>Every recipe's paths, each pattern expanded to every path the game asks for that it draws.</summary>
    public static TheoryData<string> RegisteredPaths()
    {
        // Content goes in before Resources.SpritePaths is read below, so that the theory covers
        // the paths the content asks for.
        GameContent.RegisterAll();
        var book = SpriteRecipeBook.CreateWithAllRecipes();
        // A path can be both known to the book and an expansion of a pattern; Distinct keeps it
        // from running as two cases.
        return new(book.KnownPaths.Concat(book.ExpandedPaths(Resources.SpritePaths)).Distinct());
    }

    [Theory]
    [MemberData(nameof(RegisteredPaths))]
    public void EveryRecipeDrawsVisiblePixelsForEveryPathItIsAskedFor(string path)
    {
        var log = new List<string>();
        var book = SpriteRecipeBook.CreateWithAllRecipes(log.Add);

        var image = book.Render(path, 48, 48);

        // Integer division makes the limit 230 of 2304 pixels, so a recipe passes from 231 visible
        // pixels on.
        Assert.True(image.CountVisiblePixels() > 48 * 48 / 10, $"{path} drew {image.CountVisiblePixels()} visible pixels");
        Assert.Empty(log);
    }

    [Fact]
    public void AnUnknownPathDrawsTheStandInAndIsReportedOnce()
    {
        var log = new List<string>();
        var book = new SpriteRecipeBook(log.Add);

        var first = book.Render("Textures/Nowhere/Thing", 32, 32);
        // The second size differs on purpose: one log entry after both calls shows that the report
        // is made per path, not per size.
        book.Render("Textures/Nowhere/Thing", 64, 64);

        Assert.True(first.CountVisiblePixels() > 500);
        Assert.Equal(["No sprite recipe for \"Textures/Nowhere/Thing\"; drawing the stand-in. Register one in src/Vaultbreaker.Art/Recipes."], log);
        Assert.False(book.Has("Textures/Nowhere/Thing"));
    }

    [Theory]
    [InlineData("Textures/Battle/Blocks/StoneA_1", "specific", "StoneA,1")]
    [InlineData("Textures/Battle/Blocks/Wood", "general", "Wood")]
    [InlineData("Textures/Battle/Blocks/TopSprites/StoneA_0_Top", "top", "StoneA,0")]
    [InlineData("Textures/Battle/Blocks/Sub/Wood_0", null, "")]
    public void PatternsMatchWithinOnePathSegmentAndTheMostSpecificWins(string path, string? expected, string wildcards)
    {
        string? drawnBy = null;
        IReadOnlyList<string> captured = [];
        var book = new SpriteRecipeBook();
        // The recipes draw nothing and only note which one ran and what its stars matched.
        // StoneA_1 fits both this pattern and the next, and the one with more fixed text has to
        // win although it is added later. Sub/Wood_0 fits none, because a star does not cross a
        // slash, so drawnBy stays null.
        book.AddPattern("Textures/Battle/Blocks/*", s => (drawnBy, captured) = ("general", s.Wildcards), "Textures/Battle/Blocks/Wood");
        book.AddPattern("Textures/Battle/Blocks/*_*", s => (drawnBy, captured) = ("specific", s.Wildcards), "Textures/Battle/Blocks/StoneA_1");
        book.AddPattern("Textures/Battle/Blocks/TopSprites/*_*_Top", s => (drawnBy, captured) = ("top", s.Wildcards), "Textures/Battle/Blocks/TopSprites/StoneA_0_Top");

        book.Render(path, 8, 8);

        Assert.Equal(expected, drawnBy);
        Assert.Equal(wildcards, string.Join(",", captured));
    }

    [Fact]
    public void RegisteringAPathTwiceOrAPatternWithoutMatchingSamplesFails()
    {
        var book = new SpriteRecipeBook();
        book.Add("Textures/A", _ => { });

        Assert.Throws<InvalidOperationException>(() => book.Add("Textures/A", _ => { }));
        // No sample at all is refused here, and on the next line a sample that lies outside the
        // pattern.
        Assert.Throws<ArgumentException>(() => book.AddPattern("Textures/B/*", _ => { }));
        Assert.Throws<ArgumentException>(() => book.AddPattern("Textures/B/*", _ => { }, "Textures/C/x"));
    }

    [Fact]
    public void TheSamePathDrawsTheSamePixelsAndTheRasterizerKeepsThem()
    {
        var book = SpriteRecipeBook.CreateWithAllRecipes();
        var rasterizer = new SpriteRasterizer(book);

        var cached = rasterizer.Render("Textures/Battle/Blocks/StoneA_2", 40, 40);

        Assert.Same(cached, rasterizer.Render("Textures/Battle/Blocks/StoneA_2", 40, 40));
        // Compares with a picture drawn by the book itself, since asking the rasterizer again
        // would only compare the cached picture with itself.
        Assert.Equal(cached.Pixels, book.Render("Textures/Battle/Blocks/StoneA_2", 40, 40).Pixels);
    }

    [Fact]
    public void EveryRecipePathIsAskedForByTheGameOrTheRenderer()
    {
        GameContent.RegisterAll();
        var book = SpriteRecipeBook.CreateWithAllRecipes();
        var asked = Resources.SpritePaths.Append(CommonRecipes.SoftDot).Append(CommonRecipes.SoftLine).ToHashSet();

        // What remains are paths that a recipe draws and nobody asks for; sorting them keeps a
        // failure message in a steady order.
        Assert.Empty(book.ExpandedPaths(asked).Where(path => !asked.Contains(path)).Order());
    }
}
