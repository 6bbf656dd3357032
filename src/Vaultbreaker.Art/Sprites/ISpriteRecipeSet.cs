namespace Vaultbreaker.Art.Sprites;

/// <summary>A file of recipes for one area of the game; every implementation in this assembly is registered by <see cref="SpriteRecipeBook.CreateWithAllRecipes"/>.</summary>
public interface ISpriteRecipeSet
{
    void Register(SpriteRecipeBook book);
}
