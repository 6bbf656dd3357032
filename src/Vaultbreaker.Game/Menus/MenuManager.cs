using Vaultbreaker.Engine;

namespace Vaultbreaker.Game.Menus;

/// <summary>The conductor of screens and panels; lives on the scene object named "GameManager".</summary>
public sealed class MenuManager : Component
{
    /// <summary>The menu manager of the scene object named "GameManager", or null when there is none.</summary>
    public static MenuManager? Find() => Scene.Current.FindIncludingHidden("GameManager")?.GetComponent<MenuManager>();
}
