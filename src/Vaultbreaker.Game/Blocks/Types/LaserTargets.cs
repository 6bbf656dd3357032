using Vaultbreaker.Engine;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks.Border;
using Vaultbreaker.Game.Presentation;
using static Vaultbreaker.Game.Blocks.HittableObject;

namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>What a laser block's beam meets: the nearest object along a line of cells, and what the beam does to it.</summary>
internal static class LaserTargets
{
    /// <summary>
    /// The first object other than the laser itself along (<paramref name="stepColumn"/>, <paramref name="stepRow"/>)
    /// from its cell, with its signed distance in cells; the cell index stops at the grid's edge, so in a block row the
    /// beam ends at the nearest block or at the side wall.
    /// </summary>
    public static (GameObject? Target, int Distance) Nearest(Block laser, int stepColumn, int stepRow, int steps)
    {
        var field = Singleton<BattleData>.Instance!.fieldObjectsArray;
        for (var i = 0; i < steps; i++)
        {
            var column = Math.Clamp(laser.column + stepColumn * (1 + i), 0, field.GetLength(0) - 1);
            var row = Math.Clamp(laser.row + stepRow * (1 + i), 0, field.GetLength(1) - 1);
            var found = field[column, row];
            if (found is not null && found != laser.gameObject)
                return (found, stepColumn != 0 ? column - laser.column : row - laser.row);
        }

        return (null, 0);
    }

    /// <summary>A block target takes <paramref name="amount"/> of <paramref name="source"/> from <paramref name="side"/>; a border object only recoils.</summary>
    public static void Strike(GameObject? target, DamageSource source, int amount, DamageDirection side)
    {
        if (target is null)
            return;
        if (target.GetComponent<Block>() is { } block)
        {
            block.TakeDamage(source, amount, side, 0f);
            return;
        }

        if (target.GetComponent<Door>() is { } door)
            BorderParts.PlayRecoil(door.spriteHolderAnimation, ClipNames.HitFromBottom);
        else if (target.GetComponent<TopBlock>() is { } top)
            BorderParts.PlayRecoil(top.spriteHolderAnimation, ClipNames.HitFromBottom);
        else if (target.GetComponent<SideBlock>() is { } wall)
            BorderParts.PlayRecoil(wall.spriteHolderAnimation, wall.thisBlockSide == SideBlock.Side.RIGHT ? ClipNames.HitFromLeft : ClipNames.HitFromRight);
    }
}
