using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Battle;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Common;
using Vaultbreaker.Game.Menus;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Text;

namespace Vaultbreaker.Game.Spells;

/// <summary>The targeted spell: the player picks a cell, which explodes and damages two rings of cells around it.</summary>
public sealed class ExplosionSpell : Spell
{
    public const string shockRingPrefabPath = "Prefabs/Spells/SpellShockRing";
    public static readonly Vector3 instructionPosition = new(0f, -3.3f, -14f);

    public override void ShowMessageToPerformActionAterSpellWasActivated()
    {
        // Under the spell holder, so a battle restarted while the spell waits clears the instruction with the cards.
        spellInstructionObject = SpellField.Spawn(Singleton<PrefabsAndTextures>.Instance!.GetExplosionTextPrefab(), instructionPosition, menuManager?.battleSpellHolder);
        MenuManager.SetText(spellInstructionObject, Singleton<TranslationData>.Instance!.GetTextBasedOnTextID(TextIds.Battle.ExplosionInstruction));
        spellInstructionObject?.GetComponent<Animator>()?.SetTrigger(AnimatorNames.PressMe);
    }

    public override void ExecuteSpell(Vector3 fingerPos)
    {
        Singleton<Sounds>.Instance!.PlayBombExplosion();
        // SpellClicked disables an instant spell itself but leaves a targeted one waiting for
        // input, so the card has to be used up here.
        DisableSpell();
        GameObject.Destroy(spellInstructionObject);
        spellInstructionObject = null;
        MakeTheExplosion(fingerPos);
        battleData.fingerPositionIsTracked = false;
        menuManager?.TurnOffAllLineRendererElements();
        base.ExecuteSpell(fingerPos);
    }

    /// <summary>
    /// Column c covers x from c - 4 to c - 3, and row r covers y from r - 6 to r - 5. The point
    /// (0.2, -1.3) therefore falls in column 4, row 4. Points outside the range are clamped to the
    /// nearest permitted cell.
    /// </summary>
    public static (int column, int row) CentreCellOf(Vector3 fingerPos) =>
        (Math.Clamp((int)MathF.Floor(fingerPos.X + 4f), 1, 6), Math.Clamp((int)MathF.Floor(fingerPos.Y + 6f), 2, 10));

    /// <summary>What a blast made now deals to the block in its centre cell, to each block of the first ring and of the second.</summary>
    public (int centre, int firstRing, int secondRing) BlastDamage()
    {
        var boost = Singleton<BattleScript>.Instance!.IsThisSpellActive((int)SpellType.IncreaseExplosionStrength) ? 1 : 0;
        var damage = Math.Max(1, (int)(CurrentStrength / 100f * (VolleyDamage << boost)));
        return (damage, Math.Max((int)(damage * 0.7f), 1) << boost, Math.Max((int)(damage * 0.3f), 1));
    }

    private void MakeTheExplosion(Vector3 fingerPos)
    {
        var (column, row) = CentreCellOf(fingerPos);
        var damage = BlastDamage();
        SpellField.BlockAt(column, row)?.TakeDamage(HittableObject.DamageSource.DAMAGE_FROM_BOMB, damage.centre, HittableObject.DamageDirection.NO_DIRECTION, 0.05f);
        var centre = new Vector3(column - 3.5f, row - 5.5f, -10f);
        Singleton<Graphics>.Instance!.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.SHOW_EXPLOSION, 0f) { startPos = centre });
        SpellField.Spawn(Resources.LoadTemplate(shockRingPrefabPath), centre, menuManager?.battleSpellHolder);
        var helper = Singleton<HelperMethods>.Instance!;
        DamageRing(helper.surroundingDisplacementVectorsList1, column, row, damage.firstRing, 0.16f);
        DamageRing(helper.surroundingDisplacementVectorsList2, column, row, damage.secondRing, 0.32f);
    }

    private static void DamageRing(List<Vector2> ring, int column, int row, int damage, float delay)
    {
        foreach (var offset in ring)
        {
            SpellField.BlockAt(column + (int)offset.X, row + (int)offset.Y)?
                .TakeDamage(HittableObject.DamageSource.DAMAGE_FROM_BOMB, damage, HittableObject.DamageDirection.NO_DIRECTION, delay);
        }
    }
}
