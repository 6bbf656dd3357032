using Vaultbreaker.Engine;
using Vaultbreaker.Game.Audio;
using Vaultbreaker.Game.Presentation;

namespace Vaultbreaker.Game.Blocks.Types;

/// <summary>
/// What the three chests share: broken by a ball, a bomb, a laser or the earthquake, a chest is not destroyed but
/// marked as opened and shielded, so it keeps its cell until the chest opening at the end of the volley pays it out.
/// </summary>
public abstract class ChestBlock : Block
{
    public override void PlayHitSound() => Singleton<Sounds>.Instance!.PlayWoodHit();

    public override void DestroyFromBall(DamageDirection damageDirection, bool ballWasGold) => MarkAsOpened();

    public override void DestroyFromBomb(DamageDirection damageDirection) => MarkAsOpened();

    private void MarkAsOpened()
    {
        // Without the shield clip: later damage only plays the hit animation.
        shieldIsActive = true;
        chestWasOpened = true;
        Singleton<Graphics>.Instance!.ExecuteAnimationInstruction(new AnimationInstruction(AnimationType.CHANGE_CHEST_DAMAGE_PANEL_TO_GOLD) { object1 = gameObject });
    }
}
