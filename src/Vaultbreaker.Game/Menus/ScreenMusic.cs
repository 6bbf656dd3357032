namespace Vaultbreaker.Game.Menus;

/// <summary>The music that plays while a screen is shown.</summary>
public enum ScreenMusic
{
    TheMenus,
    TheDungeon,
}
