using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Presentation;
using Vaultbreaker.Game.Spells;

namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>A bomb: destroyed by a ball, a bomb or a laser it explodes and damages the two rings of cells around it, so bombs set each other off.</summary>
public sealed class BombBlock : Block
{
    public const int GoldBallBonus = 2;

    public override void PlayHitSound() => Singleton<Sounds>.Instance!.PlayWoodHit();

    public override void DestroyFromBall(DamageDirection damageDirection, bool ballWasGold)
    {
        // A gold ball adds a little to a bomb's gold instead of doubling it.
        if (ballWasGold)
            goldForDestroingThisBlock += GoldBallBonus;
        Explode(AnimationType.BLOCK_EXPLOSION, null);
    }

    public override void DestroyFromBomb(DamageDirection damageDirection) => Explode(AnimationType.BLOCK_EXPLOSION, particleColor);

    public override void DamageSurroundingBlocks()
    {
        var strength = Singleton<Battle.BattleScript>.Instance!.IsThisSpellActive((int)SpellType.IncreaseExplosionStrength) ? 2 : 1;
        BombRings.Strike(this, DamageSource.DAMAGE_FROM_BOMB, strength);
    }
}
