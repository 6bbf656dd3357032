using System.Collections;
using System.Numerics;
using Vaultbreaker.Engine;
using Vaultbreaker.Game.Blocks;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Spells;

/// <summary>A strike down the column along one wall: every block there from row 2 to 9 takes a share of the volley's damage.</summary>
public sealed class HitColumn : Spell
{
    public const float DelayBeforeTheStrikeShows = 0.2f;

    /// <summary>
    /// Selects the column, the damage direction and the side of the effect together; any value
    /// other than from_left counts as the right wall.
    /// </summary>
    public StrikeDirection strikeDirection;

    public override void ExecuteSpell(Vector3 fingerPos)
    {
        var damage = PercentageDamage;
        var fromLeft = strikeDirection == StrikeDirection.from_left;
        var column = fromLeft ? 1 : 6;
        var direction = fromLeft ? HittableObject.DamageDirection.FROM_LEFT : HittableObject.DamageDirection.FROM_RIGHT;
        // Empty cells and border objects yield null from BlockAt and are passed over, so gaps do
        // not stop the strike.
        for (var row = 2; row <= 9; row++)
            SpellField.BlockAt(column, row)?.TakeDamage(HittableObject.DamageSource.DAMAGE_FROM_BOMB, damage, direction, 0.25f);
        StartCoroutine(ShowTheStrike(fromLeft));
        base.ExecuteSpell(fingerPos);
    }

    private IEnumerator ShowTheStrike(bool fromLeft)
    {
        var template = Singleton<PrefabsAndTextures>.Instance!.GetHitSpellPrefab();
        yield return new WaitForSeconds(DelayBeforeTheStrikeShows);
        SpellField.TriggerCamera(fromLeft ? AnimatorNames.CameraHitFromRight : AnimatorNames.CameraHitFromLeft);
        var position = fromLeft ? new Vector3(-3.7f, 0.44f, -0.2f) : new Vector3(3.72f, 0.44f, -0.2f);
        var strike = SpellField.Spawn(template, position, menuManager?.battleScreen);
        if (strike is not null)
            strike.transform.localScale = fromLeft ? Vector3.One : new Vector3(-1f, 1f, 1f);
    }
}
