using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;

namespace Vaultbreaker.Game.Spells;

/// <summary>What the spell effects ask of the field grid and the scene: blocks by cell, the camera, and effect objects.</summary>
public static class SpellField
{
    private static BattleData battleData => Singleton<BattleData>.Instance!;

    public static bool IsInsideTheGrid(int column, int row) =>
        column >= 0 && column < BattleData.GridColumns && row >= 0 && row < BattleData.GridRows;

    /// <summary>The block in the cell, or null when the cell is outside the grid, empty or holds a border object.</summary>
    public static Block? BlockAt(int column, int row) =>
        IsInsideTheGrid(column, row) ? battleData.fieldObjectsArray[column, row]?.GetComponent<Block>() : null;

    public static void TriggerCamera(string trigger) => CameraShake.Trigger(trigger);

    /// <summary>A copy of the template at a world position under the parent; nothing when the template is missing.</summary>
    public static GameObject? Spawn(Template? template, Vector3 position, GameObject? parent)
    {
        if (template is null)
            return null;
        var copy = GameObject.Instantiate(template, position);
        if (parent is not null)
            copy.SetParent(parent, true);
        return copy;
    }
}
