using Vaultbreaker.Art.Sprites;
using Vaultbreaker.Game.Content;

namespace Vaultbreaker.Tests.Architecture;

/// <summary>The content and recipe sets are listed by hand, so a new set that is not listed fails here rather than staying unregistered.</summary>
public sealed class ContentAndRecipeSetsAreListed
{
    private static IEnumerable<Type> Implementations(Type contract) =>
        contract.Assembly.GetTypes().Where(type => type is { IsClass: true, IsAbstract: false } && contract.IsAssignableFrom(type)).OrderBy(type => type.FullName);

    [Fact]
    public void EveryContentSetIsListedOnce()
    {
        var listed = GameContent.Sets().Select(set => set.GetType()).ToList();

        Assert.Equal(listed.Distinct().Count(), listed.Count);
        Assert.Equal(Implementations(typeof(IContentSet)), listed.OrderBy(type => type.FullName));
    }

    [Fact]
    public void EveryRecipeSetIsListedOnce()
    {
        var listed = SpriteRecipeBook.RecipeSets().Select(set => set.GetType()).ToList();

        Assert.Equal(listed.Distinct().Count(), listed.Count);
        Assert.Equal(Implementations(typeof(ISpriteRecipeSet)), listed.OrderBy(type => type.FullName));
    }
}
