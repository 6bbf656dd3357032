namespace Vaultbreaker.Game.Menus;

/// <summary>The names by which a menu screen can be asked for at start (the desktop's --screen option).</summary>
public static class MenuScreenNames
{
    public static IReadOnlyList<string> All { get; } =
        ["main", "dungeons", "upgrades", "artifacts", "spells", "spellsTable", "preferences", "languages", "credits", "achievements", "store", "promotion"];

    public static bool IsKnown(string name) => All.Contains(name, StringComparer.Ordinal);
}
