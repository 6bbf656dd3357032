using Vaultbreaker.Engine;
using Vaultbreaker.Game.Menus;

namespace Vaultbreaker.Game.Content.Sounds;

/// <summary>One sound or music object of the scene: its name (the menu manager's field), its recipe, its player's volume and pitch, whether hits vary its pitch, and the field it fills.</summary>
public sealed record SoundObjectEntry(string objectName, SoundRecipe recipe, float volume, float pitch, bool pitchIsVariable, Action<MenuManager, GameObject> assign)
{
    public string path => SoundCatalogue.PathPrefix + objectName;
}
