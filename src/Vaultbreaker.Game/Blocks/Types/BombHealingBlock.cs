using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>A healing bomb: it explodes like a bomb but heals the two rings of cells around it, never above a block's maximum.</summary>
public sealed class BombHealingBlock : Block
{
    public override void DestroyFromBall(DamageDirection damageDirection, bool ballWasGold)
    {
        if (ballWasGold)
            goldForDestroingThisBlock += BombBlock.GoldBallBonus;
        Explode(AnimationType.HEALTH_EXPLOSION, null);
    }

    public override void DestroyFromBomb(DamageDirection damageDirection) => Explode(AnimationType.HEALTH_EXPLOSION, particleColor);

    public override void DamageSurroundingBlocks() => BombRings.Strike(this, DamageSource.HEALING_FROM_BOMB, 1);
}
