using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Content.Sounds;

/// <summary>Registers the recipe of every sound and music object by its path; each clip is synthesised once, on its first load.</summary>
public sealed class SoundContent : IContentSet
{
    public void Register()
    {
        foreach (var entry in SoundCatalogue.All)
        {
            var (recipe, name) = (entry.recipe, entry.objectName);
            Resources.RegisterSound(entry.path, () => recipe.Make(name));
        }
    }
}
