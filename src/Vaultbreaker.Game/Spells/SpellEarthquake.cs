/*
 * Casting schedules the whole quake at once: ExecuteSpell starts the camera shake, one coroutine
 * that ends it and one coroutine per hit, each with its own longer delay, then runs the base
 * class's part before the first hit lands. Each hit damages one block through HitOneRandomBlock
 * and then runs CrumbleCrystals, so a crystal can lose health twice in the same hit. The hits
 * share blockThatWasDamagedpreviously, which keeps two successive random hits off the same block.
 */
using System.Collections;
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Spells;

/// <summary>The field shakes: five random blocks are hit one after another while every crystal crumbles a quarter at a time.</summary>
public sealed class SpellEarthquake : Spell
{
    public const string quakeDustPrefabPath = "Prefabs/Spells/SpellQuakeDust";
    public const int NumberOfHits = 5;
    public const float TimeBetweenHits = 0.4f;
    /// <summary>
    /// The last hit lands at 5 × 0.4 = 2.0 seconds, so the shake outlasts it by half a second; more
    /// hits or wider spacing need a longer shake.
    /// </summary>
    public const float ShakeTime = 2.5f;

    /// <summary>
    /// Written after each random hit. When this block is the only one the walk meets, that hit
    /// passes without random damage.
    /// </summary>
    public Block? blockThatWasDamagedpreviously;

    public override void ExecuteSpell(Vector3 fingerPos)
    {
        SpellField.TriggerCamera(AnimatorNames.CameraEarthquake);
        StartCoroutine(StopTheShakeAfterDelay(ShakeTime));
        var damage = PercentageDamage;
        // A percentage result below 2, zero included, becomes 1, so each hit carries at least one
        // point.
        if (damage < 2)
            damage = 1;
        var delay = TimeBetweenHits;
        for (var n = 0; n < NumberOfHits; n++)
        {
            StartCoroutine(HitAfterDelay(delay, damage));
            delay += TimeBetweenHits;
        }

        base.ExecuteSpell(fingerPos);
    }

    /// <summary>Walks the columns from a random one and, in each, the rows from a random one; the first block other than the last one hit takes the damage.</summary>
    public void HitOneRandomBlock(int damage)
    {
        var columns = battleData.numberOfColumns;
        var rows = battleData.numberOfRows;
        var a = GameRandom.Shared.Range(0, 6);
        for (var i = a + 1; i <= a + columns; i++)
        {
            var column = i <= columns + 1 ? i : i - a;
            var b = GameRandom.Shared.Range(0, 6);
            for (var j = b + 2; j <= b + rows + 1; j++)
            {
                var row = j <= rows + 2 ? j : j - b;
                var block = SpellField.BlockAt(column, row);
                if (block is null || block == blockThatWasDamagedpreviously)
                    continue;
                block.TakeDamage(HittableObject.DamageSource.DAMAGE_FROM_EARTHQUAKE, damage, HittableObject.DamageDirection.NO_DIRECTION, 0f);
                blockThatWasDamagedpreviously = block;
                var position = block.transform.position;
                SpellField.Spawn(Singleton<PrefabsAndTextures>.Instance!.GetEarthquakeExplosion(), position with { Z = position.Z - 8f }, menuManager?.battleScreen);
                SpellField.Spawn(Resources.LoadTemplate(quakeDustPrefabPath), position with { Z = position.Z - 8f }, menuManager?.battleSpellHolder);
                return;
            }
        }
    }

    public void CrumbleCrystals()
    {
        for (var column = 1; column <= battleData.numberOfColumns; column++)
        {
            for (var row = 2; row <= battleData.numberOfRows + 1; row++)
            {
                var block = SpellField.BlockAt(column, row);
                // The quarter is of the maximum health, not of what is left, and is cut to a whole
                // number: 10 gives 2, and 3 gives 0.
                if (block is { blockType: Block.BlockType.CrystalA or Block.BlockType.CrystalGreen })
                    block.TakeDamage(HittableObject.DamageSource.DAMAGE_FROM_BOMB, (int)(block.maxHealth * 0.25f), HittableObject.DamageDirection.NO_DIRECTION, 0f);
            }
        }
    }

    private IEnumerator HitAfterDelay(float delay, int damage)
    {
        yield return new WaitForSeconds(delay);
        HitOneRandomBlock(damage);
        CrumbleCrystals();
    }

    private static IEnumerator StopTheShakeAfterDelay(float delay)
    {
        yield return new WaitForSeconds(delay);
        SpellField.TriggerCamera(AnimatorNames.CameraIdle);
    }
}
