using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Blocks.Border;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Spells;

/// <summary>Three lasers fire up three different random columns and strike the first thing in each.</summary>
public sealed class LaserSpell : Spell
{
    public const string laserBeamPrefabPath = "Prefabs/Spells/SpellLaserBeam";
    public const int NumberOfLasers = 3;
    public const int NumberOfHitSparks = 5;

    public static readonly Color BeamColor = new(0f, 246f / 255f, 1f, 1f);

    /// <summary>
    /// Overwritten by each beam that is drawn, so after a cast it refers to the last one.
    /// </summary>
    public GameObject? laserLineObject;

    public override void ExecuteSpell(Vector3 fingerPos)
    {
        var damage = PercentageDamage;
        // A drawn column is removed from the list, which is what keeps the three lasers in
        // different columns. The list must hold at least NumberOfLasers entries, or the draw would
        // run out.
        var columns = new List<int> { 1, 2, 3, 4, 5, 6 };
        for (var n = 0; n < NumberOfLasers; n++)
        {
            var index = GameRandom.Shared.Range(0, columns.Count);
            FireUpThisColumn(columns[index], damage);
            columns.RemoveAt(index);
        }

        base.ExecuteSpell(fingerPos);
    }

    private void FireUpThisColumn(int column, int damage)
    {
        // Reads the grid directly instead of using BlockAt, because BlockAt returns null for
        // border objects and the beam has to stop at those too.
        var field = battleData.fieldObjectsArray;
        var row = 2;
        // The bound is tested before the cell is read, so the scan ends at row 12 without indexing
        // it.
        while (row <= 11 && field[column, row] is null)
            row++;
        // A column with nothing in it gets neither damage nor a beam.
        if (row > 11)
            return;
        StrikeTarget(field[column, row]!, damage);
        var rowsFromLaserToTarget = row - 1;
        var x = column - 3.5f;
        // The beam ends 0.4 below the middle of the target's cell. For row 7 the end is 6 - 0.4 -
        // 4.5 = 1.1, where the cell's middle is at 1.5.
        var end = new Vector3(x, rowsFromLaserToTarget - 0.4f - 4.5f, 0f);
        laserLineObject = SpellField.Spawn(Resources.LoadTemplate(laserBeamPrefabPath), Vector3.Zero, menuManager?.battleSpellHolder);
        var graphics = Singleton<Graphics>.Instance!;
        graphics.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.DRAW_LASER_LINE)
        {
            color = BeamColor,
            startPos = new Vector3(x, -4f, 0f),
            endPos = end,
            blockType = Block.BlockType.LaserVertical,
            shakeCameraVertically = true,
            object1 = laserLineObject,
        });
        for (var n = 0; n < NumberOfHitSparks; n++)
        {
            graphics.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.SHOW_LASER_HIT_PARTICLES)
            {
                startPos = new Vector3(x, -4.5f, 0f),
                endPos = end,
                direction2 = HittableObject.DamageDirection.FROM_DOWN,
            });
        }
    }

    private static void StrikeTarget(GameObject target, int damage)
    {
        if (target.GetComponent<Block>() is { } block)
            block.TakeDamage(HittableObject.DamageSource.DAMAGE_FROM_LASER, damage, HittableObject.DamageDirection.FROM_DOWN, 0f);
        else if (target.GetComponent<Door>() is { } door)
            BorderParts.PlayRecoil(door.spriteHolderAnimation, ClipNames.HitFromBottom);
        else if (target.GetComponent<TopBlock>() is { } topBlock)
            BorderParts.PlayRecoil(topBlock.spriteHolderAnimation, ClipNames.HitFromBottom);
    }
}
